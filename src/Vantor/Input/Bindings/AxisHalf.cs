namespace Vantor;

/// <summary>Which part of an analogue reading an axis entry passes on: all of it, or only one sign.</summary>
public enum AxisHalf
{
    Whole,
    Positive,
    Negative,
}
