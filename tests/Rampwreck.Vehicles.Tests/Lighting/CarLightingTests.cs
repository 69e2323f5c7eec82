/*
 * Checks when a car's lamps light and how one lighting passes requests on to another chained
 * behind it, such as a trailer's. Tests of pedals and gears spawn a whole car in a DrivingScene;
 * the rest build lightings and lamps by hand in a LampRig. Rig tests with lamps add them first and
 * step once before switching, so that the groups are filled by then. Results are read from each
 * lamp's LightIsOn, and from recorded switch events where the number of changes matters.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Lighting;

public sealed class CarLightingTests
{
    [Fact]
    public void The_brake_lamps_follow_the_brake_pedal_and_switch_only_when_braking_changes()
    {
        using var scene = new DrivingScene();
        // The car has to be rolling forward: from rest the same pedal would select reverse, and
        // the brake lamps would stay dark.
        var car = scene.SpawnCar(speed: 15f);
        var lighting = car.GetComponent<CarLighting>()!;
        var brakeSwitches = new List<bool>();
        lighting.OnSetActiveLight += (type, value) =>
        {
            if (type == CarLightType.Brake)
                brakeSwitches.Add(value);
        };
        scene.Run(0.2f);
        Assert.All(lighting.BrakeLights, lamp => Assert.False(lamp.LightIsOn));

        scene.Control.BrakeReverse = 0.6f;
        scene.Run(1f);
        Assert.True(lighting.InBrake);
        Assert.All(lighting.BrakeLights, lamp => Assert.True(lamp.LightIsOn));

        scene.Control.BrakeReverse = 0f;
        scene.Run(0.2f);
        Assert.All(lighting.BrakeLights, lamp => Assert.False(lamp.LightIsOn));
        // A full second of braking spans many steps, yet just one event may come for on and one
        // for off; a lighting that switched on every step would fill the list.
        Assert.Equal([true, false], brakeSwitches);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_reversing_lamps_light_in_a_reverse_gear_only(int gear, bool lit)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var lighting = car.GetComponent<CarLighting>()!;
        scene.Run(0.1f);
        // Reverse is engaged first so that the other gears have to put the lamps out, not just
        // leave them dark. No step follows, so the lamps must answer the gear change itself.
        car.CurrentGear = -1;
        car.CurrentGear = gear;
        // Assert.All passes on an empty list, so the lamps are first shown to exist.
        Assert.NotEmpty(lighting.ReverseLights);
        Assert.All(lighting.ReverseLights, lamp => Assert.Equal(lit, lamp.LightIsOn));
    }

    [Fact]
    public void Backing_up_from_rest_lights_the_reversing_lamps_and_not_the_brake_lamps()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var lighting = car.GetComponent<CarLighting>()!;
        scene.Run(0.2f);

        // From rest this pedal means drive backwards, so it engages gear -1 and must not count as
        // braking.
        scene.Control.BrakeReverse = 1f;
        scene.Run(1f);
        Assert.Equal(-1, car.CurrentGear);
        Assert.All(lighting.ReverseLights, lamp => Assert.True(lamp.LightIsOn));
        Assert.All(lighting.BrakeLights, lamp => Assert.False(lamp.LightIsOn));

        // Throttle while reversing is the brake of the reverse gear.
        scene.Control.BrakeReverse = 0f;
        scene.Control.Acceleration = 1f;
        // Two steps are enough for the lamps to react while the car is still rolling backwards
        // from the second before; later the throttle would be driving it forward and no longer
        // braking.
        scene.Run(DrivingScene.Step * 2);
        Assert.All(lighting.BrakeLights, lamp => Assert.True(lamp.LightIsOn));
    }

    [Fact]
    public void A_lighting_handed_another_car_listens_to_that_cars_gears_only_and_darkens_its_reversing_lamps()
    {
        using var scene = new DrivingScene();
        var first = scene.SpawnCar();
        // Placed 6 m to the side so that the two cars do not touch.
        var second = CarLauncher.Spawn(0, new System.Numerics.Vector3(6f, 0f, 0f), System.Numerics.Quaternion.Identity)!;
        var lighting = first.GetComponent<CarLighting>()!;
        scene.Run(0.1f);
        first.CurrentGear = -1;

        // The new car is not in reverse, so the lamps lit by the first car must go out on the
        // assignment, without waiting for a gear change.
        lighting.Car = second;
        Assert.All(lighting.ReverseLights, lamp => Assert.False(lamp.LightIsOn));
        // Leaves reverse and enters it again, so the first car really changes gear twice; a
        // handler still attached to it would light the lamps.
        first.CurrentGear = 1;
        first.CurrentGear = -1;
        Assert.All(lighting.ReverseLights, lamp => Assert.False(lamp.LightIsOn));
        second.CurrentGear = -1;
        Assert.All(lighting.ReverseLights, lamp => Assert.True(lamp.LightIsOn));
    }

    [Fact]
    public void Every_group_switch_and_indicator_request_reaches_a_chained_lighting_which_decides_by_its_own_state()
    {
        using var rig = new LampRig();
        var trailer = rig.AddLighting("Trailer");
        var towed = GroupTypes.ToDictionary(type => type, type => rig.AddLamp(type, under: trailer));
        // The car needs a headlamp of its own, since switching the headlights of a lighting
        // without any changes nothing.
        rig.AddLamp(CarLightType.Main);
        rig.Step();
        rig.Lighting.AdditionalLighting = trailer;

        rig.Lighting.SwitchMainLights();
        rig.Lighting.SetActiveBrake(true);
        rig.Lighting.SetActiveReverse(true);
        // The trailer starts on the other side, so the Left request has to put its right lamp out
        // as well as light the left.
        trailer.TurnsEnable(TurnsStates.Right);
        rig.Lighting.TurnsEnable(TurnsStates.Left);
        Assert.True(towed[CarLightType.Main].LightIsOn);
        Assert.True(towed[CarLightType.Brake].LightIsOn);
        Assert.True(towed[CarLightType.Reverse].LightIsOn);
        Assert.True(towed[CarLightType.TurnLeft].LightIsOn);
        Assert.False(towed[CarLightType.TurnRight].LightIsOn);
        Assert.Equal(TurnsStates.Left, trailer.CurrentTurnsState);

        // The two states now differ: the car is on Left, the trailer on Off. The same Left request
        // therefore cancels the car's indicator and starts the trailer's, which shows that the
        // request is passed on and not the car's resulting state.
        trailer.TurnsEnable(TurnsStates.Off);
        rig.Lighting.TurnsEnable(TurnsStates.Left);
        Assert.Equal(TurnsStates.Off, rig.Lighting.CurrentTurnsState);
        Assert.Equal(TurnsStates.Left, trailer.CurrentTurnsState);
        rig.Lighting.SetActiveBrake(false);
        Assert.False(towed[CarLightType.Brake].LightIsOn);
    }

    [Fact]
    public void A_released_trailer_goes_dark_and_hears_no_more_of_the_car()
    {
        using var rig = new LampRig();
        var trailer = rig.AddLighting("Trailer");
        // ToList matters: Select is lazy, so without it the lamps would not exist before the step,
        // and each later pass over the sequence would add new ones.
        var towed = GroupTypes.Select(type => rig.AddLamp(type, under: trailer)).ToList();
        var own = rig.AddLamp(CarLightType.Main);
        rig.Step();
        rig.Lighting.AdditionalLighting = trailer;
        rig.Lighting.SwitchMainLights();
        rig.Lighting.TurnsEnable(TurnsStates.Alarm);

        rig.Lighting.AdditionalLighting = null;
        // Clears what the trailer took over while chained, so a lamp lit after this point could
        // only come from a link that survived.
        trailer.SwithOffAllLights();
        rig.Lighting.SetActiveBrake(true);
        // Two seconds give the car's hazard flashing time to show up on the trailer if it were
        // still connected.
        rig.Run(2f);

        Assert.All(towed, lamp => Assert.False(lamp.LightIsOn));
        Assert.Equal(TurnsStates.Off, trailer.CurrentTurnsState);
        Assert.True(own.LightIsOn);
        Assert.Equal(TurnsStates.Alarm, rig.Lighting.CurrentTurnsState);
    }

    [Fact]
    public void A_chain_that_would_loop_is_refused_with_an_error()
    {
        using var rig = new LampRig();
        var trailer = rig.AddLighting("Trailer");
        rig.Lighting.AdditionalLighting = trailer;

        // Tries a loop through two lightings, then a lighting chained to itself. Each is refused
        // with its own error and leaves the earlier value: null for the trailer, the trailer for
        // the car.
        trailer.AdditionalLighting = rig.Lighting;
        rig.Lighting.AdditionalLighting = rig.Lighting;

        Assert.Null(trailer.AdditionalLighting);
        Assert.Same(trailer, rig.Lighting.AdditionalLighting);
        Assert.Equal(2, rig.Log.Entries.Count(entry => entry.Type == LogType.Error && entry.Message.Contains("loop")));
        // A loop would pass this request round without end; here it has to reach the trailer and
        // stop.
        rig.Lighting.TurnsEnable(TurnsStates.Left);
        Assert.Equal(TurnsStates.Left, trailer.CurrentTurnsState);
    }

    [Fact]
    public void Switching_the_headlights_of_a_car_without_any_changes_nothing()
    {
        using var rig = new LampRig();
        // A lamp of another group keeps the lighting from being empty, so the switch must be seen
        // to leave that lamp alone too.
        var brake = rig.AddLamp(CarLightType.Brake);
        rig.Step();

        rig.Lighting.SwitchMainLights();

        Assert.False(rig.Lighting.MainLightsIsOn);
        Assert.Empty(rig.Reports);
        Assert.False(brake.LightIsOn);
    }

    [Fact]
    public void The_headlight_switch_toggles_the_main_group_and_reports_each_change()
    {
        using var rig = new LampRig();
        var headlamp = rig.AddLamp(CarLightType.Main);
        rig.Step();

        rig.Lighting.SwitchMainLights();
        Assert.True(headlamp.LightIsOn);
        rig.Lighting.SwitchMainLights();
        Assert.False(headlamp.LightIsOn);
        // Comparing the whole list checks order and count: one report for each switch and none
        // from the step before.
        Assert.Equal([(CarLightType.Main, true), (CarLightType.Main, false)], rig.Reports);
    }

    [Fact]
    public void Lamps_on_inactive_objects_and_hazard_lamps_join_no_group()
    {
        using var rig = new LampRig();
        var stored = rig.AddLamp(CarLightType.Main);
        // Deactivated before the step, so the lamp is already inactive when the groups are formed.
        stored.gameObject.SetActive(false);
        rig.AddLamp(CarLightType.Alarm);
        var fitted = rig.AddLamp(CarLightType.Main);
        rig.Step();

        Assert.Equal([fitted], rig.Lighting.MainLights);
        Assert.Empty(rig.Lighting.LeftTurnLights.Concat(rig.Lighting.RightTurnLights).Concat(rig.Lighting.BrakeLights).Concat(rig.Lighting.ReverseLights));
    }

    /// <summary>
    /// The lamp types that have a group of their own. Alarm is left out because hazard lamps join
    /// none, so a lamp of that type would never light through a group switch.
    /// </summary>
    private static readonly CarLightType[] GroupTypes =
        [CarLightType.Main, CarLightType.Brake, CarLightType.TurnLeft, CarLightType.TurnRight, CarLightType.Reverse];
}
