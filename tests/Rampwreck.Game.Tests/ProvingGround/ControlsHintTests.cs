/*
 * Loads the proving ground without the game's menus and reads its line of key hints, which must
 * fit what the player can do. One test switches the car's boost while the scene runs; the other
 * compares the scene for driving only with the one where the player can walk.
 */
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.ProvingGround;

public sealed class ControlsHintTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_of_keys_names_the_boost_only_for_a_car_that_has_one(bool boost)
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Register(runtime.Scenes);
        runtime.Scenes.LoadSceneNow(ProvingGroundScene.Name);
        // One step lets the scene's objects start and write the label before it is read.
        runtime.Step(1f / 60f);
        var label = GameObject.Find("Controls")!.GetComponent<Text>()!;
        Assert.DoesNotContain("Alt boost", label.text);
        Assert.Contains("Space hand brake", label.text);

        // The boost changes after the label was first written, so the text must be refreshed
        // within the next step.
        GameController.Instance!.PlayerCar1!.Engine.EnableBoost = boost;
        runtime.Step(1f / 60f);

        Assert.Equal(boost, label.text.Contains("Alt boost", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ProvingGroundScene.Name, false)]
    [InlineData(ProvingGroundScene.OnFootName, true)]
    public void The_key_to_get_in_or_out_is_named_only_where_the_player_can_walk(string scene, bool named)
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        ProvingGroundScene.Register(runtime.Scenes);
        runtime.Scenes.LoadSceneNow(scene);
        runtime.Step(1f / 60f);

        var label = GameObject.Find("Controls")!.GetComponent<Text>()!;
        Assert.Equal(named, label.text.Contains("F get in or out", StringComparison.Ordinal));
        // The trailer key is named in both scenes, whether or not the player can walk.
        Assert.Contains("T hitch trailer", label.text);
    }
}
