using System.Numerics;
using Raylib_cs;
using RaylibShader = Raylib_cs.Shader;

namespace Vantor.Desktop;

/// <summary>
/// The sun's depth seen along its direction, over the part of the camera's view within the shadow distance.
/// Lit surfaces compare against it with a 3×3 filter.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 1024;

    /// <summary>Metres behind the lit region (toward the sun) where casters still throw shadows into it.</summary>
    private const float CasterReach = 60f;

    private readonly RenderTexture2D target;
    private readonly uint depthProgram;
    private readonly ShaderUniform modelViewProjection;

    /// <param name="depthShader">Writes the casters' depth; shared by every map and released by its owner.</param>
    public ShadowMap(RaylibShader depthShader)
    {
        depthProgram = depthShader.Id;
        modelViewProjection = new ShaderUniform(depthShader, "mvp");
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
            throw new InvalidOperationException("The driver refused a depth-only framebuffer for the shadow map.");
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D { Id = 0, Width = Size, Height = Size, Mipmaps = 1 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1 },
        };
    }

    public uint DepthTextureId => target.Depth.Id;

    /// <summary>Engine world to the shadow map's clip space (row vectors).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>One texel in texture coordinates.</summary>
    public float Texel => 1f / Size;

    /// <summary>One texel's width in world metres, in depth-buffer units; the depth bias is a few of these.</summary>
    public float DepthPerTexel { get; private set; }

    /// <summary>Metres along the normal that receivers look their shadow up from: one and a half texels.</summary>
    public float NormalOffset { get; private set; }

    /// <summary>Renders the casters among the frame's meshes. Returns the number of draw calls.</summary>
    public int Render(RenderFrame frame, CameraView view, Vector3 sunTravel, float shadowDistance, MeshCache meshes, int frameNumber)
    {
        Aim(view, sunTravel, MathF.Min(shadowDistance, view.FarClipPlane));
        // The map must not be bound for sampling while it is being written.
        Rlgl.ActiveTextureSlot(SurfaceShader.ShadowMapSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);

        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Only the faces turned away from the sun are written (raylib's default culling keeps OpenGL's front faces,
        // which are the engine's backs): the depth stored is then that of the far side of each caster, so lit faces
        // never shadow themselves, and ground that faces the sun costs nothing here.
        var draws = 0;
        // A caster wholly outside the map's box would be clipped away, but only after its every vertex was transformed.
        var box = new Frustum(LightViewProjection);
        foreach (ref readonly var draw in frame.Meshes.AsSpan())
        {
            if (!draw.CastShadows || !box.Intersects(draw.WorldBounds))
                continue;
            var gpu = meshes.Get(draw.Mesh, frameNumber);
            modelViewProjection.SetMatrix(draw.LocalToWorld * LightViewProjection);
            foreach (var chunk in gpu.Chunks)
            {
                if (chunk.SubMesh >= draw.Materials.Length || IsTransparent(draw.Materials.Span[chunk.SubMesh]))
                    continue;
                MeshSubmission.Draw(chunk.GpuMesh, depthProgram, 0);
                draws++;
            }
        }
        MeshSubmission.End();
        Raylib.EndTextureMode();
        return draws;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Depth.Id);
    }

    private static bool IsTransparent(Material? material) => material is not null && material.isTransparent;

    /// <summary>
    /// Fits an orthographic box around the bounding sphere of the camera's view slice, and snaps it to whole texels
    /// so that shadow edges hold still while the camera moves.
    /// </summary>
    private void Aim(CameraView view, Vector3 sunTravel, float distance)
    {
        var forward = Vector3.Normalize(sunTravel);
        var reference = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(reference, forward));
        var up = Vector3.Cross(forward, right);

        var near = view.NearClipPlane;
        var far = MathF.Max(distance, near + 0.01f);
        var tanHalf = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var aspect = view.PixelRect.width / MathF.Max(view.PixelRect.height, 1f);
        var spread = tanHalf * tanHalf * (1f + aspect * aspect);
        var along = MathF.Min((far + near) * (1f + spread) * 0.5f, far);
        var radius = MathF.Sqrt((far - along) * (far - along) + far * far * spread);
        var center = view.Position + view.Forward * along;

        var texelWorld = 2f * radius / Size;
        var centerX = MathF.Floor(Vector3.Dot(center, right) / texelWorld) * texelWorld;
        var centerY = MathF.Floor(Vector3.Dot(center, up) / texelWorld) * texelWorld;
        var centerZ = Vector3.Dot(center, forward);
        var depthNear = centerZ - radius - CasterReach;
        var depthFar = centerZ + radius;
        var depthRange = depthFar - depthNear;

        var rotation = new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        var box = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, 2f / depthRange, 0f,
            -centerX / radius, -centerY / radius, -(depthFar + depthNear) / depthRange, 1f);
        LightViewProjection = rotation * box;
        DepthPerTexel = texelWorld / depthRange;
        NormalOffset = 1.5f * texelWorld;
    }
}
