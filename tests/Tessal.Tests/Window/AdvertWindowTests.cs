/*
 * Plays two simulated adverts in a real window and checks by pixel colour that each covers the
 * game and goes away when closed. The game is a plain green camera background, so a mean colour
 * sampled from the left edge tells game from advert card. Time advances by a fixed step per frame,
 * which turns the configured advert lengths into frame counts. The test runs the loop, samples
 * before, during and after each advert, and asserts once both are over.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Bootstrap;
using Vantor;
using Vantor.Desktop;

namespace Tessal.Tests.Window;

/// <summary>
/// A rewarded video and an interstitial watched in a real window: the bootstrapped SDK's simulated network draws its
/// advert card over the game, the player closes it with the mouse, and the game comes back.
/// </summary>
[Collection(SdkCollection.Name)]
[Trait("Category", "Window")]
public sealed class AdvertWindowTests
{
    private const int Width = 1280;
    /// <summary>
    /// Also places the sampled strip: 720 / 2 - 50 = 310, so it covers rows 310 to 409 and columns
    /// 10 to 109.
    /// </summary>
    private const int Height = 720;

    /// <summary>
    /// Shortens the network's timings so the test stays quick. The frame counts in the test depend
    /// on these values: at 60 frames a second, 2 seconds are 120 frames and 1 second is 60.
    /// </summary>
    private static readonly Dictionary<string, string> QuickNetwork = new()
    {
        [TessalResources.AdNetworkSettingsPath] = """{ "LoadDelaySeconds": 0.5, "RewardedSeconds": 2, "InterstitialSeconds": 1 }""",
    };

    [WindowFact]
    public void A_rewarded_video_and_an_interstitial_are_drawn_over_the_game_and_closed_with_the_mouse()
    {
        using var rig = SdkRig.Start(overrides: QuickNetwork);
        using var backend = RaylibBackend.Open(new WindowSettings("Tessal adverts", Width, Height, Resizable: false), rig.Runtime.Log);
        // The fixed clock adds 1/60 second per frame whatever the real speed, so the advert timing
        // does not depend on the machine.
        var loop = new GameLoop(rig.Runtime, backend, new FixedFrameClock(1f / 60f));
        var game = new GameScene(rig.Runtime);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.green;
        // 60 frames are 1 second of game time, longer than the load delay of 0.5 seconds, before
        // the first advert is requested.
        loop.Run(60);
        var successes = 0;
        var finishes = 0;

        var beforeAdverts = GameArea(loop);
        TessalSDK.Ads.InvokeRewarded(() => successes++);
        loop.Run(5);
        var duringVideo = GameArea(loop);
        // With the 5 frames before, at least 135 frames have passed, more than the 120 the video
        // lasts, so it has played out before the close button is clicked.
        loop.Run(130);
        CloseAdvert(loop, game);
        var afterVideo = GameArea(loop);
        TessalSDK.Ads.InvokeInterstitial(() => finishes++);
        loop.Run(5);
        var duringInterstitial = GameArea(loop);
        // At least 75 frames in all, past the 60 of the interstitial.
        loop.Run(70);
        CloseAdvert(loop, game);
        var afterInterstitial = GameArea(loop);

        AssertGreen(beforeAdverts, "before the adverts");
        AssertDark(duringVideo, "during the rewarded video");
        AssertGreen(afterVideo, "after the rewarded video");
        AssertDark(duringInterstitial, "during the interstitial");
        AssertGreen(afterInterstitial, "after the interstitial");
        // Exactly one callback per advert: a missing call and a repeated one both fail.
        Assert.Equal((1, 1), (successes, finishes));
        Assert.Equal(new GameState(1f, false, true), game.State);
    }

    // A strip along the left edge, clear of the card's texts and its close button.
    private static Color GameArea(GameLoop loop) => Screenshot.Take(loop, "advert-game-area").Mean(10, Height / 2 - 50, 100, 100);

    private static void CloseAdvert(GameLoop loop, GameScene game)
    {
        game.Click(AdvertCard.CloseButtonRect);
        // Gives the loop a few frames to take in the click and draw the game again before the next
        // sample.
        loop.Run(3);
    }

    private static void AssertGreen(Color color, string when) =>
        Assert.True(color.g > 0.9f && color.r < 0.1f && color.b < 0.1f, $"The game's green should show {when}, saw {color}.");

    /// <summary>
    /// The blue limit is slightly higher than the other two, leaving room for a dark card with a
    /// blue tint. Full green fails clearly.
    /// </summary>
    private static void AssertDark(Color color, string when) =>
        Assert.True(color.r < 0.15f && color.g < 0.15f && color.b < 0.2f, $"The advert card should cover the game {when}, saw {color}.");
}
