/*
 * Checks the frame that the runtime builds for drawing: its lists of meshes, particles, trails,
 * lights and cameras, the data each draw carries, and the scene-wide fog, ambient light and screen
 * size. Each test makes a RenderRig, adds objects to it, advances time and then inspects the
 * result. The rig must come first, because game objects are created without being handed a
 * runtime. The allocation test drives the render phase directly instead of stepping the whole
 * runtime, so its measurement covers that phase alone.
 */
using System.Numerics;

namespace Vantor.Tests.Rendering;

public sealed class RenderFrameTests
{
    [Fact]
    public void The_frame_lists_what_there_is_and_each_camera_what_it_sees()
    {
        using var rig = new RenderRig();
        rig.AddBox(new Vector3(0f, 0f, 10f));
        rig.AddBox(new Vector3(2f, 0f, 20f));
        rig.AddBox(new Vector3(0f, 0f, -10f));
        rig.AddParticles(new Vector3(0f, 0f, 8f), ps => ps.emission.rateOverTime = 60f);
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        new GameObject("Sun").AddComponent<Light>().type = LightType.Directional;
        // The lamp keeps its default light type, so the sun index has to pick out the directional
        // light from a list of two.
        new GameObject("Lamp").AddComponent<Light>();
        var overlay = new GameObject("Overlay Camera").AddComponent<Camera>();
        // The frame lists cameras by rising depth, so depth 5 puts the overlay at index 0 and
        // depth 10 puts the main camera at index 1, although the main camera was created first.
        overlay.depth = 5f;
        rig.Camera.depth = 10f;
        // Half a turn makes this camera look along -Z from the origin, where it meets just the box
        // at z = -10, while the main camera sees the boxes at z = 10 and z = 20.
        overlay.transform.rotation = Quat.Euler(0f, 180f, 0f);

        for (var i = 0; i < 10; i++)
        {
            // The trail needs movement to have a strip to draw; it runs from z = 5 to z = 14, in
            // front of the main camera and behind the overlay.
            trail.transform.position = new Vector3(0f, 1f, 5f + i);
            rig.Step();
        }
        var frame = rig.State.Frame;

        Assert.Equal(3, frame.Meshes.Count);
        Assert.Equal(1, frame.ParticleBatches.Count);
        // Instances of all batches share one list, so with a single batch its count must equal the
        // length of that list.
        Assert.Equal(frame.ParticleBatches[0].Count, frame.ParticleInstances.Count);
        Assert.Equal(1, frame.Trails.Count);
        Assert.Equal(2, frame.Lights.Count);
        Assert.Equal(LightType.Directional, frame.Lights[frame.SunIndex].Type);
        Assert.Equal([overlay, rig.Camera], frame.Cameras.AsSpan().ToArray().Select(view => view.Camera));
        var main = frame.Cameras[1];
        Assert.Equal(2, main.VisibleMeshes.Count);
        Assert.Equal(1, main.VisibleParticles.Count);
        Assert.Equal(1, main.VisibleTrails.Count);
        Assert.Equal(1, frame.Cameras[0].VisibleMeshes.Count);
        Assert.Equal(0, frame.Cameras[0].VisibleTrails.Count);
    }

    [Fact]
    public void A_mesh_draw_carries_the_world_matrix_materials_and_overrides()
    {
        using var rig = new RenderRig();
        var box = rig.AddBox(new Vector3(1f, 2f, 10f));
        var glass = new Material("Glass", MaterialKind.Glass);
        // Slot 0 keeps the box material and slot 1 becomes glass; the draw must keep this order.
        box.sharedMaterials = [box.sharedMaterial, glass];
        var block = new MaterialPropertyBlock();
        block.SetColor("_EmissionColor", Color.red);
        box.SetPropertyBlock(block);

        var draw = rig.Step().Meshes[0];

        Assert.Same(box, draw.Renderer);
        Assert.Equal(new Vector3(1f, 2f, 10f), draw.LocalToWorld.Translation);
        Assert.Same(glass, draw.Materials.Span[1]);
        // The red comes from the property block and not from the material, so the colour has to be
        // resolved with the draw's overrides.
        Assert.Equal(Color.red, draw.Materials.Span[0]!.ResolveColor(Material.EmissionColorId, draw.Overrides));
        Assert.True(draw.CastShadows && draw.ReceiveShadows);
    }

