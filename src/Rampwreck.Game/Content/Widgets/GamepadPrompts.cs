namespace Rampwreck.Game;

/// <summary>Builds the line of the connected gamepad's prompts, hidden while no pad is connected.</summary>
public static class GamepadPrompts
{
    /// <param name="parent">Carries the script that fills the line, so it must stay active while the line may show.</param>
    public static Text Build(Transform parent, UiPlace place, int fontSize = 16, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var label = UiFactory.Label(parent, "Gamepad prompts", string.Empty, place, fontSize, alignment, UiLook.MutedText);
        label.wordWrap = true;
        label.gameObject.SetActive(false);
        parent.gameObject.AddComponent<GamepadHint>().label = label;
        return label;
    }
}
