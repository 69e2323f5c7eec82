using System.Numerics;
using Rampwreck.Game;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A real runtime without gravity holding a 2 × 1 × 4 m box body (front at z = +2) with a finely subdivided box skin
/// (so the centre of its vertices is the body's origin) and a damage controller (straight fall-off from 1 to 0, no
/// noise), and on request a concrete wall ahead of it, parts on it and bodies thrown at it. Parts must be added
/// before the first step, when the controller starts.
/// </summary>
internal sealed class DamageRig : IDisposable
{
    public const float Step = 0.02f;
    public static readonly Vector3 Size = new(2f, 1f, 4f);

    /// <param name="vehicle">Adds a <see cref="VehicleController"/>, so the rig has a speed and a direction of travel.</param>
    public DamageRig(float mass = 500f, bool vehicle = false)
    {
        Log = new CapturingLogSink();
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log], Seed = 7 });
        Runtime.MakeCurrent();
        VehicleContent.Register(Runtime.Resources);
        Root = new GameObject("Rig");
        Root.SetActive(false);
        Body = Root.AddComponent<Rigidbody>();
        Body.mass = mass;
        Body.useGravity = false;
        Root.AddComponent<BoxCollider>().size = Size;
        var skin = new GameObject("Skin");
        skin.transform.SetParent(Root.transform, false);
        skin.AddComponent<MeshFilter>().sharedMesh = Meshes.Box(Size, 16);
        skin.AddComponent<MeshRenderer>();
        Skin = skin.GetComponent<MeshFilter>()!;
        Controller = Root.AddComponent<VehicleDamageController>();
        Controller.DamageDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        Controller.UseNoise = false;
        Controller.OnDamageAction += Impacts.Add;
        if (vehicle)
        {
            var centre = new GameObject("COM");
            centre.transform.SetParent(Root.transform, false);
            Vehicle = Root.AddComponent<VehicleController>();
            Vehicle.COM = centre.transform;
        }
        Root.SetActive(true);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public GameObject Root { get; }

    public Rigidbody Body { get; }

    public MeshFilter Skin { get; }

    public VehicleDamageController Controller { get; }

    public VehicleController? Vehicle { get; }

    /// <summary>Every impact the controller processed, in order.</summary>
    public List<DamageData> Impacts { get; } = [];

    /// <summary>The skin's vertices as the controller deforms them (valid after the first step).</summary>
    public Vector3[] SkinVertices => Controller.DamageableMeshes.Single(record => record.Transform == Skin.transform).Verts;

    public Vector3[] InitialSkinVertices => Controller.DamageableMeshes.Single(record => record.Transform == Skin.transform).InitialVerts;

    /// <summary>A static wall whose face is <paramref name="gap"/> metres ahead of the rig's front.</summary>
    public GameObject Wall(float gap = 1f)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, Size.Z / 2f + gap + 0.5f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 10f, 1f);
        return wall;
    }

    /// <summary>A damageable part (a small cube mesh) at <paramref name="localPosition"/> on the rig, set up by <paramref name="configure"/> before it wakes.</summary>
    public T AddPart<T>(string name, Vector3 localPosition, float health = 100f, Action<T>? configure = null) where T : DamageableObject, new()
    {
        var part = new GameObject(name);
        part.SetActive(false);
        part.transform.SetParent(Root.transform, false);
        part.transform.localPosition = localPosition;
        part.AddComponent<MeshFilter>().sharedMesh = Meshes.Box(new Vector3(0.1f));
        part.AddComponent<MeshRenderer>();
        var damageable = part.AddComponent<T>();
        damageable.Health = health;
        configure?.Invoke(damageable);
        part.SetActive(true);
        return damageable;
    }

    /// <summary>A thin panel with a box collider on the rig, set up by <paramref name="configure"/> before it starts.</summary>
    public DetachableObject AddPanel(string name, Vector3 localPosition, Vector3 size, Action<DetachableObject>? configure = null)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        panel.transform.SetParent(Root.transform, false);
        panel.transform.localPosition = localPosition;
        panel.AddComponent<BoxCollider>().size = size;
        var part = panel.AddComponent<DetachableObject>();
        part.Mass = 10f;
        part.BreakForce = float.PositiveInfinity;
        configure?.Invoke(part);
        panel.SetActive(true);
        return part;
    }

    /// <summary>A free (or kinematic) 0.5 m box of <paramref name="mass"/> kg at <paramref name="position"/> moving at <paramref name="velocity"/>.</summary>
    public Rigidbody Throw(float mass, Vector3 position, Vector3 velocity, bool kinematic = false)
    {
        var thrown = new GameObject("Thrown");
        thrown.transform.position = position;
        thrown.AddComponent<BoxCollider>().size = new Vector3(0.5f);
        var body = thrown.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = false;
        body.isKinematic = kinematic;
        body.velocity = velocity;
        return body;
    }

    public void Run(float seconds, Action? beforeStep = null)
    {
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            beforeStep?.Invoke();
            Runtime.Step(Step);
        }
    }

    /// <summary>The largest distance any skin vertex has moved from its start.</summary>
    public float DeepestDent()
    {
        var initial = InitialSkinVertices;
        var current = SkinVertices;
        var deepest = 0f;
        for (var i = 0; i < initial.Length; i++)
            deepest = MathF.Max(deepest, Vector3.Distance(initial[i], current[i]));
        return deepest;
    }

    public void Dispose() => Runtime.Dispose();
}
