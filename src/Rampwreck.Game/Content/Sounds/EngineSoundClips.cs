namespace Rampwreck.Game;

/// <summary>A car engine's clips for the car sound.</summary>
internal sealed record EngineSoundClips(AudioClip Low, AudioClip Medium, AudioClip High, AudioClip Start, AudioClip Stop);
