namespace Vantor.Physics;

/// <summary>
/// Solver settings of the joints. Jitter's softness is a compliance that does not scale with mass, so its defaults
/// (10⁻⁵ linear, 10⁻³ angular) let a welded 500 kg trailer sag 14° behind a turning car; joints here use far smaller
/// ones. Limits must hold too: the default limit softness let a −10..70° hinge reach 91° under a steady 300 N·m;
/// with no softness and a stronger bias it holds within a few degrees.
/// </summary>
internal static class JointTuning
{
    public const float LinearSoftness = 1e-7f;

    public const float AngularSoftness = 1e-6f;

    public const float LimitSoftness = 0f;

    public const float LimitBias = 0.5f;
}
