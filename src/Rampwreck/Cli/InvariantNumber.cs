using System.Globalization;
using System.Numerics;

namespace Rampwreck.Cli;

/// <summary>
/// Reads numbers written by people and scripts the same way on every machine: the invariant culture's digits, a point
/// for decimals, no group separators (so "1,5" is refused instead of being read as 15) and only finite values.
/// </summary>
public static class InvariantNumber
{
    private const NumberStyles RealStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>A finite number such as <c>-2</c>, <c>1.5</c> or <c>2e3</c>.</summary>
    public static bool TryParseReal(string text, out double value) =>
        double.TryParse(text, RealStyle, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>A whole number of any size such as <c>-3</c> or <c>99999999999</c>, so a range check can say it is too large.</summary>
    public static bool TryParseWhole(string text, out BigInteger value) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>What to add to a refusal of <paramref name="text"/> when it looks like a decimal written with a comma.</summary>
    public static string CommaHint(string text) =>
        text.Contains(',', StringComparison.Ordinal) ? " Decimals are written with a point, as in 1.5." : string.Empty;

    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
