namespace Vantor;

/// <summary>A device (or a script) that reports its state once per frame.</summary>
public interface IInputSource
{
    /// <summary>Writes the complete current device state into <paramref name="target"/>, in place.</summary>
    void Poll(RawInputState target);
}
