using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>
/// A walking capsule moved by code, not by forces. <see cref="Move"/> sweeps the upright capsule through the world:
/// it lifts by <see cref="stepOffset"/>, moves sideways sliding along what it meets, then settles down again, so it
/// climbs steps and walkable slopes and stops at walls and slopes steeper than <see cref="slopeLimit"/>.
/// In the world it is a collider like any other: a static capsule that follows its transform, which dynamic bodies
/// bump into and which rays hit; it does not push bodies. Sizes are metres in world units (the transform's scale
/// is ignored) and the capsule stays upright whatever the transform's rotation.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>Passes of sweep-and-slide per part of a move: enough for a corner of two walls and the floor.</summary>
    private const int SlideIterations = 4;

    /// <summary>Metres inside a step's edge (and above it) where the ledge probe looks down for the step's top.</summary>
    private const float LedgeProbeInset = 0.02f;

    private float heightValue = 2f;
    private float radiusValue = 0.5f;
    private Vector3 centerValue;
    private float slopeLimitValue = 45f;
    private float stepOffsetValue = 0.3f;
    private float skinWidthValue = 0.08f;
    private float minMoveDistanceValue = 0.001f;
    private CapsuleSweep? sweep;
    private float fallSpeed;
    private float moveStartFoot;

    /// <summary>Full height including both caps, metres (at least twice the radius).</summary>
    public float height
    {
        get => heightValue;
        set
        {
            if (!Positive(value, nameof(height)))
                return;
            heightValue = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => radiusValue;
        set
        {
            if (!Positive(value, nameof(radius)))
                return;
            radiusValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The capsule's centre relative to the transform's origin, metres.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            if (!BodyMath.IsFinite(value))
            {
                Debug.LogError($"CharacterController on {name}: refused the non-finite center {value}.");
                return;
            }
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>Degrees: the steepest ground the character walks up and stands on.</summary>
    public float slopeLimit
    {
        get => slopeLimitValue;
        set
        {
            if (!(value >= 0f && value <= 180f))
            {
                Debug.LogError($"CharacterController on {name}: slopeLimit {value} must lie in 0..180 degrees; keeping {slopeLimitValue}.");
                return;
            }
            slopeLimitValue = value;
        }
    }

    /// <summary>Metres: the tallest step the character climbs without jumping.</summary>
    public float stepOffset
    {
        get => stepOffsetValue;
        set => stepOffsetValue = SettingGuard.ZeroOrMore(this, value, nameof(stepOffset), stepOffsetValue);
    }

    /// <summary>Metres kept between the capsule and what it touches, so that sweeps never start inside a surface.</summary>
    public float skinWidth
    {
        get => skinWidthValue;
        set => skinWidthValue = SettingGuard.ZeroOrMore(this, value, nameof(skinWidth), skinWidthValue);
    }

    /// <summary>Metres: shorter moves are ignored.</summary>
    public float minMoveDistance
    {
        get => minMoveDistanceValue;
        set => minMoveDistanceValue = SettingGuard.ZeroOrMore(this, value, nameof(minMoveDistance), minMoveDistanceValue);
    }

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>m/s, world: how fast the last move actually carried the character.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Where the capsule touched something during the last move.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    private float CylinderLength => MathF.Max(heightValue - 2f * radiusValue, 0f);

    /// <summary>Moves by <paramref name="motion"/> (metres, world) as far as the world allows; returns where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!BodyMath.IsFinite(motion))
        {
            Debug.LogError($"CharacterController on {name}: refused the non-finite motion {motion}.");
            return collisionFlags;
        }
        if (motion.Length() < minMoveDistanceValue)
        {
            velocity = Vector3.Zero;
            return collisionFlags;
        }
        sweep ??= new CapsuleSweep(this);
        var start = transform.position;
        var centre = start + Vector3.Transform(centerValue, transform.rotation);
        moveStartFoot = centre.Y - CylinderLength * 0.5f - radiusValue;
        var climb = isGrounded && (motion.X != 0f || motion.Z != 0f) ? stepOffsetValue : 0f;
        var end = Attempt(centre, motion, climb, out var flags, out var groundIsSteep);
        if (climb > 0f && groundIsSteep && end.Y > centre.Y + 1e-4f)
            end = Attempt(centre, motion, 0f, out flags, out _);

        transform.position = start + (end - centre);
        var deltaTime = Time.deltaTime;
        velocity = deltaTime > 0f ? (end - centre) / deltaTime : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>
    /// Walks at <paramref name="speed"/> (m/s, world; its y is ignored) for this frame's <see cref="Time.deltaTime"/>,
    /// falling under gravity while in the air. Returns whether the character stands on the ground.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        var deltaTime = Time.deltaTime;
        fallSpeed += Physics.gravity.Y * deltaTime;
        Move(new Vector3(speed.X, 0f, speed.Z) * deltaTime + new Vector3(0f, fallSpeed * deltaTime, 0f));
        if (isGrounded)
            fallSpeed = 0f;
        return isGrounded;
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into) =>
        into.Add(new LocalShape(new CapsuleShape(radiusValue, CylinderLength), centerValue, Quaternion.Identity));

    /// <summary>Up by the step height (and any upward motion), across, then down again (by the step height and any downward motion).</summary>
    private Vector3 Attempt(Vector3 centre, Vector3 motion, float climb, out CollisionFlags flags, out bool groundIsSteep)
    {
        flags = CollisionFlags.None;
        groundIsSteep = false;
        var rise = climb + MathF.Max(motion.Y, 0f);
        if (rise > 0f)
            Slide(ref centre, new Vector3(0f, rise, 0f), SlidePass.Up, ref flags, ref groundIsSteep);
        var across = new Vector3(motion.X, 0f, motion.Z);
        if (across != Vector3.Zero)
            Slide(ref centre, across, SlidePass.Across, ref flags, ref groundIsSteep);
        var fall = climb + MathF.Max(-motion.Y, 0f);
        if (fall > 0f)
            Slide(ref centre, new Vector3(0f, -fall, 0f), SlidePass.Down, ref flags, ref groundIsSteep);
        return centre;
    }

    /// <summary>
    /// Sweeps along <paramref name="motion"/>, stopping a skin short of each surface and sliding the rest along it.
    /// Across, every surface counts as a wall (height is gained only by stepping); down, walkable ground ends the
    /// pass while a steep slope lets the character slide down it.
    /// </summary>
    private void Slide(ref Vector3 centre, Vector3 motion, SlidePass pass, ref CollisionFlags flags, ref bool groundIsSteep)
    {
        var remaining = motion;
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < 1e-5f)
                return;
            var direction = remaining / length;
            if (!sweep!.Cast(radiusValue, CylinderLength, centre, direction, length + skinWidthValue, out var travelled, out var normal, out var point, out _))
            {
                centre += remaining;
                return;
            }
            var advance = Math.Clamp(travelled - skinWidthValue, 0f, length);
            centre += direction * advance;
            remaining = direction * (length - advance);

            var walkable = Walkable(normal);
            if (pass == SlidePass.Down)
            {
                walkable |= StandsOnLedge(point, normal, centre);
                groundIsSteep = !walkable;
                flags |= walkable ? CollisionFlags.Below : CollisionFlags.Sides;
                if (walkable)
                    return;
            }
            else
            {
                flags |= normal.Y < -0.1f ? CollisionFlags.Above : CollisionFlags.Sides;
            }
            var slideNormal = pass == SlidePass.Across ? Flat(normal) : normal;
            remaining -= slideNormal * Vector3.Dot(remaining, slideNormal);
        }
    }

    private bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(slopeLimitValue * (MathF.PI / 180f));

    /// <summary>
    /// The rounded bottom meets the edge of a step at a slant; what counts is the step's top just beyond the edge
    /// (away from the capsule's axis), found with a short ray down there (a steep slope answers with its own face).
    /// Only an edge under the capsule and no higher than the step offset above the feet at the start of the move is a step.
    /// </summary>
    private bool StandsOnLedge(Vector3 touch, Vector3 normal, Vector3 centre)
    {
        if (normal.Y <= 0.05f || touch.Y > moveStartFoot + stepOffsetValue + 1e-3f)
            return false;
        var beyond = Flat(touch - centre);
        if (beyond.Y != 0f)
            return false;
        var origin = touch + beyond * LedgeProbeInset + new Vector3(0f, LedgeProbeInset, 0f);
        return World.Raycast(origin, -Vector3.UnitY, 2f * LedgeProbeInset, Physics.AllLayers, false, null, out var below)
            && !ReferenceEquals(below.collider, this) && Walkable(below.normal);
    }

    /// <summary>The horizontal part of a normal, unit length (the normal itself when it has none).</summary>
    private static Vector3 Flat(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        var length = flat.Length();
        return length > 1e-4f ? flat / length : normal;
    }

    private bool Positive(float value, string property)
    {
        if (value > 0f && float.IsFinite(value))
            return true;
        Debug.LogError($"CharacterController on {name}: {property} {value} must be a positive number.");
        return false;
    }
}
