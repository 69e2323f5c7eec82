namespace Vantor;

public enum TextClipping
{
    /// <summary>Text longer than its rectangle shows beyond it.</summary>
    Overflow,

    /// <summary>Text is cut at the edges of its rectangle (inside the padding).</summary>
    Clip,
}
