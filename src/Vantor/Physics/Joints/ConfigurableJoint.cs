using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

/// <summary>
/// A joint with a chosen freedom per axis of its frame: X = <see cref="Joint.axis"/>, Y = <see cref="secondaryAxis"/>
/// made perpendicular to X, Z = X × Y, all in this object's local space and fixed to the connected body in the rest
/// pose. Linear axes: locked keeps the anchors together along it, limited lets the anchor stray up to
/// <see cref="linearLimit"/> metres along it (a hard stop, or a spring-damper past the limit when
/// <see cref="linearLimitSpring"/> has a spring). Angular axes: X twists between the low and high limits, Y and Z
/// swing within ± their limits (degrees). Several limited linear axes limit each axis on its own (a box, not a sphere).
/// When two or more angular axes are free or limited, a locked swing axis is held within
/// <see cref="LockedSwingDegrees"/> degrees, the narrowest cone the solver supports.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>Degrees: the swing cone of a locked Y or Z axis that shares the joint with other free angular axes.</summary>
    public const float LockedSwingDegrees = 0.5f;

    /// <summary>Degrees: the widest swing cone, standing in for a free axis beside a limited one.</summary>
    private const float FreeSwingDegrees = 179f;

    private readonly ConfigurableJointMotion[] linearMotion = [ConfigurableJointMotion.Free, ConfigurableJointMotion.Free, ConfigurableJointMotion.Free];
    private readonly ConfigurableJointMotion[] angularMotion = [ConfigurableJointMotion.Free, ConfigurableJointMotion.Free, ConfigurableJointMotion.Free];
    private readonly PointOnPlane?[] planes = new PointOnPlane?[3];
    private readonly Vector3[] localFrame = new Vector3[3];
    private Vector3 secondaryAxisValue = Vector3.UnitY;
    private SoftJointLimit linearLimitValue;
    private SoftJointLimitSpring linearLimitSpringValue;
    private SoftJointLimit lowAngularXLimitValue;
    private SoftJointLimit highAngularXLimitValue;
    private SoftJointLimit angularYLimitValue;
    private SoftJointLimit angularZLimitValue;
    private BallSocket? socket;
    private FixedAngle? weld;
    private HingeAngle? hinge;
    private TwistAngle? twist;
    private EllipticalConeLimit? swing;
    private int hingeIndex;

    public ConfigurableJointMotion xMotion { get => linearMotion[0]; set => SetMotion(linearMotion, 0, value); }

    public ConfigurableJointMotion yMotion { get => linearMotion[1]; set => SetMotion(linearMotion, 1, value); }

    public ConfigurableJointMotion zMotion { get => linearMotion[2]; set => SetMotion(linearMotion, 2, value); }

    public ConfigurableJointMotion angularXMotion { get => angularMotion[0]; set => SetMotion(angularMotion, 0, value); }

    public ConfigurableJointMotion angularYMotion { get => angularMotion[1]; set => SetMotion(angularMotion, 1, value); }

    public ConfigurableJointMotion angularZMotion { get => angularMotion[2]; set => SetMotion(angularMotion, 2, value); }

    /// <summary>The joint's Y axis in this object's local space (default up); made perpendicular to <see cref="Joint.axis"/>.</summary>
    public Vector3 secondaryAxis
    {
        get => secondaryAxisValue;
        set
        {
            if (!BodyMath.IsFinite(value))
            {
                Debug.LogError($"ConfigurableJoint on {name}: refused the non-finite secondary axis {value}.");
                return;
            }
            secondaryAxisValue = value;
            Rebuild(reanchorConnected: false);
        }
    }

    /// <summary>Metres each limited linear axis may stray from the connected anchor.</summary>
    public SoftJointLimit linearLimit
    {
        get => linearLimitValue;
        set => SetLimit(ref linearLimitValue, value, 0f, float.PositiveInfinity, nameof(linearLimit));
    }

    public SoftJointLimitSpring linearLimitSpring
    {
        get => linearLimitSpringValue;
        set
        {
            if (!(value.spring >= 0f && value.damper >= 0f && float.IsFinite(value.spring) && float.IsFinite(value.damper)))
            {
                Debug.LogError($"ConfigurableJoint on {name}: the linear limit spring {value.spring} N/m, damper {value.damper} N·s/m must be finite and not negative.");
                return;
            }
            linearLimitSpringValue = value;
        }
    }

    /// <summary>Degrees, −180..0: the lowest twist about X.</summary>
    public SoftJointLimit lowAngularXLimit
    {
        get => lowAngularXLimitValue;
        set => SetLimit(ref lowAngularXLimitValue, value, -180f, 180f, nameof(lowAngularXLimit));
    }

    /// <summary>Degrees, 0..180: the highest twist about X.</summary>
    public SoftJointLimit highAngularXLimit
    {
        get => highAngularXLimitValue;
        set => SetLimit(ref highAngularXLimitValue, value, -180f, 180f, nameof(highAngularXLimit));
    }

    /// <summary>Degrees, 0..180: the swing either way about Y.</summary>
    public SoftJointLimit angularYLimit
    {
        get => angularYLimitValue;
        set => SetLimit(ref angularYLimitValue, value, 0f, 180f, nameof(angularYLimit));
    }

    /// <summary>Degrees, 0..180: the swing either way about Z.</summary>
    public SoftJointLimit angularZLimit
    {
        get => angularZLimitValue;
        set => SetLimit(ref angularZLimitValue, value, 0f, 180f, nameof(angularZLimit));
    }

    private protected override void CreateLinear(Vector3 ownAnchor, Vector3 otherAnchor)
    {
        if (linearMotion[0] == ConfigurableJointMotion.Locked && linearMotion[1] == ConfigurableJointMotion.Locked && linearMotion[2] == ConfigurableJointMotion.Locked)
        {
            socket = AddBallSocket(ownAnchor, otherAnchor);
            return;
        }
        FillLocalFrame();
        var rest = RestOrientation;
        for (var i = 0; i < 3; i++)
        {
            var limit = linearMotion[i] switch
            {
                ConfigurableJointMotion.Locked => LinearLimit.Fixed,
                ConfigurableJointMotion.Limited => new LinearLimit(-linearLimitValue.limit, linearLimitValue.limit),
                _ => (LinearLimit?)null,
            };
            if (limit is not { } range)
                continue;
            var plane = Add<PointOnPlane>();
            plane.Initialize(Turn(rest, localFrame[i]), otherAnchor, ownAnchor, range);
            plane.Softness = JointTuning.LinearSoftness;
            planes[i] = plane;
        }
    }

    private protected override void CreateAngular(Quaternion restOrientation)
    {
        FillLocalFrame();
        var free = 0;
        var loose = -1;
        for (var i = 0; i < 3; i++)
        {
            if (angularMotion[i] != ConfigurableJointMotion.Locked)
            {
                free++;
                loose = i;
            }
        }
        if (free == 0)
        {
            weld = AddWeld();
            return;
        }
        if (free == 1)
        {
            hingeIndex = loose;
            hinge = Add<HingeAngle>();
            hinge.Initialize(Turn(restOrientation, localFrame[loose]), AngularRange(loose));
            hinge.Softness = JointTuning.AngularSoftness;
            hinge.LimitSoftness = JointTuning.LimitSoftness;
            hinge.LimitBias = JointTuning.LimitBias;
            return;
        }
        var twistAxis = Turn(restOrientation, localFrame[0]);
        if (angularMotion[0] != ConfigurableJointMotion.Free)
        {
            twist = Add<TwistAngle>();
            twist.Initialize(twistAxis, twistAxis, AngularRange(0));
            twist.Softness = angularMotion[0] == ConfigurableJointMotion.Limited ? JointTuning.LimitSoftness : JointTuning.AngularSoftness;
            twist.Bias = JointTuning.LimitBias;
        }
        if (angularMotion[1] == ConfigurableJointMotion.Free && angularMotion[2] == ConfigurableJointMotion.Free)
            return;
        swing = Add<EllipticalConeLimit>();
        // Tilting X toward Y is a turn about Z, tilting it toward Z a turn about Y.
        swing.Initialize(twistAxis, twistAxis, Turn(restOrientation, localFrame[1]), SwingRange(2), SwingRange(1));
        swing.Softness = JointTuning.LimitSoftness;
        swing.Bias = JointTuning.LimitBias;
    }

    private protected override void MeasureImpulses(out float linearSquared, out float angularSquared)
    {
        linearSquared = socket is null ? 0f : ((Vector3)socket.Impulse).LengthSquared();
        foreach (var plane in planes)
        {
            if (plane is not null)
                linearSquared += plane.Impulse * plane.Impulse;
        }
        angularSquared = weld is null ? 0f : ((Vector3)weld.Impulse).LengthSquared();
        if (hinge is not null)
            angularSquared += ((Vector3)hinge.Impulse).LengthSquared();
        if (twist is not null)
            angularSquared += twist.Impulse * twist.Impulse;
        if (swing is not null)
            angularSquared += swing.Impulse * swing.Impulse;
    }

    private protected override void BeforeSolve(float deltaTime)
    {
        SoftenLinearLimits(deltaTime / Math.Max(1, JitterWorld.SubstepCount));
        if (hinge is not null && angularMotion[hingeIndex] == ConfigurableJointMotion.Limited)
        {
            var range = AngularRange(hingeIndex);
            HingeAbout(localFrame[hingeIndex]).StopShortOfLimit((float)hinge.Angle.Degree, (float)range.From.Degree, (float)range.To.Degree, deltaTime);
        }
    }

    /// <summary>
    /// A springy linear limit is the solver's soft constraint: softness 1/(h·k + c) and bias h·k/(h·k + c) for a
    /// substep h make the limit act as the spring-damper k, c once it is passed, solved together with gravity and
    /// contacts (the usual mapping of stiffness and damping onto constraint mixing and error reduction).
    /// </summary>
    private void SoftenLinearLimits(float substep)
    {
        var settings = linearLimitSpringValue;
        var soft = settings.spring > 0f;
        var stiffness = substep * settings.spring;
        for (var i = 0; i < 3; i++)
        {
            if (planes[i] is not { } plane || linearMotion[i] != ConfigurableJointMotion.Limited)
                continue;
            plane.Softness = soft ? 1f / (stiffness + settings.damper) : JointTuning.LinearSoftness;
            plane.Bias = soft ? stiffness / (stiffness + settings.damper) : Constraint.DefaultLinearBias;
        }
    }

    private protected override void OnTeardown()
    {
        socket = null;
        Array.Clear(planes);
        weld = null;
        hinge = null;
        twist = null;
        swing = null;
    }

    /// <summary>X, Y, Z of the joint frame in this object's local space.</summary>
    private void FillLocalFrame()
    {
        var x = Vector3.Normalize(axis);
        var secondary = secondaryAxisValue - x * Vector3.Dot(secondaryAxisValue, x);
        if (secondary.LengthSquared() < 1e-8f)
        {
            // A secondary axis along the main one leaves Y open: take the local X or Y, whichever is further from it.
            var fallback = MathF.Abs(x.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            secondary = fallback - x * Vector3.Dot(fallback, x);
        }
        var y = Vector3.Normalize(secondary);
        localFrame[0] = x;
        localFrame[1] = y;
        localFrame[2] = Vector3.Cross(x, y);
    }

    private AngularLimit AngularRange(int index) => (angularMotion[index], index) switch
    {
        (ConfigurableJointMotion.Free, _) => AngularLimit.Full,
        (_, 0) => AngularLimit.FromDegree(lowAngularXLimitValue.limit, highAngularXLimitValue.limit),
        (_, 1) => AngularLimit.FromDegree(-angularYLimitValue.limit, angularYLimitValue.limit),
        _ => AngularLimit.FromDegree(-angularZLimitValue.limit, angularZLimitValue.limit),
    };

    /// <summary>The half-angle of the swing cone toward one axis, as the cone constraint takes it.</summary>
    private AngularLimit SwingRange(int index)
    {
        var degrees = angularMotion[index] switch
        {
            ConfigurableJointMotion.Free => FreeSwingDegrees,
            ConfigurableJointMotion.Limited => Mathf.Clamp(index == 1 ? angularYLimitValue.limit : angularZLimitValue.limit, LockedSwingDegrees, FreeSwingDegrees),
            _ => LockedSwingDegrees,
        };
        return AngularLimit.FromDegree(0f, degrees);
    }

    private void SetMotion(ConfigurableJointMotion[] motions, int index, ConfigurableJointMotion value)
    {
        if (!Enum.IsDefined(value))
        {
            Debug.LogError($"ConfigurableJoint on {name}: {value} is not a joint motion; keeping {motions[index]}.");
            return;
        }
        motions[index] = value;
        Rebuild(reanchorConnected: false);
    }

    private void SetLimit(ref SoftJointLimit field, SoftJointLimit value, float min, float max, string property)
    {
        if (!(value.limit >= min && value.limit <= max))
        {
            Debug.LogError($"ConfigurableJoint on {name}: {property} {value.limit} must lie in {min}..{max}; keeping {field.limit}.");
            return;
        }
        field = value;
        Rebuild(reanchorConnected: false);
    }
}
