namespace Rampwreck.Game;

/// <summary>
/// What a computer player has in every scene, kept across scene loads from the boot on: the player's bindings in the
/// input, the full-screen keys, the keeper of the window's place, the screenshot key and the line that says where a
/// screenshot went.
/// </summary>
public static class DesktopComforts
{
    public const string Name = "Desktop comforts";

    private const int SortingOrder = 90;

    public static GameObject Build()
    {
        _ = PlayerBindings.Current;
        var canvas = UiFactory.Canvas(Name, SortingOrder);
        var root = canvas.gameObject;
        Vantor.Object.DontDestroyOnLoad(root);
        var label = UiFactory.Label(canvas, "Note", string.Empty, UiPlace.Bottom(24f, 1100f, 40f), 20, TextAnchor.MiddleCenter, UiLook.Highlight);
        label.gameObject.SetActive(false);
        var note = root.AddComponent<ScreenNote>();
        note.label = label;
        root.AddComponent<DisplayShortcuts>();
        root.AddComponent<WindowPlaceKeeper>();
        root.AddComponent<ScreenshotKey>().note = note;
        return root;
    }
}
