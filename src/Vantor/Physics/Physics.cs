/*
 * Static front door to the physics of whichever runtime is current: the class keeps no state, and
 * its members look up that runtime's PhysicsWorld or layer table at the moment of the call. The
 * shorter overloads only unpack a Ray or fill in defaults, and end in one full overload per kind
 * of query. That one turns the trigger option into a plain bool through HitsTriggers and hands
 * over to the world. OverlapSphere is the exception with logic of its own, a growing buffer around
 * OverlapSphereNonAlloc.
 */
using System.Numerics;

namespace Vantor.Physics;

/// <summary>
/// Queries and settings of the physics world of the current runtime. Distances are metres along the normalised
/// direction; a layer mask has bit n set for layer n.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer index: bit 2 set, so the value is 4 and stands for layer 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Every bit but bit 2, which is -5 as an int. The casts here default to it, so they skip layer
    /// 2 unless given another mask.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>
    /// All 32 bits set, layer 2 included. The sphere overlaps default to this, so with default
    /// arguments they can report a collider on layer 2 that a cast passes by.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>m/s², world space; (0, -9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => World.gravity;
        // The world logs and refuses a non-finite vector, keeping the old gravity. An accepted one
        // also wakes its bodies, since a sleeping body would otherwise not react to the change.
        set => World.gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when asked with <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>
    /// Goes to the runtime's layer table, the same one the world's LayerCollisionFilter is built
    /// on, and not to the world itself.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        Runtime.Current.Layers.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        Runtime.Current.Layers.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Read once, so the global trigger setting and the query come from the same world.
        var world = World;
        // The null means no body is left out: a ray cast from inside an object's own collider gets
        // no special treatment for that object.
        return world.Raycast(origin, direction, maxDistance, layerMask, world.HitsTriggers(queryTriggerInteraction), null, out hitInfo);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Fills <paramref name="results"/> with the nearest hit of each collider along the ray, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // A null array throws here, before the current runtime is looked up.
        ArgumentNullException.ThrowIfNull(results);
        var world = World;
        return world.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, world.HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> metres; the hit distance is how far its centre travelled.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.SphereCast(origin, radius, direction, maxDistance, layerMask, world.HitsTriggers(queryTriggerInteraction), null, out hitInfo);
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Sweeps a box of <paramref name="halfExtents"/> (metres) turned by <paramref name="orientation"/>; the distance is how far its centre travelled.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.BoxCast(center, halfExtents, orientation, direction, maxDistance, layerMask, world.HitsTriggers(queryTriggerInteraction), null, out hitInfo);
    }

    /// <summary>
    /// A separate overload because an optional parameter needs a compile-time constant, which
    /// Quaternion.Identity is not; default(Quaternion) would be all zeros, no valid rotation.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo) =>
        BoxCast(center, halfExtents, direction, out hitInfo, Quaternion.Identity);

    /// <summary>The colliders touching or inside the sphere. Allocates the array; see <see cref="OverlapSphereNonAlloc"/>.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new Collider[64];
        int count;
        // A full buffer can't be told from a cut-off result, so the query is repeated with twice
        // the room until a slot stays free. With 150 colliders the lengths run 64, 128, 256;
        // exactly 64 colliders also cost a second pass, with 128.
        while ((count = OverlapSphereNonAlloc(position, radius, buffer, layerMask, queryTriggerInteraction)) == buffer.Length)
            buffer = new Collider[buffer.Length * 2];
        // The range copies the filled part into a new array of exact length, empty when nothing
        // was found.
        return buffer[..count];
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = World;
        return world.OverlapSphereNonAlloc(position, radius, results, layerMask, world.HitsTriggers(queryTriggerInteraction));
    }

    /// <summary>
    /// Looked up on each access and not cached, so calls follow a change of the current runtime.
    /// </summary>
    private static PhysicsWorld World => Runtime.Current.Physics;
}
