namespace Vantor.Desktop;

/// <summary>
/// Cuts a draw's rectangle of the screen into pieces by which of a few features (lights, the sun's shadow, contact shadows) can reach
/// each piece; every piece is then drawn behind a scissor with only the terms it needs. Pieces with the same features
/// side by side or stacked are joined, so a draw breaks into few calls.
/// </summary>
internal sealed class ScreenRegions
{
    public const int MaxFeatures = LocalLightSet.Capacity + 2;

    private const int MaxBreaks = 2 * MaxFeatures + 2;

    private readonly ScreenRect[] featureRects = new ScreenRect[MaxFeatures];
    private readonly int[] featureBits = new int[MaxFeatures];
    private readonly int[] xs = new int[MaxBreaks];
    private readonly int[] ys = new int[MaxBreaks];
    private readonly ScreenRect[] pieceRects = new ScreenRect[(MaxBreaks - 1) * (MaxBreaks - 1)];
    private readonly int[] pieceMasks = new int[(MaxBreaks - 1) * (MaxBreaks - 1)];
    private ScreenRect area;
    private int features;

    public int Count { get; private set; }

    public ScreenRect Rect(int piece) => pieceRects[piece];

    /// <summary>The bits of the features that reach piece <paramref name="piece"/>.</summary>
    public int Mask(int piece) => pieceMasks[piece];

    public void Begin(ScreenRect drawArea)
    {
        area = drawArea;
        features = 0;
        Count = 0;
    }

    /// <summary>A feature reaching at most <paramref name="reach"/> of the screen, marked by <paramref name="bit"/>.</summary>
    public void Add(ScreenRect reach, int bit)
    {
        if (features == MaxFeatures)
            throw new InvalidOperationException($"A draw is split by at most {MaxFeatures} features.");
        var clipped = reach.Intersect(area);
        if (clipped.IsEmpty)
            return;
        featureRects[features] = clipped;
        featureBits[features] = bit;
        features++;
    }

    /// <summary>Builds the pieces of the area given to <see cref="Begin"/>; they tile it without overlapping.</summary>
    public void Split()
    {
        Count = 0;
        if (area.IsEmpty)
            return;
        var columns = Breaks(xs, area.MinX, area.MaxX, vertical: false);
        var rows = Breaks(ys, area.MinY, area.MaxY, vertical: true);
        for (var row = 0; row + 1 < rows; row++)
        {
            var (y0, y1) = (ys[row], ys[row + 1]);
            var earlierRows = Count;
            var x0 = xs[0];
            var runMask = MaskAt(x0, y0);
            for (var column = 1; column < columns; column++)
            {
                var x = xs[column];
                var mask = column + 1 < columns ? MaskAt(x, y0) : -1;
                if (mask == runMask)
                    continue;
                AddPiece(new ScreenRect(x0, y0, x, y1), runMask, earlierRows);
                (x0, runMask) = (x, mask);
            }
        }
    }

    /// <summary>Joins a run to the piece right below it with the same columns and features, or starts a new one.</summary>
    private void AddPiece(ScreenRect run, int mask, int earlierRows)
    {
        for (var i = 0; i < earlierRows; i++)
        {
            var below = pieceRects[i];
            if (pieceMasks[i] == mask && below.MinX == run.MinX && below.MaxX == run.MaxX && below.MaxY == run.MinY)
            {
                pieceRects[i] = below with { MaxY = run.MaxY };
                return;
            }
        }
        pieceRects[Count] = run;
        pieceMasks[Count] = mask;
        Count++;
    }

    private int MaskAt(int x, int y)
    {
        var mask = 0;
        for (var f = 0; f < features; f++)
        {
            if (featureRects[f].Contains(x, y))
                mask |= featureBits[f];
        }
        return mask;
    }

    /// <summary>The sorted, distinct edges of the area and of the features along one axis; returns how many.</summary>
    private int Breaks(int[] into, int low, int high, bool vertical)
    {
        var count = 0;
        into[count++] = low;
        into[count++] = high;
        for (var f = 0; f < features; f++)
        {
            var rect = featureRects[f];
            into[count++] = vertical ? rect.MinY : rect.MinX;
            into[count++] = vertical ? rect.MaxY : rect.MaxX;
        }
        var breaks = into.AsSpan(0, count);
        breaks.Sort();
        var distinct = 1;
        for (var i = 1; i < breaks.Length; i++)
        {
            if (breaks[i] != breaks[distinct - 1])
                breaks[distinct++] = breaks[i];
        }
        return distinct;
    }
}
