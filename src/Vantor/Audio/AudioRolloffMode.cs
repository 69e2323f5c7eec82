namespace Vantor;

/// <summary>How a 3D sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Gain minDistance / distance (inverse distance), held constant beyond maxDistance.</summary>
    Logarithmic,

    /// <summary>Gain falling in a straight line from 1 at minDistance to 0 at maxDistance.</summary>
    Linear,
}
