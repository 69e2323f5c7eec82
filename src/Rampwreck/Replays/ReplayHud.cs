using System.Globalization;
using System.Numerics;
using Rampwreck.Game;

namespace Rampwreck.Replays;

/// <summary>
/// The replay's HUD, built in the replay's runtime over the scene: the replay's time, speed and camera at the top,
/// the timeline at the bottom with the crash marked on it and the played part filled, and the keys under it.
/// </summary>
public sealed class ReplayHud
{
    public const float TimelineWidth = 1040f;
    private const float TimelineHeight = 16f;
    private const float TimelineBottom = 58f;
    private const float MarkerWidth = 6f;
    private const int SortingOrder = 50;

    public const string KeysHint = "Space play/pause   Left/Right -5/+5 s   Up/Down speed   C camera   K crash   Home start   Esc back   (free camera: WASD, Q/E, right mouse)";

    private static readonly Color Played = new(0.95f, 0.45f, 0.1f, 1f);
    private static readonly Color Crash = new(1f, 0.15f, 0.1f, 1f);

    private readonly Canvas canvas;
    private readonly Text status;
    private readonly WidgetRect fill;
    private readonly GameObject timeline;
    private string shown = string.Empty;

    /// <summary>Builds the HUD in the runtime current now; <paramref name="crashFraction"/> is where on the timeline the crash lies, or null.</summary>
    public ReplayHud(float? crashFraction)
    {
        var root = UiFactory.Canvas("Replay HUD", SortingOrder);
        canvas = root.GetComponent<Canvas>()!;
        UiFactory.Panel(root, "Replay status backdrop", UiPlace.TopLeft(16f, 16f, 620f, 48f), UiLook.Bar).raycastTarget = false;
        status = UiFactory.Label(root, "Replay status", string.Empty, UiPlace.TopLeft(30f, 16f, 600f, 48f), 26, color: UiLook.Text, style: FontStyle.Bold);
        var bar = UiFactory.Panel(root, "Replay timeline", UiPlace.Bottom(TimelineBottom, TimelineWidth, TimelineHeight), UiLook.Bar);
        timeline = bar.gameObject;
        fill = WidgetRect.On(UiFactory.Panel(bar.transform, "Replay played", UiPlace.BottomLeft(0f, 0f, 0f, TimelineHeight), Played).gameObject);
        if (crashFraction is { } crash)
        {
            UiFactory.Panel(bar.transform, "Replay crash", UiPlace.BottomLeft(crash * TimelineWidth - MarkerWidth / 2f, -6f, MarkerWidth, TimelineHeight + 12f), Crash);
        }
        UiFactory.OnScene(UiFactory.Label(root, "Replay keys", KeysHint, UiPlace.Bottom(12f, 1240f, 36f), 16, TextAnchor.MiddleCenter, UiLook.Text));
    }

    /// <summary>The timeline's place on the screen, pixels from the bottom-left, for the mouse to scrub along.</summary>
    public Rect TimelineOnScreen => WidgetRect.On(timeline).screenRect;

    public void Show(float seconds, float duration, float speed, ReplayCameraMode camera, bool playing)
    {
        HideTheScenesOwn();
        fill.sizeDelta = new Vector2(duration > 0f ? Math.Clamp(seconds / duration, 0f, 1f) * TimelineWidth : 0f, TimelineHeight);
        var text = string.Create(
            CultureInfo.InvariantCulture,
            $"{GameLocalization.Current.Text(TextKeys.Replay).ToUpperInvariant()}  {seconds:0.0} / {duration:0.0} s   x{speed:0.##}   {camera}{(playing ? string.Empty : "   ||")}");
        // Set only when it reads differently, so a steady frame builds no new text layout.
        if (text != shown)
            status.text = shown = text;
    }

    /// <summary>
    /// The run's own HUD (its dials, hints and money) is not drawn over the replay; its scripts go on as they did,
    /// only their canvases are switched off, including those the run makes as it goes.
    /// </summary>
    private void HideTheScenesOwn()
    {
        foreach (var other in Vantor.Object.FindObjectsOfType<Canvas>())
        {
            if (!ReferenceEquals(other, canvas))
                other.enabled = false;
        }
        // A run locks the pointer to steer the view; the viewer works the timeline with it.
        Cursor.visible = true;
        Cursor.lockState = CursorLockMode.None;
    }
}
