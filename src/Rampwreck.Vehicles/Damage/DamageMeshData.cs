using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>One deformable mesh of a vehicle: its undamaged shape, the working vertices and where they are shown.</summary>
public sealed class DamageMeshData
{
    public DamageMeshData(Transform transform, Mesh mesh, MeshCollider? meshCollider, Vector3[] initialVerts, Vector3[] verts)
    {
        Transform = transform;
        Mesh = mesh;
        MeshCollider = meshCollider;
        InitialVerts = initialVerts;
        Verts = verts;
    }

    /// <summary>The node that carries the mesh.</summary>
    public Transform Transform { get; }

    /// <summary>Collider whose shape follows the dents, if any.</summary>
    public MeshCollider? MeshCollider { get; }

    /// <summary>Vertices changed since the last upload.</summary>
    public bool Damaged { get; set; }

    /// <summary>The collider's shape lags behind the mesh, waiting for its next rebuild.</summary>
    public bool ColliderOutdated { get; set; }

    /// <summary>Game time (s) of the collider's last rebuild; −infinity before the first.</summary>
    public float ColliderBuiltAt { get; set; } = float.NegativeInfinity;

    /// <summary>Vertex positions at start: the undamaged shape.</summary>
    public Vector3[] InitialVerts { get; }

    /// <summary>Current working vertex positions.</summary>
    public Vector3[] Verts { get; }

    /// <summary>The vehicle's own mesh instance that is deformed and drawn.</summary>
    public Mesh Mesh { get; }
}
