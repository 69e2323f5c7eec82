/*
 * Reads the advert card's output from the GUI draw list instead of from pixels. CardRig joins a
 * simulated network, whose adverts last three seconds, to a card with English texts and waits
 * until they have loaded. Tests then show an advert, step frames and compare the texts, rectangles
 * or callbacks. Clicks go through a scripted mouse, which a test must install as the input source
 * before it calls Click.
 */
using System.Numerics;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.AdNetwork;

/// <summary>What the advert card draws in the window and how its close button acts, stepped headless.</summary>
public sealed class AdvertCardTests
{
    /// <summary>
    /// The card puts the seconds left in place of "[...]", so "Close in [...] s" is drawn as "Close
    /// in 3 s".
    /// </summary>
    private static readonly Dictionary<string, string> English = new()
    {
        [AdvertCardTexts.InterstitialTitle] = "Advertisement",
        [AdvertCardTexts.RewardedTitle] = "Rewarded video",
        [AdvertCardTexts.InterstitialCountdown] = "Close in [...] s",
        [AdvertCardTexts.RewardedCountdown] = "Reward in [...] s",
        [AdvertCardTexts.RewardEarned] = "Reward earned",
        [AdvertCardTexts.Close] = "Close",
        [AdvertCardTexts.Banner] = "Banner advert",
    };

    /// <summary>
    /// Three seconds is short enough to run through in a test, yet long enough to see the countdown
    /// change.
    /// </summary>
    private static readonly SimulatedAdNetworkSettings Settings = new() { LoadDelaySeconds = 0.1f, InterstitialSeconds = 3f, RewardedSeconds = 3f };

    [Fact]
    public void A_rewarded_video_fills_the_screen_counts_down_and_then_shows_the_reward()
    {
        using var rig = CardRig(out _);
        rig.Network.Show(ShowStyle.RewardedVideo);

        rig.Runtime.Step(1f / 60f);
        var first = Texts(rig);
        // The first command is the one drawn beneath everything else, so it must be the
        // full-screen backdrop.
        var backdrop = rig.Runtime.Gui.DrawList.Commands[0];
        rig.Runtime.RunFor(1f);
        var second = Texts(rig);
        // Seconds are rounded up: after one frame 2.98 s remain and show as 3, a second later 1.98
        // shows as 2. This run brings the total to about 3.12 s, past the end.
        rig.Runtime.RunFor(2.1f);

        Assert.Equal(["Rewarded video", "Reward in 3 s", "Close"], first);
        Assert.Equal(["Rewarded video", "Reward in 2 s", "Close"], second);
        Assert.Equal(["Rewarded video", "Reward earned", "Close"], Texts(rig));
        Assert.Equal(new Rect(0f, 0f, Screen.width, Screen.height), backdrop.rect);
    }

    [Fact]
    public void The_close_button_closes_a_rewarded_video_when_clicked()
    {
        using var rig = CardRig(out _);
        var input = new ScriptedInputSource();
        rig.Runtime.Input.Source = input;
        rig.Network.Show(ShowStyle.RewardedVideo);
        rig.Runtime.Step(1f / 60f);

        Click(rig, input, AdvertCard.CloseButtonRect);
        // One more frame after the click lets the draw list be rebuilt without the closed card.
        rig.Runtime.Step(1f / 60f);

        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
        // False means the video was closed before its time was up, so no reward was earned.
        Assert.Contains("rewarded closed False", rig.Journal.Callbacks);
        Assert.Empty(Texts(rig));
    }

    [Fact]
    public void The_close_button_of_an_interstitial_does_nothing_until_its_time_is_up()
    {
        using var rig = CardRig(out _);
        var input = new ScriptedInputSource();
        rig.Runtime.Input.Source = input;
        rig.Network.Show(ShowStyle.Interstitial);
        rig.Runtime.Step(1f / 60f);

        Click(rig, input, AdvertCard.CloseButtonRect);
        var stillShown = rig.Network.Showing;
        var countdown = Texts(rig);
        // With the frames already stepped this passes the three seconds, so the same click that
        // was ignored before now closes the advert.
        rig.Runtime.RunFor(3f);
        Click(rig, input, AdvertCard.CloseButtonRect);

        Assert.Equal(SimulatedAdvertKind.Interstitial, stillShown);
        Assert.Equal(["Advertisement", "Close in 3 s", "Close"], countdown);
        Assert.Equal(SimulatedAdvertKind.None, rig.Network.Showing);
    }

    [Fact]
    public void A_shown_banner_is_a_strip_along_the_bottom_edge_and_goes_when_hidden()
    {
        using var rig = CardRig(out _);
        rig.Network.Show(ShowStyle.BannerBottom);
        rig.Runtime.Step(1f / 60f);
        // Single also fails if the banner's text is drawn twice or not at all.
        var strip = rig.Runtime.Gui.DrawList.Commands.ToArray().Single(command => command.text == "Banner advert");

        rig.Network.Hide(AdTypes.Banner);
        rig.Runtime.Step(1f / 60f);

        // GUI coordinates run downwards from the top, so a strip on the bottom edge has its yMax
        // at the screen height.
        Assert.Equal(Screen.height, strip.rect.yMax, 0.01f);
        Assert.Equal(Screen.width, strip.rect.width, 0.01f);
        Assert.Equal(0, rig.Runtime.Gui.DrawList.Count);
    }

    [Fact]
    public void Nothing_is_drawn_without_an_advert_or_after_the_card_is_disposed()
    {
        using var rig = CardRig(out var card);
        rig.Runtime.Step(1f / 60f);
        var idle = rig.Runtime.Gui.DrawList.Count;

        card.Dispose();
        // The advert is still shown on the network; only the disposed card must stay silent.
        rig.Network.Show(ShowStyle.RewardedVideo);
        rig.Runtime.Step(1f / 60f);

        Assert.Equal(0, idle);
        Assert.Equal(0, rig.Runtime.Gui.DrawList.Count);
    }

    private static NetworkRig CardRig(out AdvertCard card)
    {
        var rig = new NetworkRig(Settings);
        Screen.SetResolution(1080, 1920, false);
        // A text key missing from the dictionary throws, so a card that asks for an unlisted text
        // fails the test.
        card = new AdvertCard(rig.Network, rig.Dispatcher, key => English[key]);
        // Twice the load delay, so adverts are ready to show when the rig is returned.
        rig.Runtime.RunFor(0.2f);
        return rig;
    }

    /// <summary>
    /// Keeps draw order, which lets tests compare title, countdown and button as one sequence.
    /// </summary>
    private static string[] Texts(NetworkRig rig) =>
        rig.Runtime.Gui.DrawList.Commands.ToArray().Where(command => command.kind == GuiDrawKind.Text).Select(command => command.text!).ToArray();

    /// <summary>
    /// Press and release fall in separate frames so that the GUI sees both halves of the click. The
    /// rectangle's centre is converted first, because the mouse position is given in screen
    /// coordinates.
    /// </summary>
    private static void Click(NetworkRig rig, ScriptedInputSource input, Rect guiRect)
    {
        input.SetMousePosition(GuiSpace.GuiToScreen(guiRect.center, Screen.height));
        input.Press(KeyCode.Mouse0);
        rig.Runtime.Step(1f / 60f);
        input.Release(KeyCode.Mouse0);
        rig.Runtime.Step(1f / 60f);
    }
}