    [Fact]
    public void Local_space_particles_are_drawn_where_the_moved_emitter_carries_them()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(new Vector3(0f, 0f, 10f), ps =>
        {
            // With no automatic play, no speed and no shape, the one emitted particle stays at the
            // emitter's local origin, so its drawn position must equal the emitter's own.
            ps.main.playOnAwake = false;
            ps.main.startSpeed = 0f;
            ps.shape.enabled = false;
        });
        system.Emit(1);
        rig.Step();

        system.transform.position = new Vector3(3f, 0f, 10f);
        var frame = rig.Step();

        Assert.Equal(new Vector3(3f, 0f, 10f), frame.ParticleInstances[0].Position);
    }

    [Fact]
    public void Stretched_particles_are_longer_the_faster_they_fly()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(new Vector3(0f, 0f, 10f), ps =>
        {
            ps.main.playOnAwake = false;
            ps.main.startSize = 0.1f;
        });
        system.renderer.renderMode = ParticleSystemRenderMode.Stretch;
        system.renderer.lengthScale = 1f;
        system.renderer.velocityScale = 0.5f;
        // Drawn length is size times length scale plus speed times velocity scale: 0.1 * 1 + 4 *
        // 0.5 = 2.1.
        system.Emit(new EmitParams { velocity = new Vector3(0f, 4f, 0f) }, 1);

        var instance = rig.Step().ParticleInstances[0];

        Assert.Equal(0.1f + 0.5f * 4f, instance.Length, 4);
        Assert.Equal(ParticleSystemRenderMode.Stretch, rig.State.Frame.ParticleBatches[0].RenderMode);
    }

    [Fact]
    public void The_frame_carries_fog_ambient_light_and_the_screen_size()
    {
        using var rig = new RenderRig();
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 20f;
        RenderSettings.fogEndDistance = 200f;
        RenderSettings.ambientLight = Color.gray;
        // This differs from any size the test could get by leaving the screen alone only if the
        // frame reads the current setting when it is built.
        Screen.SetResolution(800, 600, false);

        var frame = rig.Step();

        Assert.Equal(new FogSettings(true, FogMode.Linear, RenderSettings.fogColor, RenderSettings.fogDensity, 20f, 200f), frame.Fog);
        Assert.Equal(Color.gray, frame.AmbientLight);
        Assert.Equal((800, 600), (frame.ScreenWidth, frame.ScreenHeight));
    }

    [Fact]
    public void Building_frames_of_a_busy_scene_allocates_nothing()
    {
        using var rig = new RenderRig();
        for (var i = 0; i < 20; i++)
            rig.AddBox(new Vector3(i - 10f, 0f, 15f + i));
        rig.AddParticles(new Vector3(0f, 0f, 8f), ps =>
        {
            ps.main.startLifetime = 1f;
            ps.emission.rateOverTime = 100f;
        });
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        new GameObject("Sun").AddComponent<Light>().type = LightType.Directional;
        // Warming up for 120 frames of 1/60 s covers 2 s, twice the particle lifetime, so the
        // particle count has levelled off and buffers have grown before anything is measured.
        for (var i = 0; i < 120; i++)
        {
            trail.transform.position = new Vector3(0f, 0f, i * 0.01f);
            rig.State.RunRenderPhase(RenderRig.FrameTime);
        }

        // The delegate is created before the call, so its own allocation falls outside the
        // measured work.
        var allocated = Allocations.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 200; i++)
                rig.State.RunRenderPhase(RenderRig.FrameTime);
        });

        Assert.Equal(0, allocated);
    }
}
