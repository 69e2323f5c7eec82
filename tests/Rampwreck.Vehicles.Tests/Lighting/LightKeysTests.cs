/*
 * Presses keys in a PlayerScene and reads the outcome from the car's CarLighting, which covers the
 * whole path from key to lamp.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Lighting;

public sealed class LightKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void L_toggles_the_headlights_and_Q_E_X_work_the_indicators(bool namedBindings)
    {
        using var scene = new PlayerScene();
        // The same taps run with the flag off and on, and both settings must give the same result.
        scene.Input.UseBindingsFromInputManager = namedBindings;
        var lighting = scene.Car.GetComponent<CarLighting>()!;

        scene.Tap(KeyCode.L);
        Assert.True(lighting.MainLightsIsOn);
        Assert.All(lighting.MainLights, lamp => Assert.True(lamp.LightIsOn));
        scene.Tap(KeyCode.L);
        Assert.False(lighting.MainLightsIsOn);

        var states = new List<TurnsStates>();
        // X comes twice because a repeated request cancels: the first tap replaces Right with
        // Alarm, the second ends in Off.
        foreach (var key in new[] { KeyCode.Q, KeyCode.E, KeyCode.X, KeyCode.X })
        {
            scene.Tap(key);
            states.Add(lighting.CurrentTurnsState);
        }
        Assert.Equal([TurnsStates.Left, TurnsStates.Right, TurnsStates.Alarm, TurnsStates.Off], states);
    }

    [Fact]
    public void Holding_the_brake_key_of_a_standing_car_backs_it_up_with_the_reversing_lamps_lit()
    {
        using var scene = new PlayerScene();
        var lighting = scene.Car.GetComponent<CarLighting>()!;
        scene.Devices.Press(KeyCode.S);
        // One second of holding S is enough for the standing car to select gear -1.
        scene.Run(1f);

        Assert.Equal(-1, scene.Car.CurrentGear);
        Assert.All(lighting.ReverseLights, lamp => Assert.True(lamp.LightIsOn));
    }
}
