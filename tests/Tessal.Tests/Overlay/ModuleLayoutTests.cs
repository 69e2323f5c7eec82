/*
 * Checks where the overlay modules place their boxes, texts and loading circle, by reading the GUI
 * commands that a frame records. Show wires a module to the rig's dispatcher, so that it is laid
 * out after the updates and drawn in the GUI pass, and then runs the frames asked for. The tests
 * compare rectangles, texts, font sizes and materials with fixed numbers, which hold only for the
 * 1080 × 1920 screen.
 */
using Tessal.Core;
using Tessal.Overlay;
using Vantor;

namespace Tessal.Tests.Overlay;

/// <summary>The layouts of a 1080 × 1920 portrait screen, read from what each module draws.</summary>
public sealed class ModuleLayoutTests
{
    /// <summary>
    /// Pop-up parts are 800 wide, centred at (1080 - 800) / 2 = 140, and stacked with gaps of 50
    /// around the middle of the screen. With one button the stack is 400 + 50 + 200 = 650 high, so
    /// it starts at (1920 - 650) / 2 = 635 and the button at 635 + 450 = 1085. Each further button
    /// adds 250 and moves the start up by 125, to 510 and 385.
    /// </summary>
    public static readonly TheoryData<string, Rect[], string[]> Layouts = new()
    {
        { nameof(PopupAdsNotReady), [new(140f, 635f, 800f, 400f), new(140f, 1085f, 800f, 200f)], ["The advert is not ready yet. Please try again later.", "Continue"] },
        { nameof(PopupPauseContinue), [new(140f, 635f, 800f, 400f), new(140f, 1085f, 800f, 200f)], ["Return to the game", "Continue"] },
        { nameof(PopupRewardedError), [new(140f, 635f, 800f, 400f), new(140f, 1085f, 800f, 200f)], ["The video could not be shown to the end, but the reward is yours anyway.", "Take the reward"] },
        { nameof(PopupRewarded), [new(140f, 510f, 800f, 400f), new(140f, 960f, 800f, 200f), new(140f, 1210f, 800f, 200f)], ["Test rewarded video", "Watch to the end", "Cancel"] },
        { nameof(PopupPurchase), [new(140f, 385f, 800f, 400f), new(140f, 835f, 800f, 200f), new(140f, 1085f, 800f, 200f), new(140f, 1335f, 800f, 200f)], ["Test purchase", "Buy and consume", "Buy without consuming", "Cancel"] },
        { nameof(ShadowPause), [new(0f, 0f, 1080f, 1920f)], ["Pause"] },
        { nameof(ShadowPauseTapContinue), [new(0f, 0f, 1080f, 1920f)], ["Paused. Tap to continue"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_module_draws_its_boxes_and_buttons_where_the_layout_puts_them(string moduleName, Rect[] rectangles, string[] texts)
    {
        using var rig = new OverlayRig();
        Show(rig, Create(moduleName, rig));

        Assert.Equal(rectangles, rig.DrawnRectangles());
        Assert.Equal(texts, rig.DrawnTexts());
    }

    [Fact]
    public void Pop_up_texts_are_set_in_by_the_default_padding_except_at_the_top()
    {
        using var rig = new OverlayRig();
        Show(rig, new PopupAdsNotReady(new RuntimeAssets()));

        var message = rig.Commands(GuiDrawKind.Text)[0];

        // The box is (140, 635, 800, 400). A padding of 25 on the left, right and bottom gives x =
        // 165, width = 750 and height = 375, while y stays at 635.
        Assert.Equal(new Rect(165f, 635f, 750f, 375f), message.rect);
        Assert.Equal(55, message.fontSize);
    }

    [Fact]
    public void A_shade_writes_its_text_in_the_header_size()
    {
        using var rig = new OverlayRig();
        Show(rig, new ShadowPause(new RuntimeAssets()));

        Assert.Equal(75, rig.Commands(GuiDrawKind.Text).Single().fontSize);
    }

    [Fact]
    public void A_loading_message_puts_its_header_above_the_middle_and_the_circle_below_it()
    {
        using var rig = new OverlayRig();
        Show(rig, new MessageLoadingAds(new RuntimeAssets()));

        var header = rig.Commands(GuiDrawKind.Text).Single();
        var circle = rig.Commands(GuiDrawKind.Texture).Single();

        // The header ends at 855 + 55 = 910, which is 50 above the middle at 960; the circle
        // starts at 1015, 55 below it.
        Assert.Equal(("Loading the advert...", new Rect(0f, 855f, 1080f, 55f), 75), (header.text, header.rect, header.fontSize));
        Assert.Equal(new Rect(490f, 1015f, 100f, 100f), circle.rect);
        Assert.NotNull(circle.material);
    }

    [Fact]
    public void The_loading_circle_turns_four_radians_per_real_second_and_wraps_after_a_full_turn()
    {
        using var rig = new OverlayRig();
        // Stopping the game time shows that the circle turns on real time.
        Time.timeScale = 0f;
        var module = new MessageWaitingPurchase(new RuntimeAssets());
        // No frame runs here, so the first angle read below belongs to the very first update.
        Show(rig, module, frames: 0);

        var angles = new List<float>();
        for (var frame = 0; frame < 14; frame++)
        {
            rig.Runtime.Step(OverlayRig.Frame);
            angles.Add(rig.Commands(GuiDrawKind.Texture).Single().material!.GetFloat("_RotationAngle"));
        }

        Assert.Equal(0.5f, angles[0]);
        Assert.Equal(6f, angles[11]);
        // Each frame adds 0.5, so the twelfth reaches 6. The next would be 6.5, beyond a full turn
        // of about 6.283, and the angle restarts at 0 instead of keeping the remainder.
        Assert.Equal(0f, angles[12]);
        Assert.Equal(0.5f, angles[13]);
    }

    private static OverlayModule Create(string moduleName, OverlayRig rig)
    {
        var assets = new RuntimeAssets();
        // A module added to Layouts also needs a case here, or its row fails with the exception
        // below.
        return moduleName switch
        {
            nameof(PopupAdsNotReady) => new PopupAdsNotReady(assets),
            nameof(PopupPauseContinue) => new PopupPauseContinue(assets),
            nameof(PopupRewardedError) => new PopupRewardedError(assets),
            nameof(PopupRewarded) => new PopupRewarded(rig.Aggregator, assets),
            nameof(PopupPurchase) => new PopupPurchase(rig.Aggregator, assets),
            nameof(ShadowPause) => new ShadowPause(assets),
            nameof(ShadowPauseTapContinue) => new ShadowPauseTapContinue(assets),
            _ => throw new ArgumentOutOfRangeException(nameof(moduleName), moduleName, "No such module in this test."),
        };
    }

    /// <summary>Drives <paramref name="module"/> as an overlay does: English texts, laid out after the updates, drawn in the GUI pass.</summary>
    private static void Show(OverlayRig rig, OverlayModule module, int frames = 1)
    {
        module.Localize(LanguageType.English);
        module.Visible = true;
        // The layout must be computed before the GUI pass, since Draw uses its rectangles. Both
        // handlers stay attached, so later steps of the rig go on laying out and drawing the
        // module.
        rig.Dispatcher.AfterUpdate += () => module.Recalculate(new ResponsiveValues(Screen.width, Screen.height));
        rig.Dispatcher.GuiPass += module.Draw;
        rig.Runtime.Run(frames, OverlayRig.Frame);
    }
}
