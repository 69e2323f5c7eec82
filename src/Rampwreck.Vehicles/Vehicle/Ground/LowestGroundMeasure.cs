using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The bottom of the lowest static collider, measured once per physics step of a runtime and shared: every vehicle
/// asks in its first step, and a search of the whole scene for each of a hundred cars would cost a hundred searches.
/// </summary>
internal sealed class LowestGroundMeasure
{
    private static readonly RuntimeSlot<LowestGroundMeasure> current = new();

    private int measuredFrame = -1;
    private float measuredFixedTime = float.NaN;
    private float bottom;

    /// <summary>The measure of this physics step, taken now when no vehicle asked for it yet in the step.</summary>
    public static float ThisStep(Func<float> measure)
    {
        var cache = current.Value ??= new LowestGroundMeasure();
        int frame = Time.frameCount;
        float fixedTime = Time.fixedTime;
        if (frame != cache.measuredFrame || fixedTime != cache.measuredFixedTime)
        {
            cache.bottom = measure();
            cache.measuredFrame = frame;
            cache.measuredFixedTime = fixedTime;
        }
        return cache.bottom;
    }
}
