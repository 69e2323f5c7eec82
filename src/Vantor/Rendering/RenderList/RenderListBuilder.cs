/*
 * Refills one reused frame in a fixed order: reset, settings, draw lists, cameras. Settings go
 * first because the mesh and light collectors read the frame's shadow flag, and cameras go last
 * because culling walks the finished lists and stores indices into them. The collectors of meshes,
 * particles and trails first mark their renderers unseen, then culling marks those that at least
 * one camera sees. Without a window the mesh list stays empty and a counter moves on, which sends
 * later visibility reads back to the renderer itself.
 */
using System.Numerics;

namespace Vantor;

/// <summary>
/// Builds a runtime's <see cref="RenderFrame"/> from its enabled cameras, lights and renderers, and marks
/// <see cref="Renderer.isVisible"/> from each camera's frustum, so visibility is the same with or without a window.
/// </summary>
public sealed class RenderListBuilder
{
    private readonly RenderState state;

    internal RenderListBuilder(RenderState state) => this.state = state;

    /// <summary>
    /// One instance for the builder's lifetime: the next build overwrites what an earlier caller
    /// still holds.
    /// </summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>Builds the frame of <paramref name="runtime"/> for its current state.</summary>
    public static RenderFrame Build(Runtime runtime) => runtime.Rendering.Builder.Build();

    internal RenderFrame Build() => Build(drawn: true);

    /// <param name="drawn">
    /// False when no window draws the frame: the meshes are then not listed, and each mesh renderer works out whether
    /// the frame's cameras see it when asked (<see cref="Renderer.isVisible"/>).
    /// </param>
    internal RenderFrame Build(bool drawn)
    {
        var frame = Frame;
        var registry = state.Registry;
        frame.Reset();
        frame.FrameNumber = state.Clock.frameCount;
        frame.ScreenWidth = state.Display.width;
        frame.ScreenHeight = state.Display.height;
        CaptureSettings(frame);
        if (drawn)
            CollectMeshes(frame, registry);
        CollectParticles(frame, registry);
        CollectTrails(frame, registry);
        CollectLights(frame, registry);
        CollectContactShadows(frame, registry);
        CollectCameras(frame, registry);
        // Counted after the marks are set: their stamp is then one behind, so the next isVisible
        // read calls SeenInHeadlessFrame against the finished frame instead of returning the
        // stored mark.
        if (!drawn)
            state.HeadlessFrames++;
        return frame;
    }

    private void CaptureSettings(RenderFrame frame)
    {
        var environment = state.Environment;
        frame.Fog = new FogSettings(environment.fog, environment.fogMode, environment.fogColor, environment.fogDensity,
            environment.fogStartDistance, environment.fogEndDistance);
        frame.AmbientLight = environment.ambientLight;
        frame.SkyTopColor = environment.skyTopColor;
        frame.SkyHorizonColor = environment.skyHorizonColor;
        frame.SkyGroundColor = environment.skyGroundColor;
        frame.ShadowsEnabled = state.Quality.shadows != ShadowQuality.Disable;
        // HardOnly turns this off even when softShadows is set.
        frame.SoftShadows = state.Quality.shadows == ShadowQuality.All && state.Quality.softShadows;
        frame.ShadowDistance = state.Quality.shadowDistance;
        frame.SoftParticles = state.Quality.softParticles;
        frame.GroundDetail = state.Quality.groundDetail;
        frame.AntiAliasing = state.Quality.antiAliasing;
    }

    private static void CollectMeshes(RenderFrame frame, RenderRegistry registry)
    {
        foreach (var renderer in registry.MeshRenderers)
        {
            // Cleared before the skip below, so a renderer that lost its mesh does not keep the
            // mark of an earlier frame.
            renderer.isVisible = false;
            if (renderer.DrawnMesh is not { vertexCount: > 0 } mesh)
                continue;
            var world = renderer.transform.localToWorldMatrix;
            frame.Meshes.Add(new MeshDraw(renderer, mesh, world, BoundsMath.Transform(mesh.bounds, world), renderer.MaterialSlots,
                renderer.PropertyOverrides, renderer.CastsShadows && frame.ShadowsEnabled, renderer.receiveShadows, renderer.gameObject.layer));
        }
    }

