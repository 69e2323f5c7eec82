namespace Rampwreck.Game;

/// <summary>The game's scripts leave out what a missing optional reference would have served.</summary>
internal static class SceneObjects
{
    public static void SetActiveIfAlive(this GameObject? target, bool value)
    {
        if (target.Alive())
            target.SetActive(value);
    }

    public static void SetShownIfAlive(this Component? part, bool value)
    {
        if (part.Alive())
            part.gameObject.SetActive(value);
    }

    public static void Show(this Text? label, string value)
    {
        if (label.Alive())
            label.text = value;
    }
}
