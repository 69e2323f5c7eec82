namespace Rampwreck.Game;

/// <summary>The word that goes with a number of towers, in the three count forms the texts have.</summary>
public static class TowerWords
{
    /// <summary>"Towers" for one (and for none), "Towers2" for two to four, "Towers5" for five and more.</summary>
    public static string KeyFor(int towers) => towers switch
    {
        <= 1 => TextKeys.Towers,
        <= 4 => TextKeys.Towers2,
        _ => TextKeys.Towers5,
    };
}
