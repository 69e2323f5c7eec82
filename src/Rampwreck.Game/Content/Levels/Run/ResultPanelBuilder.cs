/*
 * Lays out the end-of-run panel for one way of judging and returns it with the texts and the
 * button that other code fills or shows later. `RunJudging` decides which rows exist, and rows
 * left out come back as null in `ResultPanel`, so users of `Result`, `Record` and `Score` must
 * allow for that. The panel is returned inactive.
 */
namespace Rampwreck.Game;

/// <summary>
/// Builds the result panel, hidden until the run ends: a title, rows of a caption and a value (result and record for
/// measured runs, the score for won or lost ones, the money always), and the restart, replay, menu and double-money buttons.
/// </summary>
internal static class ResultPanelBuilder
{
    private const int SortingOrder = 20;
    private const float RowHeight = 46f;
    private const float Width = 560f;

    public static ResultPanel Build(RunJudging judging, string resultCaptionKey, Action restart, Action menu, Action doubleMoney)
    {
        var canvas = UiFactory.Canvas("Result screen", SortingOrder);
        var panel = UiFactory.Panel(canvas, "Result panel", UiPlace.Centre(0f, 0f, Width, 430f), UiLook.Panel);
        panel.raycastTarget = false;
        var face = panel.transform;
        var titlePlace = UiPlace.Top(20f, Width - 40f, 56f);
        // A measured run has a fixed, translated title; the other kinds start with an empty one,
        // to be set to the outcome once it is known.
        var title = judging == RunJudging.Measured
            ? UiFactory.KeyLabel(face, "Title", TextKeys.Result, titlePlace, 40, TextAnchor.MiddleCenter, UiLook.Highlight, FontStyle.Bold)
            : UiFactory.Label(face, "Title", string.Empty, titlePlace, 40, TextAnchor.MiddleCenter, UiLook.Highlight, FontStyle.Bold);

        // Counts only the rows really made, so a skipped row leaves no gap. Measured: result at
        // 96, record at 142, money at 188. Outcome: score at 96, money at 142. Challenge: money
        // alone at 96.
        var rows = 0;
        Text Row(string captionKey) => RowOf(face, captionKey, rows++);
        var result = judging == RunJudging.Measured ? Row(resultCaptionKey) : null;
        var record = judging == RunJudging.Measured ? Row(TextKeys.Record) : null;
        var score = judging == RunJudging.Outcome ? Row(TextKeys.Score) : null;
        var money = Row(TextKeys.Money);
        money.text = "0";

        // Three buttons 160 wide, centred 180 apart, span 520, the same width as the double-money
        // button above them.
        Button(face, TextKeys.Restart, UiPlace.Bottom(24f, 160f, 56f, -180f), UiLook.Secondary, restart);
        Button(face, TextKeys.Replay, UiPlace.Bottom(24f, 160f, 56f), UiLook.Secondary, RunReplays.RequestLastRun);
        Button(face, TextKeys.Menu, UiPlace.Bottom(24f, 160f, 56f, 180f), UiLook.Quiet, menu);
        // Hidden separately from the panel, so showing the panel doesn't reveal this button; it
        // has to be activated by itself.
        var doubling = Button(face, TextKeys.DoubleMoney, UiPlace.Bottom(96f, Width - 40f, 56f), UiLook.Positive, doubleMoney).gameObject;
        doubling.SetActive(false);
        panel.gameObject.SetActive(false);
        return new ResultPanel(panel.gameObject, title, result, record, score, money, doubling);
    }

    private static Text RowOf(Transform face, string captionKey, int index)
    {
        // A fourth row would end at 274, just above the double-money button, whose top is at 278
        // in the panel's 430; a fifth would run into it.
        var top = 96f + index * RowHeight;
        UiFactory.KeyLabel(face, captionKey, captionKey, UiPlace.TopLeft(40f, top, 240f, 40f), 24, color: UiLook.MutedText);
        return UiFactory.Label(face, captionKey + " value", string.Empty, UiPlace.TopRight(40f, top, 240f, 40f), 30, TextAnchor.MiddleRight, style: FontStyle.Bold);
    }

    private static Button Button(Transform face, string key, UiPlace place, Color color, Action onClick)
    {
        var button = UiFactory.KeyButton(face, key, key, place, color, 22);
        button.onClick.AddListener(onClick);
        return button;
    }
}
