using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The effects' own vertex buffer: a frame's particles and trails go up in one upload and are drawn as a few runs of
/// quads, instead of vertex by vertex through raylib's batch, where each corner costs several calls. It only grows.
/// Quads share one index list; its 16-bit indices reach <see cref="QuadsPerWindow"/> quads, so runs past that point
/// the vertex attributes further on.
/// </summary>
internal sealed unsafe class EffectBuffer : IDisposable
{
    private const int QuadsPerWindow = 65536 / 4;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    // Attribute locations raylib binds its shaders' inputs to, which the effects' shader names as well.
    private const uint PositionAttribute = 0;
    private const uint UvAttribute = 1;
    private const uint ColorAttribute = 3;
    private const uint SurfaceAttribute = 4;
    private const uint BoxAttribute = 5;

    private readonly uint vertexArray;
    private readonly uint indexBuffer;
    private uint vertexBuffer;
    private int capacity;
    private int window = -1;

    public EffectBuffer()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var indices = new ushort[QuadsPerWindow * 6];
        for (var quad = 0; quad < QuadsPerWindow; quad++)
        {
            var corner = quad * 4;
            var at = quad * 6;
            // Two triangles, a b c and a c d, wound as the quad's corners come.
            indices[at] = indices[at + 3] = (ushort)corner;
            indices[at + 1] = (ushort)(corner + 1);
            indices[at + 2] = indices[at + 4] = (ushort)(corner + 2);
            indices[at + 5] = (ushort)(corner + 3);
        }
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Replaces the buffer's contents with <paramref name="vertices"/>, four to a quad.</summary>
    public void Upload(ReadOnlySpan<EffectVertex> vertices)
    {
        var bytes = vertices.Length * EffectVertex.Size;
        Rlgl.EnableVertexArray(vertexArray);
        fixed (EffectVertex* first = vertices)
        {
            if (vertices.Length > capacity)
                Grow(first, vertices.Length);
            else
                Rlgl.UpdateVertexBuffer(vertexBuffer, first, bytes, 0);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws <paramref name="count"/> quads from <paramref name="first"/> of the last upload with the bound shader and texture.</summary>
    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        while (count > 0)
        {
            var at = first / QuadsPerWindow;
            if (at != window)
                PointAttributes(at);
            var within = first - at * QuadsPerWindow;
            var quads = Math.Min(count, QuadsPerWindow - within);
            Rlgl.DrawVertexArrayElements(within * 6, quads * 6, null);
            first += quads;
            count -= quads;
        }
    }

    /// <summary>Ends a run of <see cref="Draw"/>s, leaving no vertex array bound for raylib's own drawing.</summary>
    public static void End() => Rlgl.DisableVertexArray();

    public void Dispose()
    {
        if (vertexBuffer != 0)
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    /// <summary>A new buffer with room for twice as many vertices as asked, filled with them, and its attributes pointed.</summary>
    private void Grow(EffectVertex* vertices, int count)
    {
        if (vertexBuffer != 0)
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        capacity = Math.Max(count * 2, 4096);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * EffectVertex.Size, true);
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, count * EffectVertex.Size, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.EnableVertexAttribute(UvAttribute);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.EnableVertexAttribute(SurfaceAttribute);
        Rlgl.EnableVertexAttribute(BoxAttribute);
        window = -1;
        PointAttributes(0);
    }

    /// <summary>Points the attributes at the <paramref name="at"/>th window of quads, which the 16-bit indices then reach.</summary>
    private void PointAttributes(int at)
    {
        var start = at * QuadsPerWindow * 4 * EffectVertex.Size;
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, EffectVertex.Size, start);
        Rlgl.SetVertexAttribute(UvAttribute, 2, GlFloat, false, EffectVertex.Size, start + EffectVertex.UvOffset);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, EffectVertex.Size, start + EffectVertex.ColorOffset);
        Rlgl.SetVertexAttribute(SurfaceAttribute, 4, GlFloat, false, EffectVertex.Size, start + EffectVertex.SurfaceOffset);
        Rlgl.SetVertexAttribute(BoxAttribute, 1, GlFloat, false, EffectVertex.Size, start + EffectVertex.BoxOffset);
        window = at;
    }
}
