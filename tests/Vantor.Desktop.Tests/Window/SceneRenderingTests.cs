/*
 * Draws ShowcaseScene, or a variation of it, in the shared window and judges the result from a
 * screenshot's mean colours and pixel counts. Each test builds its own Runtime and loop, runs the
 * frames it needs, then calls Screenshot.Take, which draws one frame more. The tests share one
 * backend through the collection, whose tests xUnit runs one after another, so they don't draw
 * over each other. Sample areas are fixed pixel blocks that fit the camera in ShowcaseScene.Build;
 * the assertions compare channels with a margin, so lighting may vary a little.
 */
using System.Numerics;

namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class SceneRenderingTests(WindowFixture window)
{
    [WindowFact]
    public void A_lit_cube_on_the_ground_shows_sky_above_ground_below_and_the_cube_between()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);

        var shot = Screenshot.Take(loop, "showcase");

        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (shot.Width, shot.Height));
        var top = shot.Mean(600, 0, 80, 10);
        Assert.True(top.b > top.r + 0.2f && top.b > top.g, $"The top of the frame should be blue sky; it is {top}.");
        var bottom = shot.Mean(600, 700, 80, 20);
        Assert.True(bottom.g > bottom.r + 0.1f && bottom.g > bottom.b + 0.1f, $"The bottom of the frame should be green ground; it is {bottom}.");
        // This block lies on the cube's front face. Other tests sample the same one to see whether
        // something hides the cube.
        var middle = shot.Mean(630, 400, 20, 20);
        Assert.True(middle.r > middle.g + 0.3f && middle.r > middle.b + 0.3f, $"The middle of the frame should be the red cube; it is {middle}.");
        var whole = shot.Mean(0, 0, shot.Width, shot.Height);
        // The sum runs over three channels, so 0.6 means an average of 0.2 per channel.
        Assert.True(whole.r + whole.g + whole.b > 0.6f, $"The frame is nearly black: {whole}.");
    }

    [WindowFact]
    public void A_wide_wall_in_front_of_the_cube_hides_it_though_the_wall_reaches_farther_away()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        // The wall's far ends lie beyond the cube, so a near-to-far order puts the cube first: the depth test must
        // still let the wall cover it.
        var wallColor = new Color(0.1f, 0.2f, 0.9f);
        // The wall reaches 20 m to either side, so its ends are more than 20 m from the camera,
        // while the cube is about 9.5 m away. In the middle, the wall passes 3 m in front of the
        // cube's face.
        ShowcaseScene.AddSolid("Wall", Meshes.Box(new Vector3(40f, 6f, 0.2f)), wallColor, new Vector3(0f, 1f, -4f));
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);

        var shot = Screenshot.Take(loop, "wall-before-cube");

        var middle = shot.Mean(630, 400, 20, 20);
        Assert.True(middle.b > middle.r + 0.3f, $"The middle of the frame should be the blue wall, not the red cube; it is {middle}.");
    }

    [WindowFact]
    public void A_sheet_seen_from_behind_is_drawn_only_when_its_material_is_double_sided()
    {
        // Each call builds a scene of its own, so the two results differ only by the material's
        // doubleSided flag.
        var single = MiddleBehindSheet(doubleSided: false, "sheet-single-sided");
        var both = MiddleBehindSheet(doubleSided: true, "sheet-double-sided");

        Assert.True(single.r > single.b + 0.3f, $"A one-sided sheet seen from behind should leave the red cube in view; it shows {single}.");
        Assert.True(both.b > both.r + 0.2f, $"A double-sided sheet seen from behind should hide the cube in blue; it shows {both}.");
    }

    [WindowFact]
    public void Broken_glass_in_front_of_the_cube_shows_its_white_cracks_where_intact_glass_shows_the_cube()
    {
        var intact = new Material("Glass", MaterialKind.Glass) { color = new Color(0.12f, 0.16f, 0.2f, 0.55f) };
        var broken = new Material("Broken glass", MaterialKind.Glass)
        {
            color = new Color(0.92f, 0.95f, 0.97f, 0.9f),
            mainTexture = ProceduralTextures.CrackedGlass(128, seed: 17),
            mainTextureScale = new Vector2(3f),
        };

        var throughIntact = CrackPixelsBehindPane(intact, "glass-intact");
        var throughBroken = CrackPixelsBehindPane(broken, "glass-broken");

        // Intact glass must give exactly zero, which shows that neither the cube nor the pane
        // itself is mistaken for a crack.
        Assert.Equal(0, throughIntact);
        Assert.True(throughBroken > 200, $"Only {throughBroken} white crack pixels show on the broken pane.");
    }

    [WindowFact]
    public void The_far_ground_fades_into_the_fog_colour()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);

        var shot = Screenshot.Take(loop, "fog");

        // Rows 162–164 show the ground about 95 m away (the camera is 4 m up, pitched 20° down, 60° field of view),
        // beyond the fog's end at 80 m; the bottom rows show it about 12 m away, before the fog begins.
        var horizon = ShowcaseScene.SkyHorizon;
        var farGround = shot.Mean(100, 162, 200, 3);
        var nearGround = shot.Mean(100, 700, 200, 20);
        // Distance adds up three channels, so 0.12 allows a mean difference of 0.04 in each.
        Assert.True(Distance(farGround, horizon) < 0.12f, $"Far ground {farGround} should be close to the fog colour {horizon}.");
        Assert.True(Distance(nearGround, horizon) > 0.3f, $"Near ground {nearGround} should keep its own colour.");
    }

    [WindowFact]
    public void Turning_shadows_off_in_the_quality_settings_lights_the_ground_the_cube_shadowed()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        var withShadows = Screenshot.Take(loop, "shadows-on");

        // The setting belongs to this test's runtime, so it doesn't carry over to other tests on
        // the shared window.
        runtime.Rendering.Quality.shadows = ShadowQuality.Disable;
        loop.Run(1);
        var withoutShadows = Screenshot.Take(loop, "shadows-off");

        // Counting goes both ways: pixels darker with shadows on are the shadow itself, while
        // pixels darker with shadows off would mean that the switch changed something else, so
        // that count must be zero.
        var shadowed = withShadows.CountDarker(withoutShadows, 0.15f);
        var brightened = withoutShadows.CountDarker(withShadows, 0.15f);
        Assert.True(shadowed > 1000, $"Only {shadowed} pixels lie in the cube's shadow.");
        Assert.Equal(0, brightened);
    }

    [WindowFact]
    public void A_frame_rendered_without_being_prepared_draws_its_shadow_maps_itself()
    {
        using var runtime = new Runtime();
        var (cube, _) = ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        // Two frames are run so that both alternating shadow maps are filled before the cube
        // moves.
        loop.Run(2);

        // Both of the camera's alternating maps hold the cube where it stood; moved, only a fresh map shows it there.
        cube.transform.position += new Vector3(2f, 0f, 0f);
        // Stepping the runtime directly, not through the loop, advances the frame without a call
        // to Prepare, so Render meets a frame whose shadow pass nobody has drawn.
        runtime.Step(1f / 60f);
        window.Backend.Renderer.Render(runtime);
        // Screenshot.Of reads what was drawn last, so it has to come before the loop draws its
        // next frame.
        var unprepared = Screenshot.Of(window.Backend.Renderer, "unprepared");
        var prepared = Screenshot.Take(loop, "prepared");

        // A stale map would leave a shadow at the old place and miss one at the new place. Adding
        // both directions catches the two errors, and the limit of 50 leaves room for a few edge
        // pixels.
        var differing = unprepared.CountDarker(prepared, 0.15f) + prepared.CountDarker(unprepared, 0.15f);
        Assert.True(differing < 50, $"{differing} pixels differ between the frame drawn without its shadow pass prepared and the prepared one.");
    }

    /// <summary>
    /// Sum of the channel differences: 0 for equal colours and 3 between black and white.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    /// <summary>The middle of the frame with a blue sheet between the camera and the cube, its front turned away from the camera.</summary>
    private Color MiddleBehindSheet(bool doubleSided, string shotName)
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var sheet = ShowcaseScene.AddSolid("Sheet", Meshes.Plane(4f, 4f), new Color(0.1f, 0.2f, 0.9f), new Vector3(0f, 1f, -3f));
        // The plane faces +Y; tipped forward by 90°, it faces +Z, away from the camera.
        sheet.transform.rotation = Quat.AngleAxis(90f, Vector3.UnitX);
        var renderer = sheet.GetComponent<MeshRenderer>()!;
        // AddSolid gave the sheet its own material, so the flag doesn't reach the cube or the
        // ground.
        renderer.sharedMaterial!.doubleSided = doubleSided;
        // The sheet stands on the sunny side of the cube; its shadow could darken the red that the
        // one-sided case measures.
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        return Screenshot.Take(loop, shotName).Mean(630, 400, 20, 20);
    }

    /// <summary>How many nearly white pixels show where a pane of <paramref name="glass"/> covers the red cube.</summary>
    private int CrackPixelsBehindPane(Material glass, string shotName)
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        // Turned by -90° about X, the plane's +Y side faces -Z, towards the camera, so the pane
        // shows its front and needs no double-sided material.
        var pane = MeshObjects.Create("Pane", Meshes.Plane(2f, 2f), glass, new Vector3(0f, 1f, -3f), Quat.AngleAxis(-90f, Vector3.UnitX));
        // As with the sheet, a shadow from the pane would change the colours seen behind it.
        pane.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        var shot = Screenshot.Take(loop, shotName);
        var white = 0;
        // The block is 140 × 140 = 19600 pixels, so the 200 that the broken pane must exceed are
        // about one in a hundred.
        for (var y = 330; y < 470; y++)
        {
            for (var x = 560; x < 700; x++)
            {
                var pixel = shot.At(x, y);
                // All three channels must be high: the cube's red alone can pass 0.8, but its
                // green and blue stay far below.
                if (pixel.r > 0.8f && pixel.g > 0.8f && pixel.b > 0.8f)
                    white++;
            }
        }
        return white;
    }
}
