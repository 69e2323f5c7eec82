namespace Vantor.Physics;

/// <summary>
/// Discrete bodies are tested at the end of each step and can pass through thin geometry when fast; every
/// continuous mode turns on the world's continuous (swept) detection for the body.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
