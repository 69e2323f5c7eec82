namespace Rampwreck.Replays;

/// <summary>A picture of the replay viewer after <paramref name="Frames"/> display frames, taken instead of watching until the window closes.</summary>
public sealed record ReplayShot(int Frames, string Path);
