using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// Turns the vehicle's collisions into damage: each contact of a hard enough collision becomes a queued impact; a
/// small budget of impacts per physics step dents the deformable meshes, pushes movable parts, loosens detachable
/// parts and collects damage for every damageable part; once per step the dents are uploaded and the damage applied.
/// A restore brings meshes, parts and body back, at once or smoothly.
/// </summary>
public partial class VehicleDamageController : Script, IVehicleDamageController
{
    private const float Epsilon = 0.00001f;

    /// <summary>Overall strength of damage; also scales the entry threshold.</summary>
    public float DamageFactor = 1f;

    /// <summary>Upper bound of an impact's force length; the magnitude at which the dent radius reaches <see cref="MaxDeformRadiusInMaxMag"/>.</summary>
    public float MaxCollisionMagnitude = 50f;

    /// <summary>Upper bound of the scaled collision impulse (impulse × 0.001).</summary>
    public float MaxImpulseMagnitude = 35f;

    /// <summary>Dent radius (m) of an impact of magnitude <see cref="MaxCollisionMagnitude"/>.</summary>
    public float MaxDeformRadiusInMaxMag = 3f;

    /// <summary>Scale of vertex and part displacement.</summary>
    public float DeformMultiplier = 0.3f;

    /// <summary>Fall-off of dents and damage over (squared distance / squared radius) in [0, 1); the vehicle's content supplies its keys.</summary>
    public AnimationCurve DamageDistanceCurve = new();

    /// <summary>Contacts turned into impacts per collision report, and impacts processed per physics step.</summary>
    public int MaxContactPoints = 3;

    /// <summary>New collisions are ignored while the queue holds more impacts than this.</summary>
    public int MaxDamageQueueCount = 200;

    /// <summary>Modulate vertex dents with 2D Perlin noise.</summary>
    public bool UseNoise = true;

    /// <summary>Spatial frequency of the noise.</summary>
    public int NoiseSize = 10;

    /// <summary>Recompute mesh normals after a change.</summary>
    public bool CalculateNormals = true;

    /// <summary>On restore, lift the vehicle by 1 m and set it upright.</summary>
    public bool MoveCarWhileRestoring = true;

    /// <summary>Restore smoothly over a short animation instead of at once.</summary>
    public bool SmoothMeshRestore = true;

    /// <summary>Blend factor of the smooth restore over its time parameter.</summary>
    public AnimationCurve SmoothRestoreCurve = new(new Keyframe(0f, 0f, -0.8f, -0.8f), new Keyframe(1f, 1f, -1.4f, -1.4f));

    /// <summary>Speed of the smooth restore's time parameter, per second.</summary>
    public float SmoothRestoreSpeed = 2f;

    public List<MeshFilter> IgnoreDeformMeshes = [];

    public List<MeshCollider> IgnoreDeformColliders = [];

    /// <summary>Meshes and colliders lying below any of these nodes are never deformed (the nodes themselves are).</summary>
    public List<Transform> IgnoreFindInChildsMeshesAndColliders = [];

    /// <summary>
    /// Seconds a collider's shape may lag behind its dented mesh: rebuilding a hull costs far more than denting, so
    /// a crash's many steps rebuild it a few times instead of every step. 0 rebuilds at every finalisation.
    /// </summary>
    public float ColliderRebuildInterval;

    /// <summary>Log every collision's strength and record its contacts in <see cref="GizmosData"/>.</summary>
    public bool EnableLogAndGizmo;

    private Rigidbody? m_RB;
    private VehicleController? m_VehicleController;
    private bool vehicleControllerSearched;

    public event Action<DamageData>? OnDamageAction;

    public event Action? OnRestoreAction;

    public DamageMeshData[] DamageableMeshes { get; private set; } = [];

    public DetachableObject[] DetachableObjects { get; private set; } = [];

    public DamageableObjectData[] DamageableObjects { get; private set; } = [];

    public MoveableDO[] MoveObjects { get; private set; } = [];

    /// <summary>Centre of all deformable vertices, in the vehicle's local frame.</summary>
    public Vector3 LocalCenterPoint { get; private set; }

    public bool IsInited { get; private set; }

    /// <summary>Impacts waiting to be processed, oldest first.</summary>
    public Queue<DamageData> DamageQueue { get; } = new();

    /// <summary>Body mass at start, put back on restore.</summary>
    public float InitialMass { get; private set; }

    /// <summary>Some impact was processed since the last finalisation.</summary>
    public bool NeedFinalizeInThisFrame { get; private set; }

    /// <summary>The rigid body on the same object, fetched again whenever the cached one is gone.</summary>
    public Rigidbody? RB
    {
        get
        {
            if (!m_RB.Alive())
                m_RB = GetComponent<Rigidbody>();
            return m_RB;
        }
    }

