using System.Numerics;
using Raylib_cs;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Vantor.Desktop;

/// <summary>
/// Particles and trails: camera-facing geometry built on the CPU each frame into raylib's vertex batch, one
/// batch per system or trail (the batch only breaks where the texture or blending changes). Drawn after
/// opaque geometry with depth testing but without depth writes, so they never hide each other's edges.
/// </summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>Below this speed (m/s) a stretched particle has no direction and is drawn as a billboard.</summary>
    private const float StretchMinimumSpeed = 1e-3f;

    private readonly RaylibTexture softDot;

    public EffectPainter()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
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
        foreach (var index in view.VisibleParticles.AsSpan())
            DrawParticles(frame, frame.ParticleBatches[index], view, fog, textures, frameNumber);
        foreach (var index in view.VisibleTrails.AsSpan())
            DrawTrail(frame, frame.Trails[index], view, fog, textures, frameNumber);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(softDot);

    private void DrawParticles(RenderFrame frame, in ParticleBatch batch, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        var (texture, tint) = Look(batch.Material, softDot, textures, frameNumber);
        Begin(batch.Material, texture);
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        var particles = frame.ParticleInstances.AsSpan().Slice(batch.Start, batch.Count);
        Rlgl.Begin(RlglMode.Quads);
        foreach (ref readonly var particle in particles)
        {
            var half = particle.Size * 0.5f;
            var toCamera = view.Position - particle.Position;
            var color = FogMath.Apply(fog, particle.Color * tint, toCamera.Length());
            var speed = particle.Velocity.Length();
            if (batch.RenderMode == ParticleSystemRenderMode.Stretch && speed > StretchMinimumSpeed)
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
        End();
    }

    private void DrawTrail(RenderFrame frame, in TrailStrip strip, CameraView view, in FogSettings fog, TextureCache textures, int frameNumber)
    {
        if (strip.Count < 2)
            return;
        var (texture, tint) = Look(strip.Material, textures.White, textures, frameNumber);
        Begin(strip.Material, texture);
        var points = frame.TrailVertices.AsSpan().Slice(strip.Start, strip.Count);
        Rlgl.Begin(RlglMode.Quads);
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
        End();
    }

    /// <summary>The unit vector across the ribbon at point <paramref name="i"/>: square to the trail and to the line of sight.</summary>
    private static Vector3 Side(ReadOnlySpan<TrailVertex> points, int i, Vector3 camera)
    {
        var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
        var side = Vector3.Cross(along, camera - points[i].Position);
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
    private static void Begin(Material? material, RaylibTexture texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(material is not null && material.kind == MaterialKind.Emissive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
    }

    private static void End()
    {
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var bytes = ColorBytes.ToRaylib(color);
        Vertex(a, 0f, 0f, bytes);
        Vertex(b, 1f, 0f, bytes);
        Vertex(c, 1f, 1f, bytes);
        Vertex(d, 0f, 1f, bytes);
    }

    private static void Vertex(Vector3 position, float u, float v, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