    /// <summary>Whether any of <paramref name="views"/> sees a box on <paramref name="layer"/>.</summary>
    internal static bool AnySees(ReadOnlySpan<CameraView> views, int layer, Bounds box)
    {
        foreach (var view in views)
        {
            if (view.Sees(layer, box))
                return true;
        }
        return false;
    }

    private static void CollectParticles(RenderFrame frame, RenderRegistry registry)
    {
        foreach (var system in registry.ParticleSystems)
        {
            if (system.RendererIfPresent is not { } renderer)
                continue;
            renderer.isVisible = false;
            var particles = system.LiveParticles;
            if (!renderer.enabled || particles.IsEmpty)
                continue;
            var toWorld = renderer.ToWorldMatrix();
            // Particles of all systems share one list, and a batch is a range in it: after a first
            // system with 30 particles the next batch starts at 30.
            var start = frame.ParticleInstances.Count;
            // Inverted limits, so the first particle replaces both; the empty check above
            // guarantees there is one.
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            foreach (ref readonly var particle in particles)
            {
                var position = renderer.DrawnAt(Vector3.Transform(particle.position, toWorld), particle.size);
                var velocity = Vector3.TransformNormal(particle.velocity, toWorld);
                var length = renderer.LengthOf(particle.size, velocity.Length());
                var reach = new Vector3(0.5f * MathF.Max(particle.size, length));
                min = Vector3.Min(min, position - reach);
                max = Vector3.Max(max, position + reach);
                frame.ParticleInstances.Add(new ParticleInstance(position, velocity, particle.size, length, particle.color, particle.surface));
            }
            var box = default(Bounds);
            box.SetMinMax(min, max);
            frame.ParticleBatches.Add(new ParticleBatch(renderer, renderer.sharedMaterial, renderer.renderMode, start, particles.Length, box,
                renderer.gameObject.layer, PoseOf(renderer.fadeBox)));
        }
    }

    private static FadeBoxPose? PoseOf(ParticleFadeBox? fadeBox)
    {
        if (fadeBox is not { } given || !given.Space.Alive())
            return null;
        // A flat box would divide by zero in the scale below, so each half size is at least 0.001.
        var extents = Vector3.Max(given.Box.extents, new Vector3(1e-3f));
        // Row vectors apply the factors left to right: into the box's space, centre to the origin,
        // then divided by the half size, so the box spans -1 to 1. With centre 2 and half size 4,
        // a local x of 6 becomes 4, then 1.
        var unitCube = given.Space.worldToLocalMatrix * Matrix4x4.CreateTranslation(-given.Box.center) * Matrix4x4.CreateScale(Vector3.One / extents);
        return new FadeBoxPose(unitCube, BoundsMath.Transform(given.Box, given.Space.localToWorldMatrix));
    }

    private void CollectTrails(RenderFrame frame, RenderRegistry registry)
    {
        var now = state.Clock.time;
        foreach (var trail in registry.Trails)
        {
            trail.isVisible = false;
            if (trail.positionCount == 0)
                continue;
            var start = frame.TrailVertices.Count;
            var box = new Bounds(trail.PointAt(0).Position, default);
            for (var i = 0; i < trail.positionCount; i++)
            {
                var point = trail.PointAt(i);
                var (width, color) = trail.LookAt(MathF.Max(0f, now - point.Time));
                frame.TrailVertices.Add(new TrailVertex(point.Position, width, color, point.Facing));
                box.Encapsulate(point.Position);
            }
            var head = trail.transform.position;
            // The last recorded point can lag behind a moving object, so while it emits the strip
            // gets an extra vertex of age 0 at its present position. An equal position is skipped,
            // as it would add a segment of no length.
            if (trail.emitting && head != trail.PointAt(trail.positionCount - 1).Position)
            {
                var (width, color) = trail.LookAt(0f);
                frame.TrailVertices.Add(new TrailVertex(head, width, color, trail.CurrentFacing));
                box.Encapsulate(head);
            }
            var count = frame.TrailVertices.Count - start;
            // A strip needs two vertices. A single point whose object has not moved gives one,
            // which is taken out again so that no vertex is left outside a strip.
            if (count < 2)
            {
                frame.TrailVertices.Truncate(start);
                continue;
            }
            // The box so far holds only the centre line, so it grows by the greater end width.
            box.Expand(MathF.Max(trail.startWidth, trail.endWidth) * trail.widthMultiplier);
            frame.Trails.Add(new TrailStrip(trail, trail.sharedMaterial, start, count, box, trail.gameObject.layer));
        }
    }

