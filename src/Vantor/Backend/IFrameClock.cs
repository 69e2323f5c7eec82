namespace Vantor;

/// <summary>Says how long each frame of a <see cref="GameLoop"/> lasted.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous call (since the first call's own start for the first one).</summary>
    float NextDelta();
}
