namespace Tessal.Modules;

/// <summary>The audio service the facade hands out (<c>TessalSDK.Audio</c>).</summary>
public interface IAudio : IAudioState;
