namespace Rampwreck.Game;

/// <summary>Where the menu's developer link leads: a settings asset a designer may override from JSON.</summary>
public sealed class DeveloperPageSettings
{
    public const string ResourcePath = "Menu/DeveloperPage";

    /// <summary>The developer's page on the social network; an absolute http or https address.</summary>
    public string Address { get; init; } = "https://vk.com/rampwreck";
}
