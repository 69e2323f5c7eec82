namespace Vantor;

public enum ShadowCastingMode
{
    Off,
    On,

    /// <summary>Drawn into shadow maps only, never seen by a camera: a cheap stand-in that throws a detailed object's shadow.</summary>
    ShadowsOnly,
}
