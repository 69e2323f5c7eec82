namespace Vantor.Desktop;

/// <summary>
/// The main thread's wall time in each <see cref="RenderPass"/>, with its mesh draw calls and triangles, since the last
/// <see cref="Reset"/>. The time is what recording the pass cost this thread, waits for the rasteriser included; the
/// rasteriser's threads shade it later.
/// </summary>
public sealed class RenderPassTimes
{
    private static readonly int PassCount = Enum.GetValues<RenderPass>().Length;

    private readonly long[] draws = new long[PassCount];
    private readonly long[] triangles = new long[PassCount];

    public PhaseTimes<RenderPass> Times { get; } = new();

    /// <summary>
    /// Whether each pass waits for the rasteriser to finish it before the next begins: frames get slower, but each
    /// pass's time then holds its shading too, which tells where the rasteriser's work goes.
    /// </summary>
    public bool FinishEachPass { get; set; }

    public void Reset()
    {
        Times.Reset();
        Array.Clear(draws);
        Array.Clear(triangles);
    }

    public long DrawsOf(RenderPass pass) => draws[(int)pass];

    /// <summary>Draw calls of every pass together.</summary>
    public long Draws
    {
        get
        {
            var total = 0L;
            foreach (var count in draws)
                total += count;
            return total;
        }
    }

    public long TrianglesOf(RenderPass pass) => triangles[(int)pass];

    /// <summary>Counts one draw call of <paramref name="triangleCount"/> triangles to <paramref name="pass"/>.</summary>
    internal void CountDraw(RenderPass pass, int triangleCount)
    {
        draws[(int)pass]++;
        triangles[(int)pass] += triangleCount;
    }
}
