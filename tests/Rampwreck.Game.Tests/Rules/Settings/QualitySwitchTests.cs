/*
 * Drives the quality button through a headless scene and compares its label with the engine's
 * quality level and the saved preference. Each test sets the static QualityIndex before
 * QualityButton builds the widget, then steps one frame so that the caption has its text when it
 * is read.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Settings;

public sealed class QualitySwitchTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Fact]
    public void A_click_at_the_highest_level_goes_back_to_the_lowest_and_is_kept()
    {
        var highest = QualitySettings.names.Length - 1;
        QualitySwitch.QualityIndex = highest;
        var label = QualityButton();
        scene.Runtime.Step(1f / 60f);
        Assert.Equal(("Quality: Ultra", highest), (label.text, QualitySettings.GetQualityLevel()));

        Click(label);

        // The click wraps from the last index to 0. The default of -1 would show if the choice had
        // not been saved.
        Assert.Equal(("Quality: Low", 0, 0), (label.text, QualitySettings.GetQualityLevel(), PlayerPrefs.GetInt(QualitySwitch.QualityKey, -1)));
        Click(label);
        Assert.Equal(("Quality: Medium", 1), (label.text, QualitySettings.GetQualityLevel()));
    }

    [Fact]
    public void The_label_follows_the_language()
    {
        QualitySwitch.QualityIndex = 0;
        var label = QualityButton();
        scene.Runtime.Step(1f / 60f);

        GameLocalization.Current.CurrentLanguage = "Russian";
        // The label is read only after another frame, which lets the switch pick up the new
        // language.
        scene.Runtime.Step(1f / 60f);

        Assert.Equal("Качество: низкое", label.text);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>The switch on a button face of a canvas, its label beside it.</summary>
    private static Text QualityButton()
    {
        var canvas = UiFactory.Canvas("Settings");
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var face = UiFactory.Panel(canvas, "Quality", UiPlace.Centre(0f, 0f, 300f, 60f), UiLook.Secondary);
        var label = UiFactory.Label(face.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, 300f, 60f), 24);
        face.gameObject.AddComponent<QualitySwitch>().CurrentFpsText = label;
        return label;
    }

    private void Click(Text label)
    {
        // Label and button face share the same centred 300 by 60 rectangle, so the label's centre
        // is also a point on the button.
        scene.Input.SetMousePosition(label.rectTransform.screenRect.center);
        scene.Tap(KeyCode.Mouse0);
    }
}
