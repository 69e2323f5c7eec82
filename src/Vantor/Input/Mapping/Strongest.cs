namespace Vantor;

/// <summary>How several inputs feeding one axis combine: the one pushed furthest wins, the earlier on a tie.</summary>
internal static class Strongest
{
    public static float Of(float current, float candidate) => MathF.Abs(candidate) > MathF.Abs(current) ? candidate : current;
}
