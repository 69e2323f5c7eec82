namespace Rampwreck.Game;

/// <summary>
/// The replay file's layout, shared by its writer and reader: a magic word, the version, the header, then one
/// record per step holding only what changed since the step before (a mask byte, then the changed values), then
/// a checksum of everything before it.
/// </summary>
internal static class ReplayFileLayout
{
    public const int Version = 1;

    public const int MaxSceneNameBytes = 64;

    /// <summary>An hour at 1000 frames a second; more is not a run the game records.</summary>
    public const int MaxFrames = 3_600_000;

    /// <summary>Larger files are refused before they are read: a full-length run of changes fits well inside.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    public const int MaxCarIndex = 99;
    public const int MaxCars = 1000;

    public const byte DeltaChanged = 1;
    public const byte TimeScaleChanged = 2;
    public const byte ThrottleChanged = 4;
    public const byte BrakeChanged = 8;
    public const byte SteerChanged = 16;
    public const byte PitchChanged = 32;
    public const byte ButtonsChanged = 64;
    public const byte CommandsGiven = 128;

    public const byte HandBrakeButton = 1;
    public const byte BoostButton = 2;

    public static ReadOnlySpan<byte> Magic => "RWREPLAY"u8;

    /// <summary>FNV-1a over the bytes: enough to tell a damaged file from a sound one.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            hash ^= b;
            hash *= 16777619u;
        }
        return hash;
    }
}
