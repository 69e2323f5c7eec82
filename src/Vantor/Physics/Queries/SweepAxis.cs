namespace Vantor.Physics;

/// <summary>One axis of a box's frame as a closed-form sweep sees it: the sweep's start and direction along it and the box's half extent.</summary>
internal readonly record struct SweepAxis(float Start, float Direction, float Half)
{
    /// <summary>Where along the axis the sweep is after <paramref name="t"/> metres.</summary>
    public float At(float t) => Start + Direction * t;
}
