using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// A number written with a fixed prefix and suffix ("+12", "40M"), built again only when the number changes, so a
/// label refreshed every frame costs no allocation.
/// </summary>
internal sealed class NumberText(string prefix = "", string suffix = "")
{
    private int number;
    private string? text;

    public string Of(int value)
    {
        if (text is null || value != number)
        {
            number = value;
            text = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return text;
    }
}
