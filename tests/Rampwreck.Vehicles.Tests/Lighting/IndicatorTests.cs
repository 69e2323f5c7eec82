/*
 * Sends turn-signal requests to a real CarLighting and checks its state, its lamps and the reports
 * it raises. xUnit builds a new instance for each test case, so the constructor sets up a fresh
 * LampRig with two lamps a side and runs one frame, and Dispose ends the runtime. The tests then
 * call TurnsEnable, SetLights or SwithOffAllLights and read the result back, either at once or
 * after stepping the rig's clock through the blink.
 */
namespace Rampwreck.Vehicles.Tests.Lighting;

public sealed class IndicatorTests : IDisposable
{
    private readonly LampRig rig = new();
    private readonly LightObject[] left;
    private readonly LightObject[] right;

    public IndicatorTests()
    {
        // The lamps have to be added before the Step below, because the lighting gathers them on
        // its first step.
        left = [rig.AddLamp(CarLightType.TurnLeft), rig.AddLamp(CarLightType.TurnLeft)];
        right = [rig.AddLamp(CarLightType.TurnRight), rig.AddLamp(CarLightType.TurnRight)];
        rig.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Requests in order → the state, which sides are lit right after the last request, and every report.</summary>
    [Theory]
    [InlineData("Left", TurnsStates.Left, true, false, "TurnLeft+")]
    [InlineData("Right", TurnsStates.Right, false, true, "TurnRight+")]
    [InlineData("Alarm", TurnsStates.Alarm, true, true, "Alarm+")]
    [InlineData("Off", TurnsStates.Off, false, false, "")]
    [InlineData("Left Left", TurnsStates.Off, false, false, "TurnLeft+ TurnLeft-")]
    [InlineData("Alarm Alarm", TurnsStates.Off, false, false, "Alarm+ Alarm-")]
    [InlineData("Left Right", TurnsStates.Right, false, true, "TurnLeft+ TurnRight+")]
    [InlineData("Alarm Left", TurnsStates.Left, true, false, "Alarm+ TurnLeft+")]
    [InlineData("Right Off", TurnsStates.Off, false, false, "TurnRight+")]
    [InlineData("Left Right Right Left", TurnsStates.Left, true, false, "TurnLeft+ TurnRight+ TurnRight- TurnLeft+")]
    public void Requests_move_the_indicator_state_machine(string requests, TurnsStates state, bool leftLit, bool rightLit, string reports)
    {
        // No frame runs between requests, so the asserts see what the calls do by themselves.
        // Repeating the current state cancels it: in "Left Right Right Left" the second Right ends
        // in Off, and the last Left starts anew.
        foreach (var request in requests.Split(' '))
            rig.Lighting.TurnsEnable(Enum.Parse<TurnsStates>(request));

        Assert.Equal(state, rig.Lighting.CurrentTurnsState);
        Assert.All(left, lamp => Assert.Equal(leftLit, lamp.LightIsOn));
        Assert.All(right, lamp => Assert.Equal(rightLit, lamp.LightIsOn));
        // A plus stands for a report with true and a minus for one with false. Only a cancel by
        // repetition gives a minus: replacing Left with Right, or asking for Off, adds none for
        // the side that goes out.
        Assert.Equal(reports, string.Join(' ', rig.Reports.Select(r => $"{r.Type}{(r.Value ? '+' : '-')}")));
    }

    [Theory]
    [InlineData(TurnsStates.Left, true, false)]
    [InlineData(TurnsStates.Alarm, true, true)]
    public void Indicators_blink_with_a_one_second_period_lit_in_its_first_half(TurnsStates state, bool leftBlinks, bool rightBlinks)
    {
        rig.Lighting.TurnsEnable(state);
        float requested = rig.Runtime.Clock.time;
        var litLeft = new List<bool>();
        var litRight = new List<bool>();
        // Sampled in the middle of each half period, away from the switching frames.
        foreach (var at in new[] { 0.25f, 0.75f, 1.25f, 1.75f, 2.25f })
        {
            // Whole frames of 0.02 s overshoot the sample time by about one frame at the most,
            // while the nearest switch is a quarter of a second away.
            while (rig.Runtime.Clock.time < requested + at)
                rig.Step();
            litLeft.Add(left.All(lamp => lamp.LightIsOn));
            litRight.Add(right.All(lamp => lamp.LightIsOn));
        }

        // The samples at 0.25, 1.25 and 2.25 s fall in the lit half of a period, the other two in
        // the dark half. A side that must not blink is compared with five false values.
        bool[] blinking = [true, false, true, false, true];
        Assert.Equal(leftBlinks ? blinking : new bool[5], litLeft);
        Assert.Equal(rightBlinks ? blinking : new bool[5], litRight);
    }

    [Fact]
    public void A_cancelled_indicator_stops_blinking_for_good()
    {
        rig.Lighting.TurnsEnable(TurnsStates.Right);
        // After 0.3 s the lamps are still in their lit half, so the repeated request cancels a
        // blink in progress.
        rig.Run(0.3f);
        rig.Lighting.TurnsEnable(TurnsStates.Right);
        var everLit = false;
        // 150 frames are 3 s, or three full blink periods, and everLit keeps even a single lit
        // frame.
        for (var i = 0; i < 150; i++)
        {
            rig.Step();
            everLit |= right.Any(lamp => lamp.LightIsOn);
        }
        Assert.False(everLit);
    }

    [Theory]
    [InlineData(CarLightType.TurnLeft, true, TurnsStates.Left)]
    [InlineData(CarLightType.TurnRight, true, TurnsStates.Right)]
    [InlineData(CarLightType.Alarm, true, TurnsStates.Alarm)]
    [InlineData(CarLightType.Alarm, false, TurnsStates.Off)]
    public void Switching_an_indicator_type_requests_its_state_and_off_cancels(CarLightType type, bool value, TurnsStates state)
    {
        rig.Lighting.SetLights(type, value);
        Assert.Equal(state, rig.Lighting.CurrentTurnsState);
    }

    [Fact]
    public void Switching_all_lights_off_stops_the_indicators_without_a_cancel_report()
    {
        rig.Lighting.TurnsEnable(TurnsStates.Alarm);
        // Drops the Alarm+ report of the request above, so that the last assert judges only what
        // the switch-off reports.
        rig.Reports.Clear();
        rig.Lighting.SwithOffAllLights();

        Assert.Equal(TurnsStates.Off, rig.Lighting.CurrentTurnsState);
        Assert.All(left.Concat(right), lamp => Assert.False(lamp.LightIsOn));
        Assert.DoesNotContain(rig.Reports, r => r.Type is CarLightType.Alarm or CarLightType.TurnLeft or CarLightType.TurnRight);
    }
}
