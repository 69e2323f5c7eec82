using Vantor;

namespace Tessal.Overlay;

/// <summary>A padding in pixels per edge, applied to a style's own padding in place so that layout allocates nothing.</summary>
public readonly record struct ResponsivePadding(int left, int right, int top, int bottom)
{
    public void ApplyTo(RectOffset padding)
    {
        padding.left = left;
        padding.right = right;
        padding.top = top;
        padding.bottom = bottom;
    }
}
