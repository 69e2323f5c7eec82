using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>The tyres the cars run on, as grip over slip along and across the wheel (slip ratio, slip angle in radians).</summary>
public static class Tyres
{
    /// <summary>
    /// Road tyre at its nominal load: peak braking grip 1.15 near 15 % slip, peak cornering grip 1 near 8° slip angle;
    /// locked it slides at 0.8, and sideways it keeps 0.9, so a sliding rear does not snap round.
    /// </summary>
    public static WheelFrictionCurve RoadForward => new(0.15f, 1.15f, 0.8f, 0.8f);

    public static WheelFrictionCurve RoadSideways => new(0.14f, 1f, 0.5f, 0.9f);

    /// <summary>Summer performance tyre: a tenth more grip that peaks sooner.</summary>
    public static WheelFrictionCurve SportForward => new(0.12f, 1.1f, 0.7f, 0.85f);

    public static WheelFrictionCurve SportSideways => new(0.12f, 1.1f, 0.45f, 0.85f);

    /// <summary>
    /// Wide performance tyre for a powerful rear drive: its grip builds over twice the slip, so traction control
    /// can hold the driven wheels short of the peak, where they keep their grip across.
    /// </summary>
    public static WheelFrictionCurve WideForward => new(0.3f, 1.1f, 1f, 0.85f);

    /// <summary>All-terrain tyre: softer blocks that give less grip on asphalt and peak later.</summary>
    public static WheelFrictionCurve AllTerrainForward => new(0.18f, 0.95f, 0.85f, 0.8f);

    public static WheelFrictionCurve AllTerrainSideways => new(0.16f, 0.92f, 0.55f, 0.78f);
}
