using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Particles and trails: a view's quads are built on the CPU into one array, sent up in one upload and drawn in a few
/// runs, one per change of texture or blending, so a crowd of cars' smoke and marks costs a few draws. Drawn after
/// opaque geometry with depth testing but without depth writes, so they never hide each other's edges; soft particles
/// fade into the surface they were made on and the box of the body they pass through.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>Below this speed (m/s) a stretched particle has no direction and is drawn as a billboard.</summary>
    private const float StretchMinimumSpeed = 1e-3f;

    private readonly RaylibTexture softDot;
    private readonly EffectShader shader = new();
    private readonly EffectBuffer buffer = new();
    private readonly List<EffectRange> ranges = [];
    private readonly FadeBoxSet boxes = new();
    private EffectVertex[] vertices = new EffectVertex[4096];
    private int vertexCount;

    public EffectPainter()
    {
        // White all over, fading only in alpha: a rim that also darkened would draw a grey halo round every particle.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, RaylibColor.White, new RaylibColor(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    public void Draw(RenderFrame frame, CameraView view, TextureCache textures, int frameNumber)
    {
        vertexCount = 0;
        ranges.Clear();
        boxes.Clear();
        var fog = frame.Fog;
        // Marks first: smoke drifts over them. Smoke and dust blend in the systems' order; sparks and flames add
        // light over all of it, so the blending changes once a frame instead of at every system of another kind.
        foreach (var index in view.VisibleTrails.AsSpan())
            AddTrail(frame, frame.Trails[index], view, fog, textures, frameNumber);
        AddParticles(frame, view, fog, textures, frameNumber, additive: false);
        AddParticles(frame, view, fog, textures, frameNumber, additive: true);
        if (ranges.Count == 0)
            return;

        Rlgl.DrawRenderBatchActive();
        buffer.Upload(vertices.AsSpan(0, vertexCount));
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        shader.Prepare(view, boxes);
        foreach (var range in ranges)
        {
            Rlgl.SetBlendMode(range.Additive ? BlendMode.Additive : BlendMode.Alpha);
            shader.Use();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(range.Texture);
            buffer.Draw(range.FirstQuad, range.QuadCount);
        }
        EffectBuffer.End();
        Rlgl.DisableTexture();
        EffectShader.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(softDot);
        buffer.Dispose();
        shader.Dispose();
    }

    private void AddParticles(RenderFrame frame, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber, bool additive)
    {
        foreach (var index in view.VisibleParticles.AsSpan())
        {
            ref readonly var system = ref frame.ParticleBatches[index];
            if (Adds(system.Material) == additive)
                AddParticles(frame, system, view, fog, textures, frameNumber);
        }
    }

    private void AddParticles(RenderFrame frame, in ParticleBatch system, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        var (texture, tint) = Look(system.Material, softDot, textures, frameNumber);
        Begin(system.Material, texture, system.Count);
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        var soft = frame.SoftParticles;
        var fadeBox = soft ? system.FadeBox : null;
        var boxIndex = fadeBox is { } pose ? boxes.IndexOf(pose.UnitCubeFromWorld) : -1;
        var particles = frame.ParticleInstances.AsSpan().Slice(system.Start, system.Count);
        foreach (ref readonly var particle in particles)
        {
            var half = particle.Size * 0.5f;
            var toCamera = view.Position - particle.Position;
            var color = ColorBytes.ToRaylib(FogMath.Apply(fog, particle.Color * tint, toCamera.Length()));
            // A particle that comes nowhere near its surface or its box cannot fade into them: its pixels skip the sums.
            // Its quad reaches less than 1.5 of its size or length from it, and a gap in view depth is at least half
            // the distance behind it within a view no wider than 120° across its corners.
            var reach = MathF.Max(particle.Size, particle.Length) * 1.5f + 2f * EffectShader.Softness;
            var surface = soft && particle.Surface.GetDistanceToPoint(particle.Position) < reach
                ? new Vector4(particle.Surface.normal, particle.Surface.distance)
                : Vector4.Zero;
            var box = fadeBox is { } near && near.WorldBounds.SqrDistance(particle.Position) < reach * reach ? boxIndex : -1;
            var speed = particle.Velocity.Length();
            if (system.RenderMode == ParticleSystemRenderMode.Stretch && speed > StretchMinimumSpeed)
            {
                // The head sits at the particle; the tail reaches back along its velocity.
                var axis = particle.Velocity / speed;
                var side = Vector3.Cross(axis, toCamera);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * half : right * half;
                var tail = particle.Position - axis * MathF.Max(particle.Length, particle.Size);
                Quad(tail - side, tail + side, particle.Position + side, particle.Position - side, color, surface, box);
            }
            else
            {
                var across = right * half;
                var upward = view.Up * half;
                var center = particle.Position;
                Quad(center - across - upward, center + across - upward, center + across + upward, center - across + upward, color, surface, box);
            }
        }
    }

    private void AddTrail(RenderFrame frame, in TrailStrip strip, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        if (strip.Count < 2)
            return;
        var (texture, tint) = Look(strip.Material, textures.White, textures, frameNumber);
        Begin(strip.Material, texture, strip.Count - 1);
        var points = frame.TrailVertices.AsSpan().Slice(strip.Start, strip.Count);
        var previousSide = Side(points, 0, view.Position);
        var colorA = TrailColor(points[0], tint, fog, view);
        for (var i = 1; i < points.Length; i++)
        {
            var side = Side(points, i, view.Position);
            ref readonly var a = ref points[i - 1];
            ref readonly var b = ref points[i];
            var u0 = (float)(i - 1) / (points.Length - 1);
            var u1 = (float)i / (points.Length - 1);
            var colorB = TrailColor(b, tint, fog, view);
            Vertex(a.Position - previousSide * a.Width * 0.5f, new Vector2(u0, 0f), colorA, Vector4.Zero, -1f);
            Vertex(b.Position - side * b.Width * 0.5f, new Vector2(u1, 0f), colorB, Vector4.Zero, -1f);
            Vertex(b.Position + side * b.Width * 0.5f, new Vector2(u1, 1f), colorB, Vector4.Zero, -1f);
            Vertex(a.Position + previousSide * a.Width * 0.5f, new Vector2(u0, 1f), colorA, Vector4.Zero, -1f);
            previousSide = side;
            colorA = colorB;
        }
    }

    private static RaylibColor TrailColor(in TrailVertex point, Color tint, in FogSettings fog, CameraView view) =>
        ColorBytes.ToRaylib(FogMath.Apply(fog, point.Color * tint, Vector3.Distance(point.Position, view.Position)));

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
    /// Starts the quads of one system or trail: they go on the run before when it has the same texture and blending,
    /// else they start a new one. Makes room for <paramref name="quads"/> more quads.
    /// </summary>
    private void Begin(Material? material, RaylibTexture texture, int quads)
    {
        var additive = Adds(material);
        var firstQuad = vertexCount / 4;
        if (ranges.Count > 0 && ranges[^1] is var last && last.Texture == texture.Id && last.Additive == additive)
            ranges[^1] = last with { QuadCount = last.QuadCount + quads };
        else
            ranges.Add(new EffectRange(texture.Id, additive, firstQuad, quads));
        var needed = vertexCount + quads * 4;
        if (needed > vertices.Length)
            Array.Resize(ref vertices, Math.Max(needed, vertices.Length * 2));
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RaylibColor color, Vector4 surface, float box)
    {
        Vertex(a, Vector2.Zero, color, surface, box);
        Vertex(b, Vector2.UnitX, color, surface, box);
        Vertex(c, Vector2.One, color, surface, box);
        Vertex(d, Vector2.UnitY, color, surface, box);
    }

    private void Vertex(Vector3 position, Vector2 uv, RaylibColor color, Vector4 surface, float box) =>
        vertices[vertexCount++] = new EffectVertex(position, uv, color, surface, box);
}
