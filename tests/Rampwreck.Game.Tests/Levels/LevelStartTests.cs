/*
 * Opens the catalogued levels by scene name, lets three seconds run without input, and checks that
 * the car still stands near the spawner, upright and almost at rest, with no result shown and no
 * error logged. The second test loads no scene: it reads the catalog in a bare runtime, which is
 * made current first.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Levels;

/// <summary>Every level builds, puts the car at its start and leaves it standing there while the player waits.</summary>
[Collection(SdkCollection.Name)]
public sealed class LevelStartTests
{
    public static TheoryData<string> Scenes => new(LevelCatalog.Levels.Select(level => level.SceneName));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_car_spawns_at_the_start_and_stands_there_upright_while_nobody_drives(string scene)
    {
        using var level = LevelPlay.Open(scene);
        var start = level.Spawner.transform.position;

        level.Rig.RunFor(3f);

        var car = level.Car;
        Assert.Equal(GameTags.Player, car.tag);
        Assert.True(Vector3.Distance(start, car.transform.position) < 0.3f, $"The car stands at {car.transform.position}, the start is {start}.");
        // Both vectors have unit length, so 0.99 allows a lean of about 8 degrees.
        Assert.True(Vector3.Dot(car.transform.up, Vector3.UnitY) > 0.99f, $"The car leans: up is {car.transform.up}.");
        Assert.True(car.RB.velocity.Length() < 0.2f, $"The car still moves at {car.RB.velocity.Length():0.00} m/s.");
        Assert.False(level.ResultPanel.activeSelf);
        Assert.False(level.Manager.RunEnded);
        Assert.Empty(level.Rig.Lines(LogType.Error));
    }

    [Fact]
    public void The_map_opens_the_levels_one_after_another_from_a_first_level_that_is_open()
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        runtime.MakeCurrent();
        var required = LevelCatalog.Levels.Select(level => level.RequiredScore).ToArray();

        Assert.Equal(Enumerable.Range(1, 10).Select(number => "Level" + number), LevelCatalog.Levels.Select(level => level.SceneName));
        Assert.Equal(0, required[0]);
        // Sorting must change nothing: a required score may equal the one before it but not be
        // lower.
        Assert.Equal(required.Order(), required);
        // A display name that merely repeats its key fails here.
        Assert.All(LevelCatalog.Levels, level => Assert.NotEqual(level.NameKey, level.DisplayName));
    }
}
