namespace Tessal.Core;

/// <summary>The audio volume (0..1) and pause flag the game asked for.</summary>
public readonly record struct AudioMasterEvent(float volume, bool pause);
