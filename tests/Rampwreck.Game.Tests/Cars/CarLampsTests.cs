/*
 * Builds cars in a driving scene and checks the lamps they carry: where each pair sits, which
 * group it belongs to, how many lamps the car's lighting collects, how the headlight beams aim,
 * and what a lamp's glass emits when lit or broken. Each test creates its own DrivingScene, spawns
 * into it and reads the built objects. Tests that read CarLighting step the runtime first, then
 * switch lamps through it, and Glow reads the resulting colour from the renderer.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarLampsTests
{
    /// <summary>Lamp name, its group, and the end of the car it sits at (1 front, −1 back).</summary>
    public static readonly TheoryData<string, CarLightType, float> LampPairs = new()
    {
        { "Headlamp", CarLightType.Main, 1f },
        { "Tail lamp", CarLightType.Main, -1f },
        { "Brake lamp", CarLightType.Brake, -1f },
        { "Reversing lamp", CarLightType.Reverse, -1f },
    };

    [Theory]
    [MemberData(nameof(LampPairs))]
    public void A_lamp_pair_sits_at_both_corners_of_its_end_of_the_car(string name, CarLightType group, float end)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var size = HatchbackTemplate.Blueprint.BodySize;
        // The name is matched as a prefix, so the left and right lamps of a pair are both found
        // whatever follows the shared words.
        var pair = car.GetComponentsInChildren<LightObject>().Where(lamp => lamp.name.StartsWith(name, StringComparison.Ordinal)).ToArray();

        Assert.Equal(2, pair.Length);
        Assert.All(pair, lamp => Assert.Equal(group, lamp.CarLightType));
        // Multiplying by end folds the back of the car onto the front, so one range serves both
        // ends: the last 0.1 m of the body. With a 4 m body, a tail lamp at Z −1.95 gives 1.95,
        // which lies between 1.9 and 2.
        Assert.All(pair, lamp => Assert.InRange(lamp.transform.localPosition.Z * end, size.Z / 2f - 0.1f, size.Z / 2f));
        // With exactly two lamps in the pair, these two checks force one onto each side, beyond a
        // quarter of the body's width from the centre line.
        Assert.Contains(pair, lamp => lamp.transform.localPosition.X < -size.X / 4f);
        Assert.Contains(pair, lamp => lamp.transform.localPosition.X > size.X / 4f);
    }

    [Theory]
    [InlineData(CarLightType.TurnLeft, -1f)]
    [InlineData(CarLightType.TurnRight, 1f)]
    public void Each_side_has_an_indicator_at_the_front_and_one_at_the_back(CarLightType group, float side)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var indicators = car.GetComponentsInChildren<LightObject>().Where(lamp => lamp.CarLightType == group).ToArray();

        Assert.Equal(2, indicators.Length);
        // Left is negative X, so the product is positive only on the indicator's own side: X −0.7
        // with side −1 gives 0.7.
        Assert.All(indicators, lamp => Assert.True(lamp.transform.localPosition.X * side > 0.3f, $"{lamp.name} is on its side"));
        Assert.Contains(indicators, lamp => lamp.transform.localPosition.Z > 1f);
        Assert.Contains(indicators, lamp => lamp.transform.localPosition.Z < -1f);
    }

    [Fact]
    public void Every_car_of_the_game_carries_a_lighting_with_every_group_of_breakable_lamps()
    {
        using var scene = new DrivingScene();
        for (var index = 0; index < B.GameSettings.AvailableVehicles.Count; index++)
        {
            // The lamp counts below are those of a four-wheeled car, so two-wheelers are passed
            // over.
            if (GameCars.All[index].TwoWheeled)
                continue;
            // The cars all stay in one scene, so each is placed 8 m further along X to keep clear
            // of the one before.
            var car = CarLauncher.Spawn(index, new Vector3(index * 8f, 0f, 0f), Quaternion.Identity)!;
            scene.Runtime.Step(0.02f);
            var lighting = car.GetComponent<CarLighting>();

            Assert.NotNull(lighting);
            Assert.Same(car, lighting.Car);
            // Headlamps and tail lamps share the Main group, which makes two pairs.
            Assert.Equal(4, lighting.MainLights.Count);
            Assert.Equal(2, lighting.BrakeLights.Count);
            Assert.Equal(2, lighting.ReverseLights.Count);
            Assert.Equal(2, lighting.LeftTurnLights.Count);
            Assert.Equal(2, lighting.RightTurnLights.Count);
            Assert.All(car.GetComponentsInChildren<LightObject>(), lamp =>
            {
                Assert.NotNull(lamp.Renderer);
                Assert.NotNull(lamp.OnLightMaterial);
                Assert.NotNull(lamp.BrokenGlassMaterial);
                Assert.False(lamp.LightIsOn);
            });
        }
    }

    [Fact]
    public void The_headlights_are_shadowless_spot_lights_aimed_ahead_and_a_little_down_that_shine_only_when_lit()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Runtime.Step(0.02f);
        var lighting = car.GetComponent<CarLighting>()!;
        // The beams' objects are inactive until the lamps are lit, so the search has to include
        // inactive ones.
        var beams = car.GetComponentsInChildren<Light>(includeInactive: true);

        Assert.Equal(2, beams.Length);
        Assert.All(beams, beam =>
        {
            Assert.Equal(LightType.Spot, beam.type);
            Assert.Equal(LightShadows.None, beam.shadows);
            Assert.False(beam.gameObject.activeInHierarchy);
            var aim = beam.transform.forward;
            // The car faces +Z on flat ground, so the world direction can be tested directly. Y
            // below −0.02 means a dip of more than about 1.1 degrees, while Z above 0.99 keeps the
            // beam within about 8 degrees of straight ahead.
            Assert.True(aim.Z > 0.99f && aim.Y < -0.02f, $"the beam points along {aim}");
        });
        // The beams must be exactly the lights the main lamps refer to. Main lamps without a light
        // drop out, and comparing sets ignores order.
        Assert.Equal(beams.ToHashSet(), lighting.MainLights.Where(lamp => lamp.LightGO is not null).Select(lamp => lamp.LightGO!).ToHashSet());

        lighting.SwitchMainLights();
        scene.Runtime.Step(0.2f);
        Assert.All(beams, beam => Assert.True(beam.isActiveAndEnabled));
    }

    [Fact]
    public void A_soft_lamp_glows_at_its_own_brightness_through_its_lens_colour_and_shows_broken_glass_when_broken()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Runtime.Step(0.02f);
        var lighting = car.GetComponent<CarLighting>()!;
        var brake = lighting.BrakeLights[0];
        var renderer = brake.GetComponent<MeshRenderer>()!;
        Assert.Equal(Color.black, Glow(renderer));

        lighting.SetActiveBrake(true);
        scene.Runtime.Step(0.2f);
        var glow = Glow(renderer);
        // Red has to exceed 2, well above a plain colour's full value of 1, with green under a
        // fifth of it: at red 2.5, green must stay below 0.5.
        Assert.True(glow.r > 2f && glow.g < 0.2f * glow.r, $"a brake lamp glows red, not {glow}");

        brake.Kill();
        // No step runs after Kill, so the glow must be gone and the glass swapped by the time the
        // call returns.
        Assert.Equal(Color.black, Glow(renderer));
        Assert.Same(brake.BrokenGlassMaterial, renderer.sharedMaterials[brake.GlassMaterialIndex]);
    }

    /// <summary>
    /// The renderer's property overrides are applied to its first material, so a glow set for one
    /// renderer counts even when the material itself is unchanged.
    /// </summary>
    private static Color Glow(MeshRenderer renderer) => renderer.sharedMaterials[0]!.ResolveEmission(renderer.PropertyOverrides);
}
