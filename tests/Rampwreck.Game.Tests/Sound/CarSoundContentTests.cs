/*
 * Checks the sound set-up of the game's cars and the audio data behind it. The two theories take a
 * car name from GameCarCases, spawn that car in a DrivingScene of their own and inspect the
 * components on it, with the car's blueprint as the reference where cars may differ. The remaining
 * test needs no scene: it reads the samples of clips in the shared SoundLibrary.
 */
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Sound;

public sealed class CarSoundContentTests
{
    public static TheoryData<string> CarNames => GameCarCases.Names;

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Every_car_carries_its_sound_with_every_clip_and_the_synthesiser_where_its_blueprint_chooses_it(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var blueprint = GameCarCases.BlueprintOf(carName).Sound;

        var sound = Assert.IsType<CarSFX>(car.VehicleSFX);
        Assert.All(
            new[] { sound.LowEngineClip, sound.MediumEngineClip, sound.HighEngineClip, sound.StartEngineClip, sound.StopEngineClip, sound.TurboBlowOffClip,
                sound.DefaultFrictionClip, sound.LowSuspensionClip, sound.MediumSuspensionClip, sound.HighSuspensionClip,
                sound.EasyShardsClip, sound.MediumShardsClip, sound.HardShardsClip },
            clip => Assert.NotNull(clip));
        // Compared as sequences, so each ground type must appear once and in enum order; a new
        // GroundType value fails here until the cars have an entry for it.
        Assert.Equal(Enum.GetValues<GroundType>(), sound.GroundSounds.Select(ground => ground.GroundType));
        Assert.All(sound.GroundSounds, ground => Assert.True(ground.IdleGroundClip is not null && ground.SlipGroundClip is not null));
        Assert.Equal(3, sound.CollisionEvents.Count);
        Assert.NotNull(sound.OtherEffectsSource);
        var bridge = car.GetComponentInChildren<EngineSoundKitBridge>();
        Assert.Equal(blueprint.Synthesised, bridge is not null);
        // Passes on an empty set, so a car without synthesisers is judged by the bridge check
        // above.
        Assert.All(car.GetComponentsInChildren<EngineSynthesiser>(), synthesiser => Assert.Equal(blueprint.Cylinders, synthesiser.Cylinders));
        Assert.Equal(AudioGroup.Engine, sound.EngineSourceRef!.group);
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Every_glass_part_of_a_car_plays_its_shards_through_the_car_s_own_sound(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var glass = car.GetComponentsInChildren<GlassDO>(includeInactive: true);

        // Assert.All accepts an empty collection, so without this line a car with no glass would
        // pass.
        Assert.NotEmpty(glass);
        Assert.All(glass, part => Assert.Same(car.VehicleSFX, part.VehicleSFX));
    }

    [Fact]
    public void Every_clip_leaves_headroom_below_full_scale_and_is_no_mere_click()
    {
        var library = SoundLibrary.Shared;
        var clips = new[] { library.ImpactLight, library.ImpactMedium, library.ImpactHeavy, library.GlassHard, library.Scrape, library.Wind, library.Pickup, library.Point }
            .Concat(library.Rolling.Values).Concat(library.Skidding.Values).Concat(library.Backfires);

        foreach (var clip in clips)
        {
            var samples = new float[clip.samples];
            clip.GetData(samples, 0);
            // The loudest sample, of either sign, must lie within 0.2 to 0.96: a peak of 0.1 is
            // too faint and 1.0 leaves no headroom.
            Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.96f);
            Assert.True(clip.length is > 0.05f and < 3.1f, $"{clip.name} lasts {clip.length} s");
        }
    }
}
