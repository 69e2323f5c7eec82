/*
 * Puts together the pause menu on a canvas of its own and returns its panel switched off, for
 * `RunBuilder` to hand to `PauseGame` as `PauseUI`. The buttons call straight into the `PauseGame`
 * passed in, so that component must exist first.
 */
namespace Rampwreck.Game;

/// <summary>Builds the pause menu, hidden until the game is paused: resume, restart and back to the menu, and the connected gamepad's prompts.</summary>
internal static class PausePanelBuilder
{
    /// <summary>
    /// Higher than the result screen's 20 and the level HUD's 5, which places the menu over both.
    /// </summary>
    private const int SortingOrder = 30;

    public static GameObject Build(PauseGame pause)
    {
        var canvas = UiFactory.Canvas("Pause screen", SortingOrder);
        var panel = UiFactory.Panel(canvas, "Pause panel", UiPlace.Centre(0f, 0f, 420f, 400f), UiLook.Panel);
        panel.raycastTarget = false;
        var face = panel.transform;
        UiFactory.KeyLabel(face, "Title", TextKeys.Pause, UiPlace.Top(20f, 380f, 56f), 40, TextAnchor.MiddleCenter, UiLook.Highlight, FontStyle.Bold);
        // Resume calls the same `SetPause` as the HUD's pause button. Tops step by 70 for buttons
        // 56 high, leaving gaps of 14.
        foreach (var (key, action, top) in new (string, Action, float)[] { (TextKeys.Resume, pause.SetPause, 96f), (TextKeys.Restart, pause.ReloadCurrentScene, 166f), (TextKeys.Menu, pause.LoadMenu, 236f) })
            UiFactory.KeyButton(face, key, key, UiPlace.Top(top, 320f, 56f), key == TextKeys.Resume ? UiLook.Primary : UiLook.Secondary, 22).onClick.AddListener(action);
        GamepadPrompts.Build(face, UiPlace.Top(306f, 380f, 84f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
