using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;

namespace Vantor.Desktop;

/// <summary>
/// Hands uploaded mesh chunks to OpenGL without raylib's mesh drawing, which unbinds the program, the texture and the
/// vertex array after every draw: the software driver then works its pipeline state out anew for the next one. Here
/// they stay bound through a run of draws (binding what is bound already costs the driver nothing) and are released
/// once, at <see cref="End"/>, so that raylib's own drawing finds nothing bound.
/// </summary>
internal static unsafe class MeshSubmission
{
    /// <summary>Texture unit of a surface's ground detail texture, next to its colour texture's.</summary>
    public const int DetailSlot = 1;

    /// <summary>
    /// Draws the chunk's triangles with <paramref name="program"/> and its uniforms as set, sampling
    /// <paramref name="texture"/> on the first unit and <paramref name="detail"/> (0: none) on <see cref="DetailSlot"/>.
    /// </summary>
    public static void Draw(in RaylibMesh mesh, uint program, uint texture, uint detail = 0)
    {
        Rlgl.EnableShader(program);
        if (detail != 0)
        {
            Rlgl.ActiveTextureSlot(DetailSlot);
            Rlgl.EnableTexture(detail);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Ends a run of <see cref="Draw"/>s and leaves nothing bound, as raylib expects to find it.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(DetailSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
