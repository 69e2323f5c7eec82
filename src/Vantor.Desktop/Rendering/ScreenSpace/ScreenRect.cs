namespace Vantor.Desktop;

/// <summary>A rectangle of window pixels (origin bottom-left, as the scissor test reads them); max is exclusive.</summary>
internal readonly record struct ScreenRect(int MinX, int MinY, int MaxX, int MaxY)
{
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    public long Area => IsEmpty ? 0 : (long)(MaxX - MinX) * (MaxY - MinY);

    public ScreenRect Intersect(ScreenRect other) =>
        new(Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY), Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY));

    public bool Contains(int x, int y) => x >= MinX && x < MaxX && y >= MinY && y < MaxY;
}
