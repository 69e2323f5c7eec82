using System.Numerics;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Particles and trails: geometry built on the CPU each frame into raylib's vertex batch, shared by all systems and
/// trails, so a crowd of cars' smoke and marks costs a few draws (one per change of texture, and the batch is only
/// sent where the blending changes). Drawn after opaque geometry with depth testing but without depth writes, so they
/// never hide each other's edges; particles soften where they meet that geometry.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>Below this speed (m/s) a stretched particle has no direction and is drawn as a billboard.</summary>
    private const float StretchMinimumSpeed = 1e-3f;

    private readonly RaylibTexture softDot;
    private readonly SoftParticleShader softParticles;

    public EffectPainter(DirectGl gl)
    {
        softParticles = new SoftParticleShader(gl);
        // White all over, fading only in alpha: a rim that also darkened would draw a grey halo round every particle.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    public void Draw(RenderFrame frame, CameraView view, TextureCache textures, int frameNumber)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var fog = frame.Fog;
        foreach (var index in view.VisibleTrails.AsSpan())
            DrawTrail(frame, frame.Trails[index], view, fog, textures, frameNumber);
        // Marks first: smoke drifts over them, and they lie clear of the ground, so they need no copy of the depth.
        var soft = frame.SoftParticles && view.VisibleParticles.Count > 0 && softParticles.Capture(view);
        if (soft)
            softParticles.Begin();
        // Smoke and dust blend in the systems' order; sparks and flames add light over all of it, so the blending
        // changes once a frame instead of at every system of another kind.
        DrawParticles(frame, view, fog, textures, frameNumber, additive: false);
        DrawParticles(frame, view, fog, textures, frameNumber, additive: true);
        if (soft)
            softParticles.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(softDot);
        softParticles.Dispose();
    }

    private void DrawParticles(RenderFrame frame, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber, bool additive)
    {
        foreach (var index in view.VisibleParticles.AsSpan())
        {
            ref readonly var system = ref frame.ParticleBatches[index];
            if (Adds(system.Material) == additive)
                DrawParticles(frame, system, view, fog, textures, frameNumber);
        }
    }

    private void DrawParticles(RenderFrame frame, in ParticleBatch system, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        var (texture, tint) = Look(system.Material, softDot, textures, frameNumber);
        Begin(system.Material, texture);
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        var particles = frame.ParticleInstances.AsSpan().Slice(system.Start, system.Count);
        foreach (ref readonly var particle in particles)
        {
            var half = particle.Size * 0.5f;
            var toCamera = view.Position - particle.Position;
            var color = FogMath.Apply(fog, particle.Color * tint, toCamera.Length());
            var speed = particle.Velocity.Length();
            if (system.RenderMode == ParticleSystemRenderMode.Stretch && speed > StretchMinimumSpeed)
            {
                // The head sits at the particle; the tail reaches back along its velocity.
                var axis = particle.Velocity / speed;
                var side = Vector3.Cross(axis, toCamera);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : right * half;
                var tail = particle.Position - axis * MathF.Max(particle.Length, particle.Size);
                Quad(tail - side, tail + side, particle.Position + side, particle.Position - side, color);
            }
            else
            {
                var across = right * half;
                var upward = view.Up * half;
                var center = particle.Position;
                Quad(center - across - upward, center + across - upward, center + across + upward, center - across + upward, color);
            }
        }
        Rlgl.End();
    }

    private void DrawTrail(RenderFrame frame, in TrailStrip strip, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        if (strip.Count < 2)
            return;
        var (texture, tint) = Look(strip.Material, textures.White, textures, frameNumber);
        Begin(strip.Material, texture);
        var points = frame.TrailVertices.AsSpan().Slice(strip.Start, strip.Count);
        var previousSide = Side(points, 0, view.Position);
        for (var i = 1; i < points.Length; i++)
        {
            var side = Side(points, i, view.Position);
            ref readonly var a = ref points[i - 1];
            ref readonly var b = ref points[i];
            var u0 = (float)(i - 1) / (points.Length - 1);
            var u1 = (float)i / (points.Length - 1);
            var colorA = ColorBytes.ToRaylib(FogMath.Apply(fog, a.Color * tint, Vector3.Distance(a.Position, view.Position)));
            var colorB = ColorBytes.ToRaylib(FogMath.Apply(fog, b.Color * tint, Vector3.Distance(b.Position, view.Position)));
            Vertex(a.Position - previousSide * a.Width * 0.5f, u0, 0f, colorA);
            Vertex(b.Position - side * b.Width * 0.5f, u1, 0f, colorB);
            Vertex(b.Position + side * b.Width * 0.5f, u1, 1f, colorB);
            Vertex(a.Position + previousSide * a.Width * 0.5f, u0, 1f, colorA);
            previousSide = side;
        }
        Rlgl.End();
    }

    /// <summary>
    /// The unit vector across the ribbon at point <paramref name="i"/>: square to the trail and to the way the ribbon
    /// faces there, the line of sight unless the point has a facing of its own.
    /// </summary>
    private static Vector3 Side(ReadOnlySpan<TrailVertex> points, int i, Vector3 camera)
    {
        ref readonly var point = ref points[i];
        var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
        var side = Vector3.Cross(along, point.Facing == Vector3.Zero ? camera - point.Position : point.Facing);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    private static (RaylibTexture texture, Color tint) Look(Material? material, RaylibTexture fallback, TextureCache textures, int frameNumber)
    {
        if (material is null)
            return (fallback, Color.white);
        var texture = material.mainTexture is { } own ? textures.Get(own, frameNumber) : fallback;
        return (texture, material.color + material.ResolveEmission(null).WithAlpha(0f));
    }

    /// <summary>Emissive effects (sparks, flames) add light; others blend by alpha (smoke, dust).</summary>
    private static bool Adds(Material? material) => material is not null && material.kind == MaterialKind.Emissive;

    /// <summary>
    /// A change of blending sends the batch on; a change of texture only starts a new draw in it, and a full batch
    /// sends itself and goes on with the same texture.
    /// </summary>
    private static void Begin(Material? material, RaylibTexture texture)
    {
        Rlgl.SetBlendMode(Adds(material) ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(RlglMode.Quads);
    }

    /// <summary>A quad of one colour: the batch keeps the colour for every vertex after it, so it is set once.</summary>
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var bytes = ColorBytes.ToRaylib(color);
        Rlgl.Color4ub(bytes.R, bytes.G, bytes.B, bytes.A);
        Corner(a, 0f, 0f);
        Corner(b, 1f, 0f);
        Corner(c, 1f, 1f);
        Corner(d, 0f, 1f);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static void Vertex(Vector3 position, float u, float v, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(position, u, v);
    }
}
