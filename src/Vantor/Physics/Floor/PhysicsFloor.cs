/*
 * Builds a second Jitter world from a PhysicsWorld and steps it without contact tracking or script
 * callbacks. The constructor copies static colliders and bodies once, so poses and velocities
 * drift apart from the source as soon as either world steps. Step first turns each wheel's ray hit
 * into a spring force on its copied body, then advances the world, which consumes those forces.
 * The wheel probes share one field with the ray filter, so they must run one after another.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// The least a physics step of a scene can cost: a bare Jitter world with copies of the scene's solid bodies (same
/// shapes, masses, poses, velocities and world settings), stepped with nothing but one ray and a spring per wheel.
/// A benchmark times it beside the engine's own step to tell how close the engine comes to it on the same machine.
/// </summary>
public sealed class PhysicsFloor : IDisposable
{
    private readonly World world;
    private readonly List<FloorWheel> wheels = [];
    private readonly DynamicTree.RayCastFilterPre rayPre;
    /// <summary>
    /// The body whose wheel is casting, null between casts; rayPre reads it at call time, so one
    /// delegate serves all wheels.
    /// </summary>
    private RigidBody? probing;

    private PhysicsFloor(PhysicsWorld source)
    {
        world = PhysicsWorld.CreateJitterWorld(source.gravity);
        world.BroadPhaseFilter = new LayerCollisionFilter(source.Layers);
        // True keeps a shape as a candidate. The probing body's own shapes are skipped, or a ray
        // starting inside the chassis could hit it instead of the ground.
        rayPre = proxy => proxy is RigidBodyShape shape && shape.RigidBody != probing && !(proxy is IColliderShape { Collider.isTrigger: true });
        foreach (var host in source.Statics)
            CopyStatic(host.Collider);
        foreach (var body in source.Bodies)
            CopyBody(body);
    }

    /// <summary>Bodies in the bare world.</summary>
    public int BodyCount => world.RigidBodies.Count;

    /// <summary>Wheels probed each step.</summary>
    public int WheelCount => wheels.Count;

    /// <summary>A floor of the scene <paramref name="runtime"/> holds now.</summary>
    public static PhysicsFloor Of(Runtime runtime) => new(runtime.Physics);

    /// <summary>One step: a ray and a spring force per wheel, then the world's step.</summary>
    public void Step(float deltaTime)
    {
        foreach (var wheel in wheels)
            Probe(wheel, deltaTime);
        world.Step(deltaTime, false);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Needs a positive deltaTime, because the damper rate divides by it.
    /// </summary>
    private void Probe(FloorWheel wheel, float deltaTime)
    {
        var body = wheel.Body;
        Quaternion orientation = body.Orientation;
        Vector3 up = Vector3.Transform(wheel.Up, orientation);
        Vector3 top = (Vector3)body.Position + Vector3.Transform(wheel.Top, orientation);
        probing = body;
        // The direction has unit length, so lambda is the distance in metres from the top of the
        // travel to the ground.
        bool hit = world.DynamicTree.RayCast(top, -up, wheel.Reach, rayPre, null, out _, out _, out float lambda);
        probing = null;
        if (!hit)
        {
            // Clearing the compression makes the next landing measure its damper rate from a fully
            // extended wheel.
            wheel.Compression = 0f;
            return;
        }
        // With a reach of 0.6 and a hit at 0.5, the spring is compressed by 0.1 m.
        float compression = wheel.Reach - lambda;
        float rate = (compression - wheel.Compression) / deltaTime;
        wheel.Compression = compression;
        // A fast rebound can make the damper term outweigh the spring: 1000 N of spring and -1500
        // N of damping give 0, so the wheel does not pull the body down.
        float push = MathF.Max(wheel.Spring * compression + wheel.Damper * rate, 0f);
        // Applied at the ground hit rather than the centre of mass, so the push also pitches and
        // rolls the body.
        body.AddForce(up * push, top - up * lambda);
    }

    private void CopyStatic(Collider collider)
    {
        if (collider.isTrigger)
            return;
        var copy = world.CreateRigidBody();
        copy.MotionType = MotionType.Static;
        copy.Tag = collider;
        copy.Position = collider.transform.position;
        copy.Orientation = collider.transform.rotation;
        var shapes = new List<RigidBodyShape>();
        // False means the collider wants convex pieces. True with an empty list, as from a mesh
        // without triangles, leaves the body shapeless.
        if (!collider.TryCreateStaticShapes(collider.BuiltScale, shapes))
            AddConvexPieces(collider, onBody: false, Vector3.Zero, shapes);
        foreach (var shape in shapes)
            copy.AddShape(shape, MassInertiaUpdateMode.Preserve);
        copy.Friction = collider.material.dynamicFriction;
        copy.Restitution = collider.material.bounciness;
    }

    private void CopyBody(Rigidbody body)
    {
        var source = body.Body;
        var copy = world.CreateRigidBody();
        copy.Tag = body;
        copy.MotionType = source.MotionType;
        copy.AffectedByGravity = source.AffectedByGravity;
        copy.DeactivationThreshold = source.DeactivationThreshold;
        copy.Damping = source.Damping;
        copy.Friction = source.Friction;
        copy.Restitution = source.Restitution;
        copy.Position = source.Position;
        copy.Orientation = source.Orientation;
        var shapes = new List<RigidBodyShape>();
        foreach (var collider in body.Colliders)
        {
            if (!collider.isTrigger)
                AddConvexPieces(collider, onBody: true, body.centerOfMass, shapes);
        }
        // Preserve skips deriving mass from the shapes; a dynamic body gets the source's mass and
        // inertia just below.
        foreach (var shape in shapes)
            copy.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (source.MotionType == MotionType.Dynamic)
            copy.SetMassInertia(body.BodyFrameInertia, body.mass, false);
        copy.Velocity = source.Velocity;
        copy.AngularVelocity = source.AngularVelocity;
        // Carries over sleep, so a resting body does not start awake and add cost the source
        // lacks.
        copy.SetActivationState(source.IsActive);
        foreach (var wheel in body.GetComponentsInChildren<WheelCollider>())
        {
            // The child search also reaches wheels of nested bodies; this check leaves those to
            // their own body, so none is added twice.
            if (wheel.isActiveAndEnabled && wheel.attachedRigidbody == body)
                wheels.Add(FloorWheelOf(wheel, body, copy));
        }
    }

    private static void AddConvexPieces(Collider collider, bool onBody, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var pieces = new List<LocalShape>();
        collider.CreateLocalShapes(collider.BuiltScale, onBody, pieces);
        foreach (var piece in pieces)
        {
            var shape = new ColliderShape(collider, piece);
            // Jitter places a body at its centre of mass, so shapes are shifted by it; a static
            // copy sits at the collider's transform and needs no shift.
            if (onBody)
                shape.Place(collider.HostPosition, collider.HostRotation, centerOfMass);
            else
                shape.Place(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
            into.Add(shape);
        }
    }

    private static FloorWheel FloorWheelOf(WheelCollider wheel, Rigidbody body, RigidBody copy)
    {
        // The conjugate of a unit rotation is its inverse, turning world vectors into the body's
        // frame.
        var toBody = Quaternion.Conjugate(body.rotation);
        var own = wheel.transform;
        return new FloorWheel
        {
            Body = copy,
            Top = Vector3.Transform(own.TransformPoint(wheel.center) - body.worldCenterOfMass, toBody),
            Up = Vector3.Normalize(Vector3.Transform(Quat.Up(own.rotation), toBody)),
            Reach = wheel.suspensionDistance + wheel.radius,
            Spring = wheel.suspensionSpring.spring,
            Damper = wheel.suspensionSpring.damper,
        };
    }
}
