/*
 * Points a camera at a bare sky and judges the picture by its pixels, once facing the sun and once
 * level with the horizon. Both tests get their picture from ShotOfTheSky, which sets up a fresh
 * runtime, runs it on the shared window's backend and differs between calls only in where the
 * camera looks and in the shot's name. The haze and below-horizon colours are constants because
 * the scene is built with them and the hill test measures pixels against them.
 */
using System.Numerics;

namespace Vantor.Desktop.Tests;

/// <summary>An empty world under the sky: only the camera, the sun and the scene's sky and haze colours.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class SkyTests(WindowFixture window)
{
    private static readonly Color Haze = new(0.74f, 0.82f, 0.9f);
    private static readonly Color BelowHorizon = new(0.5f, 0.1f, 0.5f);
    private static readonly Quaternion SunRotation = Quat.Euler(35f, 60f, 0f);

    [WindowFact]
    public void The_sun_shows_as_a_bright_disc_with_a_glow_round_it()
    {
        // Looking straight at the sun: it stands in the middle of the view.
        var shot = ShotOfTheSky(Quat.LookRotation(-Vector3.Transform(Vector3.UnitZ, SunRotation)), "sun");

        // The view is 1280 by 720 with its centre at (640, 360), so this 4 by 4 patch straddles
        // the centre. The glow is read 20 pixels to the right of it and the plain sky 260, on the
        // same rows.
        var middle = shot.Mean(638, 358, 4, 4);
        var glow = shot.Mean(660, 358, 4, 4);
        var away = shot.Mean(900, 358, 4, 4);
        Assert.True(middle.r > 0.95f && middle.g > 0.95f && middle.b > 0.9f, $"The sun's disc should be white; it is {middle}.");
        Assert.True(Brightness(glow) > Brightness(away) + 0.03f, $"Beside the sun the sky {glow} should glow brighter than farther off {away}.");
    }

    [WindowFact]
    public void Where_the_world_ends_hazy_hills_stand_along_the_horizon_instead_of_the_sky_below_it()
    {
        // Level with the horizon, which runs across the middle row, looking away from the sun.
        var shot = ShotOfTheSky(Quat.Euler(0f, 240f, 0f), "hills");

        var hillColumns = 0;
        for (var x = 0; x < shot.Width; x += 8)
        {
            // Row 380 lies 20 rows under the horizon and row 352 eight above it. The haze has
            // brightness (0.74 + 0.82 + 0.9) / 3 = 0.82, so a column counts as hill when it is
            // darker than 0.76.
            var below = shot.At(x, 380);
            Assert.True(Distance(below, BelowHorizon) > 0.3f, $"Below the horizon at x = {x} the sky shows its ground colour {below}.");
            if (Brightness(shot.At(x, 352)) < Brightness(Haze) - 0.06f)
                hillColumns++;
        }
        // 1280 / 8 gives 160 sampled columns, and 16 to 144 of them must show a hill. Both bounds
        // matter: an empty horizon fails the lower one and a level dark band the upper.
        var columns = shot.Width / 8;
        Assert.InRange(hillColumns, columns / 10, columns - columns / 10);
    }

    private Screenshot ShotOfTheSky(Quaternion look, string name)
    {
        using var runtime = new Runtime();
        var environment = runtime.Rendering.Environment;
        environment.skyTopColor = new Color(0.2f, 0.42f, 0.8f);
        environment.skyHorizonColor = Haze;
        environment.skyGroundColor = BelowHorizon;
        environment.fog = true;
        environment.fogMode = FogMode.Linear;
        environment.fogColor = Haze;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().clearFlags = CameraClearFlags.Skybox;
        camera.transform.SetPositionAndRotation(new Vector3(0f, 2f, 0f), look);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = SunRotation;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(2);
        return Screenshot.Take(loop, $"sky-{name}");
    }

    private static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    /// <summary>
    /// Sums the channel differences, so it runs from 0 to 3 for channels between 0 and 1; haze and
    /// ground colour are 1.36 apart.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
