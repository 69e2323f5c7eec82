namespace Vantor.Desktop;

/// <summary>
/// Which cascade a surface shader build looks the sun's shadow up in: the one chosen at each pixel, or, for a draw that
/// lies wholly where one cascade serves every pixel, that one alone, with no choice made and no coordinates worked
/// out for the other.
/// </summary>
internal enum ShadowLookup
{
    EitherCascade,
    NearCascade,
    FarCascade,
}
