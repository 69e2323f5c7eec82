using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// Puts a camera's opaque draws in order from the nearest to the farthest, so that the depth test rejects the pixels
/// of what lies behind before the software rasteriser shades them. A draw ranks by the distance to its bounds' far
/// reach (centre distance plus half diagonal): a huge surface such as the ground, which everything else stands on,
/// then comes last even when the camera is above its middle.
/// </summary>
internal sealed class NearFirstOrder
{
    private float[] reach = new float[64];
    private int[] order = new int[64];

    /// <returns>The frame's mesh indices of <paramref name="visible"/>, nearest first; valid until the next call.</returns>
    public ReadOnlySpan<int> Sort(RenderFrame frame, ReadOnlySpan<int> visible, Vector3 cameraPosition)
    {
        if (visible.Length > order.Length)
        {
            var capacity = Math.Max(visible.Length, order.Length * 2);
            reach = new float[capacity];
            order = new int[capacity];
        }
        var keys = reach.AsSpan(0, visible.Length);
        var items = order.AsSpan(0, visible.Length);
        for (var i = 0; i < visible.Length; i++)
        {
            var bounds = frame.Meshes[visible[i]].WorldBounds;
            items[i] = visible[i];
            keys[i] = Vector3.Distance(cameraPosition, bounds.center) + bounds.extents.Length();
        }
        keys.Sort(items);
        return items;
    }
}