    private void CollectLights(RenderFrame frame, RenderRegistry registry)
    {
        var sun = state.Environment.sun;
        foreach (var light in registry.Lights)
        {
            // An active sun from the environment is the only candidate; when it is null or
            // inactive, the first directional light registered takes its place. The SunIndex test
            // keeps later directional lights from replacing that one.
            var isSun = light == sun || (frame.SunIndex < 0 && light.type == LightType.Directional && (sun is null || !sun.isActiveAndEnabled));
            if (isSun)
                frame.SunIndex = frame.Lights.Count;
            frame.Lights.Add(new LightData(light, light.type, light.transform.position, light.transform.forward, light.color, light.intensity,
                light.range, light.spotAngle, frame.ShadowsEnabled && light.shadows != LightShadows.None, light.cullingMask));
        }
    }

    private static void CollectContactShadows(RenderFrame frame, RenderRegistry registry)
    {
        foreach (var shadow in registry.ContactShadows)
        {
            var transform = shadow.transform;
            // On its side or upside down the box no longer lies between the object and the ground.
            var upright = Vector3.Transform(Vector3.UnitY, transform.rotation).Y;
            // The upright value is the cosine of the tilt: 1 keeps full strength, 0.75 halves it,
            // and 0.5 (60 degrees) or less gives none.
            var strength = Mathf.Clamp01(shadow.strength) * Mathf.Clamp01((upright - 0.5f) * 2f);
            if (strength <= 0f)
                continue;
            // Shift to the box's centre, then turn, then move to the object; the object's scale is
            // left out, so size and center are in world units.
            var boxToWorld = Matrix4x4.CreateTranslation(shadow.center) * Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            if (!Matrix4x4.Invert(boxToWorld, out var worldToBox))
                continue;
            var halfSize = Vector3.Abs(shadow.size) * 0.5f;
            // The centre is zero because boxToWorld already holds shadow.center; the factor 2
            // turns half sizes into the full size Bounds takes.
            var box = BoundsMath.Transform(new Bounds(Vector3.Zero, 2f * (halfSize + ContactShadowReach.Around)), boxToWorld);
            frame.ContactShadows.Add(new ContactShadowData(worldToBox, halfSize, strength, box, transform));
        }
    }

    private static void CollectCameras(RenderFrame frame, RenderRegistry registry)
    {
        for (var i = 0; i < registry.Cameras.Count; i++)
        {
            var view = frame.RentCameraView(i);
            view.Capture(registry.Cameras[i]);
            frame.Cameras.Add(view);
        }
        frame.Cameras.StableSort(static view => view.Depth);
        foreach (var view in frame.Cameras.AsSpan())
        {
            Cull(frame.Meshes, view, view.VisibleMeshes);
            Cull(frame.ParticleBatches, view, view.VisibleParticles);
            Cull(frame.Trails, view, view.VisibleTrails);
        }
    }

    /// <summary>Lists the draws <paramref name="view"/> sees (shadow-only ones never) and marks their renderers visible.</summary>
    private static void Cull<T>(FrameList<T> draws, CameraView view, FrameList<int> visible)
        where T : struct, ICulledDraw
    {
        for (var i = 0; i < draws.Count; i++)
        {
            ref readonly var draw = ref draws[i];
            if (draw.CulledRenderer.OnlyCastsShadows || !view.Sees(draw.Layer, draw.WorldBounds))
                continue;
            visible.Add(i);
            // Only ever set to true here, so a camera that misses the renderer does not undo the
            // mark of one that saw it.
            draw.CulledRenderer.isVisible = true;
        }
    }
}
