using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Where the engine's frame meets OpenGL's. The engine's world and camera space are left-handed (+Z forward) and
/// its projection already maps view depth to OpenGL's clip depth (near −w, far +w), so world coordinates go to the
/// GPU unchanged: the mirror that takes a left-handed frame to OpenGL's right-handed one is folded into the
/// projection. What remains is the winding: engine triangles are clockwise seen from their front, OpenGL's front
/// faces are counter-clockwise, so 3D passes cull OpenGL's "front" faces. Raylib's own 2D drawing keeps its defaults.
/// </summary>
internal static class ClipSpace
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// System.Numerics matrices act on row vectors; raylib's act on column vectors and are stored the other way
    /// round, so the same transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);

    /// <summary>Sets the view and projection that raylib's mesh drawing and batches multiply by.</summary>
    public static void UseCamera(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.SetMatrixModelView(ToRaylib(view));
        Rlgl.SetMatrixProjection(ToRaylib(projection));
    }

    public static void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    public static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }
}
