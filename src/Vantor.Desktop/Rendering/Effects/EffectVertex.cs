using System.Numerics;
using System.Runtime.InteropServices;
using RaylibColor = Raylib_cs.Color;

namespace Vantor.Desktop;

/// <summary>
/// One corner of a particle's or a trail's quad as the effects' vertex buffer holds it: world position, sprite
/// coordinates, fogged colour, the plane of the surface the particle fades into (a zero normal: none) and the index of
/// the box it fades into among the view's (−1: none).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct EffectVertex(Vector3 position, Vector2 uv, RaylibColor color, Vector4 surface, float box)
{
    public static readonly int Size = Marshal.SizeOf<EffectVertex>();

    public static readonly int UvOffset = (int)Marshal.OffsetOf<EffectVertex>(nameof(Uv));

    public static readonly int ColorOffset = (int)Marshal.OffsetOf<EffectVertex>(nameof(Color));

    public static readonly int SurfaceOffset = (int)Marshal.OffsetOf<EffectVertex>(nameof(Surface));

    public static readonly int BoxOffset = (int)Marshal.OffsetOf<EffectVertex>(nameof(Box));

    public Vector3 Position = position;

    public Vector2 Uv = uv;

    public RaylibColor Color = color;

    /// <summary>The plane's normal and distance (n·p + d = 0 on it).</summary>
    public Vector4 Surface = surface;

    public float Box = box;
}
