namespace Tessal.Core;

/// <summary>Which module serves the audio state.</summary>
public enum AudioProvider
{
    VantorEngine = 0,
}
