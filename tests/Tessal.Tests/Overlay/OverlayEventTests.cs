/*
 * Drives the whole overlay through published events and reads back what it published and drew. A
 * typical test builds an OverlayRig, publishes a language and some requests, steps a frame and
 * then reads the rig's journal or the draw commands of the last GUI pass. Coordinates are GUI
 * pixels on the rig's 1080 by 1920 screen unless a test resizes it. The isEditor flag decides
 * whether the popups that mock adverts and purchases are registered.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Overlay;
using Vantor;

namespace Tessal.Tests.Overlay;

public sealed class OverlayEventTests
{
    [Fact]
    public void Outside_editor_mode_requests_get_only_their_loading_event_and_no_mock_or_shade_exists()
    {
        using var rig = new OverlayRig();
        rig.Publish(new LanguageMasterEvent(LanguageType.English));

        rig.Publish(AdsMasterEvent.invokeRewarded);
        rig.Publish(AdsMasterEvent.invokeInterstitial);
        rig.Publish(PaymentsMasterEvent.invokeProductPurchase);
        // Published to show that outside editor mode not even an external pause brings up a shade.
        rig.Publish(PauseSharedEvent.CreatePauseValue(EventSource.ExternalPause, true));
        rig.Runtime.Step(OverlayRig.Frame);

        // The rig also notes the pause published above, so it is filtered out; a stray
        // AdsPlatformEvent would stay in and fail the comparison.
        Assert.Equal([OverlayMasterEvent.rewardedLoading, OverlayMasterEvent.interstitialLoading, OverlayMasterEvent.productPurchaseLoading], rig.Records.Where(record => record is not PauseSharedEvent));
        Assert.Empty(rig.Runtime.Gui.DrawList.Commands.ToArray());
        Assert.Throws<InvalidOperationException>(() => rig.Overlay.Container.Resolve<PopupInterstitial>());
        Assert.Throws<InvalidOperationException>(() => rig.Overlay.Container.Resolve<PopupRewarded>());
        Assert.Throws<InvalidOperationException>(() => rig.Overlay.Container.Resolve<PopupPurchase>());
        Assert.NotNull(rig.Overlay.Container.Resolve<ShadowBackground>());
        Assert.NotNull(rig.Overlay.Container.Resolve<CountdownInterstitial>());
    }

    [Fact]
    public void In_editor_mode_an_advert_request_also_reports_its_begin_and_shows_its_mock()
    {
        using var rig = new OverlayRig(isEditor: true);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));

        rig.Publish(AdsMasterEvent.invokeRewarded);
        rig.Runtime.Step(OverlayRig.Frame);

        Assert.Equal([OverlayMasterEvent.rewardedLoading, AdsPlatformEvent.rewardedBegin], rig.Records);
        Assert.Equal(["Test rewarded video", "Watch to the end", "Cancel"], rig.DrawnTexts());
    }

    [Fact]
    public void In_editor_mode_the_shade_follows_the_sdks_own_pauses_but_not_the_applications()
    {
        using var rig = new OverlayRig(isEditor: true);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));
        var fullScreen = new Rect(0f, 0f, 1080f, 1920f);

        rig.Publish(PauseSharedEvent.CreatePauseValue(EventSource.ExternalPause, true));
        rig.Runtime.Step(OverlayRig.Frame);
        var paused = rig.DrawnRectangles();
        rig.Publish(PauseSharedEvent.CreatePauseValue(EventSource.ApplicationFocus, true));
        // The external pause ends here while the focus loss still holds, so the shade stays for
        // this frame and goes only once both sources have left.
        rig.Publish(PauseSharedEvent.CreatePauseValue(EventSource.ExternalPause, false));
        rig.Runtime.Step(OverlayRig.Frame);
        var withFocusLoss = rig.DrawnRectangles();
        rig.Publish(PauseSharedEvent.CreatePauseValue(EventSource.ApplicationFocus, false));
        rig.Runtime.Step(OverlayRig.Frame);
        var resumed = rig.DrawnRectangles();

        Assert.Equal([fullScreen], paused);
        Assert.Equal([fullScreen], withFocusLoss);
        Assert.Empty(resumed);
    }

    [Fact]
    public void With_the_default_stack_the_shade_lies_under_the_mock_and_the_countdown_lies_on_top()
    {
        using var rig = new OverlayRig(isEditor: true);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));

        rig.Publish(AdsMasterEvent.InvokeCountdown(5, 5));
        rig.Publish(AdsMasterEvent.invokeInterstitial);
        // The begin registers a pause source, which brings up the full-screen shade expected as
        // the first rectangle.
        rig.Publish(AdsMasterEvent.interstitialBegin);
        rig.Runtime.Step(OverlayRig.Frame);

        Assert.Equal(["Test interstitial advert", "Close", "The game pauses in 5"], rig.DrawnTexts());
        // Drawing order runs from bottom to top: shade, advert text box, close button, countdown.
        // The mock's parts are 400 and 200 high with a gap of 50, 650 in all, so centring starts
        // the box at (1920 - 650) / 2 = 635 and the button at 635 + 400 + 50 = 1085. The countdown
        // touches the right edge: 1080 - 800 = 280.
        Assert.Equal(
            [new Rect(0f, 0f, 1080f, 1920f), new Rect(140f, 635f, 800f, 400f), new Rect(140f, 1085f, 800f, 200f), new Rect(280f, 1520f, 800f, 200f)],
            rig.DrawnRectangles());
    }

    [Fact]
    public void A_language_event_before_any_frame_localises_the_modules_with_their_texts_and_font()
    {
        using var rig = new OverlayRig(isEditor: true);

        rig.Publish(new LanguageMasterEvent(LanguageType.Russian));
        rig.Publish(PaymentsMasterEvent.invokeProductPurchase);
        rig.Runtime.Step(OverlayRig.Frame);

        Assert.Equal(["Тестовая покупка", "Купить и использовать", "Купить без использования", "Отмена"], rig.DrawnTexts());
        // Assert.All passes on an empty array, but the four texts checked above rule that out
        // here.
        Assert.All(rig.Commands(GuiDrawKind.Text), command => Assert.Equal("DejaVu Sans", command.font?.name));
        Assert.All(rig.Commands(GuiDrawKind.Text), command => Assert.Equal(55, command.fontSize));
    }

    [Fact]
    public void Modules_follow_a_change_of_screen_size_within_one_frame()
    {
        using var rig = new OverlayRig(isEditor: true);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));
        rig.Publish(AdsMasterEvent.invokeInterstitial);
        rig.Runtime.Step(OverlayRig.Frame);

        Screen.SetResolution(540, 960, false);
        rig.Runtime.Step(OverlayRig.Frame);

        // Half the screen size halves the measures, so 635 becomes 317.5 and 1085 becomes 542.5.
        Assert.Equal([new Rect(70f, 317.5f, 400f, 200f), new Rect(70f, 542.5f, 400f, 100f)], rig.DrawnRectangles());
    }

    [Fact]
    public void The_language_service_localises_the_overlay_once_the_sdk_has_finished_constructing()
    {
        using var rig = new OverlayRig();
        // The locale is handed in by the delegate, so the expected text does not hang on the
        // language of the machine running the test.
        using var language = new VantorEngineLanguage(rig.Aggregator, new VantorEnginePrefs(), new DecoyPlatform(), () => "ru_RU.UTF-8");

        // The test publishes no LanguageMasterEvent itself; the language service reacts to this
        // event, which is what makes the countdown text Russian.
        rig.Publish(RootMasterEvent.constructorSuccess);
        rig.Publish(AdsMasterEvent.InvokeCountdown(3, 2));
        rig.Runtime.Step(OverlayRig.Frame);

        Assert.Equal(["Пауза через 3"], rig.DrawnTexts());
    }
}
