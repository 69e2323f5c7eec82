namespace Rampwreck.Game;

/// <summary>
/// Builds the level's HUD: money top left and score top right, each with what this run added; the clock and the
/// speed at the top; the task of the level, shown for a few seconds as it begins; the pause and slow-motion buttons
/// (for touch screens) and the key hint (for keyboards) or the touch hint (for touch screens), which the device set-up
/// picks between, with the connected gamepad's prompts above them.
/// </summary>
internal static class LevelHudBuilder
{
    private const int SortingOrder = 5;
    private const float TaskSeconds = 4f;
    private const float CornerWidth = 230f;
    private const float CornerHeight = 74f;
    private static readonly Color RunColor = new(0.55f, 1f, 0.45f);

    public static LevelHud Build(string nameKey, string taskKey, LevelLook look, Action pause, Action slowMotion)
    {
        var canvas = UiFactory.Canvas("Level HUD", SortingOrder);
        var wallet = UiFactory.Panel(canvas, "Wallet", UiPlace.TopLeft(16f, 16f, CornerWidth, CornerHeight), UiLook.Bar).transform;
        UiFactory.KeyLabel(wallet, "Caption", TextKeys.Money, UiPlace.TopLeft(12f, 4f, 200f, 24f), 15, color: UiLook.MutedText);
        var money = UiFactory.Label(wallet, "Banked", string.Empty, UiPlace.TopLeft(12f, 28f, 120f, 40f), 30, color: UiLook.Highlight, style: FontStyle.Bold);
        var runMoney = UiFactory.Label(wallet, "This run", string.Empty, UiPlace.TopRight(12f, 28f, 90f, 40f), 24, TextAnchor.MiddleRight, RunColor, FontStyle.Bold);
        var tally = UiFactory.Panel(canvas, "Score", UiPlace.TopRight(16f, 16f, CornerWidth, CornerHeight), UiLook.Bar).transform;
        UiFactory.KeyLabel(tally, "Caption", TextKeys.Score, UiPlace.TopRight(12f, 4f, 200f, 24f), 15, TextAnchor.MiddleRight, UiLook.MutedText);
        var score = UiFactory.Label(tally, "Banked", string.Empty, UiPlace.TopRight(12f, 28f, 120f, 40f), 30, TextAnchor.MiddleRight, UiLook.Highlight, FontStyle.Bold);
        var runScore = UiFactory.Label(tally, "This run", string.Empty, UiPlace.TopLeft(12f, 28f, 90f, 40f), 24, color: RunColor, style: FontStyle.Bold);

        var clock = UiFactory.Panel(canvas, "Clock", UiPlace.Top(14f, 120f, 34f, -70f), UiLook.Bar).gameObject;
        UiFactory.Label(clock.transform, "Time", string.Empty, UiPlace.Centre(0f, 0f, 120f, 34f), 22, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        var time = clock.AddComponent<TimeDisplay>();
        (time.startHour, time.startMinute) = (look.StartHour, look.StartMinute);
        // No panel behind the speed: the run's end takes the read-out away, and an empty panel would stay.
        var speed = UiFactory.OnScene(UiFactory.Label(canvas, SpeedText.TextObjectName, string.Empty, UiPlace.Top(14f, 140f, 34f, 70f), 24, TextAnchor.MiddleCenter, UiLook.Highlight, FontStyle.Bold));

        var howToPlay = UiFactory.Panel(canvas, "How to play", UiPlace.Top(62f, 640f, 92f), UiLook.Bar).gameObject;
        UiFactory.KeyLabel(howToPlay.transform, "Name", nameKey, UiPlace.Top(6f, 620f, 36f), 28, TextAnchor.MiddleCenter, UiLook.Highlight, FontStyle.Bold);
        UiFactory.KeyLabel(howToPlay.transform, "Task", taskKey, UiPlace.Top(44f, 620f, 40f), 19, TextAnchor.MiddleCenter);
        howToPlay.AddComponent<HideAfter>().seconds = TaskSeconds;

        var pauseButton = UiFactory.KeyButton(canvas, "Pause button", TextKeys.Pause, UiPlace.Right(16f, 60f, 150f, 52f), UiLook.Secondary, 20);
        pauseButton.onClick.AddListener(pause);
        var slowButton = UiFactory.KeyButton(canvas, "Slow motion button", TextKeys.SlowMotion, UiPlace.Right(16f, -4f, 150f, 52f), UiLook.Secondary, 18);
        slowButton.onClick.AddListener(slowMotion);
        var mark = UiFactory.Panel(slowButton.transform, "Slow motion mark", UiPlace.TopLeft(6f, 20f, 12f, 12f), TimeShift.OffColor);
        mark.raycastTarget = false;

        var keys = UiFactory.OnScene(UiFactory.KeyLabel(canvas, "Keys", LevelTexts.Keys, UiPlace.Bottom(8f, 760f, 24f), 15, TextAnchor.MiddleCenter, UiLook.MutedText)).gameObject;
        keys.SetActive(false);
        GamepadPrompts.Build(canvas, UiPlace.Bottom(34f, 900f, 22f), 15, TextAnchor.MiddleCenter);
        // Above the tab of the touch controls' button panel, between the steering and the pedals.
        var touch = UiFactory.OnScene(UiFactory.KeyLabel(canvas, "Touch hint", TouchTexts.Hint, UiPlace.Bottom(60f, 540f, 22f), 13, TextAnchor.MiddleCenter, UiLook.MutedText)).gameObject;
        touch.SetActive(false);
        return new LevelHud(money, runMoney, score, runScore, speed, pauseButton.gameObject, slowButton.gameObject, mark, howToPlay, keys, touch);
    }
}
