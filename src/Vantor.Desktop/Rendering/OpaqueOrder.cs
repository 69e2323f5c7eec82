using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// Puts a camera's opaque draws in the order that keeps the software rasteriser busiest. Draws that cover a large
/// share of the view (the ground, a road) go first: they cost little to record and much to shade, so the rasteriser's
/// threads start on them while this thread transforms the many small meshes. Within each group draws go from the
/// nearest to the farthest, so that the depth test rejects the pixels of what lies behind before they are shaded.
/// A draw ranks by the distance to its bounds' far reach (centre distance plus half diagonal): a huge surface such as
/// the ground, which everything else stands on, then comes last of its group even when the camera is above its middle.
/// </summary>
internal sealed class OpaqueOrder
{
    /// <summary>A draw whose box covers at least this share of the view counts as large.</summary>
    public const float LargeShare = 1f / 16f;

    private float[] rank = new float[64];
    private int[] order = new int[64];

    /// <summary>How many of the draws last sorted are large; they come first.</summary>
    public int LargeCount { get; private set; }

    /// <returns>The frame's mesh indices of <paramref name="visible"/> in drawing order; valid until the next call.</returns>
    public ReadOnlySpan<int> Sort(RenderFrame frame, ReadOnlySpan<int> visible, CameraView view, ScreenRect viewport)
    {
        if (visible.Length > order.Length)
        {
            var capacity = Math.Max(visible.Length, order.Length * 2);
            rank = new float[capacity];
            order = new int[capacity];
        }
        var keys = rank.AsSpan(0, visible.Length);
        var items = order.AsSpan(0, visible.Length);
        var largeArea = LargeShare * viewport.Area;
        // Large draws fill the front of the lists and small ones the back; each part is then sorted near to far.
        var (front, back) = (0, visible.Length);
        foreach (var index in visible)
        {
            var bounds = frame.Meshes[index].WorldBounds;
            var slot = ScreenProjection.Of(bounds, view, viewport).Area >= largeArea ? front++ : --back;
            items[slot] = index;
            keys[slot] = Vector3.Distance(view.Position, bounds.center) + bounds.extents.Length();
        }
        LargeCount = front;
        keys[..front].Sort(items[..front]);
        keys[front..].Sort(items[front..]);
        return items;
    }
}
