namespace Rampwreck.Game;

/// <summary>A place the level sets aside for watching its replays from: a replay's trackside camera stands here and follows the car.</summary>
public sealed class TracksideCamera : Script
{
}