    /// <summary>The vehicle on the same object, fetched on first use.</summary>
    public VehicleController? VehicleController
    {
        get
        {
            if (!vehicleControllerSearched)
            {
                m_VehicleController = GetComponent<VehicleController>();
                vehicleControllerSearched = true;
            }
            return m_VehicleController;
        }
    }

    public Transform TR => transform;

    /// <summary><see cref="LocalCenterPoint"/> in world space.</summary>
    public Vector3 CenterPoint => TR.TransformPoint(LocalCenterPoint);

    protected override void Start()
    {
        InitialMass = RB?.mass ?? 0f;
        var meshes = new List<DamageMeshData>();
        AddMeshHolders(meshes);
        AddMeshColliders(meshes);
        DamageableMeshes = [.. meshes];
        DetachableObjects = GetComponentsInChildren<DetachableObject>();
        MoveObjects = GetComponentsInChildren<MoveableDO>(includeInactive: true);
        DamageableObjects = Array.ConvertAll(GetComponentsInChildren<DamageableObject>(), part => new DamageableObjectData(part));
        LocalCenterPoint = MeanVertex(DamageableMeshes);
        PrepareRestoreSnapshots();
        IsInited = true;
    }

    protected override void FixedUpdate() => CheckDamageQueue();

    public override void OnCollisionEnter(Collision collision) => OnCollision(collision, false);

    protected override void OnCollisionStay(Collision collision) => OnCollision(collision, true);

    /// <summary>Takes over the other controller's tuning; the ignore lists and <see cref="EnableLogAndGizmo"/> stay.</summary>
    public void CopySettings(VehicleDamageController otherController)
    {
        DamageFactor = otherController.DamageFactor;
        MaxCollisionMagnitude = otherController.MaxCollisionMagnitude;
        MaxImpulseMagnitude = otherController.MaxImpulseMagnitude;
        MaxDeformRadiusInMaxMag = otherController.MaxDeformRadiusInMaxMag;
        DeformMultiplier = otherController.DeformMultiplier;
        DamageDistanceCurve = otherController.DamageDistanceCurve;
        MaxContactPoints = otherController.MaxContactPoints;
        MaxDamageQueueCount = otherController.MaxDamageQueueCount;
        UseNoise = otherController.UseNoise;
        NoiseSize = otherController.NoiseSize;
        CalculateNormals = otherController.CalculateNormals;
        MoveCarWhileRestoring = otherController.MoveCarWhileRestoring;
        SmoothMeshRestore = otherController.SmoothMeshRestore;
        SmoothRestoreSpeed = otherController.SmoothRestoreSpeed;
        ColliderRebuildInterval = otherController.ColliderRebuildInterval;
        SmoothRestoreCurve = new AnimationCurve(otherController.SmoothRestoreCurve.keys);
    }

    private void AddMeshHolders(List<DamageMeshData> into)
    {
        foreach (var holder in GetComponentsInChildren<MeshFilter>())
        {
            if (IgnoreDeformMeshes.Contains(holder) || IsIgnoredNode(holder.transform) || holder.mesh is not { } mesh)
                continue;
            var collider = holder.GetComponent<MeshCollider>();
            if (collider is not null && IgnoreDeformColliders.Contains(collider))
                collider = null;
            if (collider is not null)
                collider.sharedMesh = mesh;
            into.Add(new DamageMeshData(holder.transform, mesh, collider, (Vector3[])mesh.vertices.Clone(), (Vector3[])mesh.vertices.Clone()));
        }
        if (into.Count == 0)
            Debug.LogError("DeformMeshes not found (Maybe the 'Read/Write Enabled' checkbox is disabled)");
    }

    /// <summary>Colliders with a collision mesh of their own; each keeps it until its first finalisation.</summary>
    private void AddMeshColliders(List<DamageMeshData> into)
    {
        foreach (var collider in GetComponentsInChildren<MeshCollider>())
        {
            if (IgnoreDeformColliders.Contains(collider) || collider.sharedMesh is not { } shape || IsIgnoredNode(collider.transform)
                || into.Exists(record => record.MeshCollider == collider))
            {
                continue;
            }
            var copy = shape.Clone();
            into.Add(new DamageMeshData(collider.transform, copy, collider, (Vector3[])copy.vertices.Clone(), (Vector3[])shape.vertices.Clone()));
        }
    }

    private bool IsIgnoredNode(Transform node)
    {
        foreach (var ignored in IgnoreFindInChildsMeshesAndColliders)
        {
            if (ignored.Alive() && node.CheckParent(ignored))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The mean of every vertex of every record, each placed by its node's local position (none for a mesh on the
    /// vehicle's own node, already in its frame); zero when there are none.
    /// </summary>
    private Vector3 MeanVertex(DamageMeshData[] records)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var record in records)
        {
            var offset = record.Transform == TR ? Vector3.Zero : record.Transform.localPosition;
            foreach (var vertex in record.Verts)
                sum += vertex + offset;
            count += record.Verts.Length;
        }
        return count > 0 ? sum / count : Vector3.Zero;
    }
}
