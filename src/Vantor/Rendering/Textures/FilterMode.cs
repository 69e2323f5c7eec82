namespace Vantor;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
