namespace Vantor;

/// <summary>A device (or a script) that reports its state once per frame.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes the complete current device state into <paramref name="target"/>, in place, and marks every key or
    /// button that went down since the last poll (<see cref="RawInputState.MarkPressed"/>), those up again included.
    /// </summary>
    void Poll(RawInputState target);
}
