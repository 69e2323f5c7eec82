/*
 * Flies one object with a scripted key in a bare runtime and checks its path, the fading of its
 * speed and its log. One run of 121 frames serves all the assertions: 60 with the key held, one
 * after the release, and 60 coasting.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Rampwreck.Game.Tests.Rules.Effects;

public sealed class DemoMovementTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Left_shift_flies_it_forward_its_speed_fades_to_40_percent_a_second_and_each_frame_logs_it()
    {
        var log = new CapturingLogSink();
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [log] });
        var input = new ScriptedInputSource();
        runtime.Input.Source = input;
        var flyer = new GameObject("Flyer").AddComponent<DemoMovement>();
        // A yaw of 90 degrees turns forward from +Z to +X, so flying along the object's own
        // forward shows as growing X with Y and Z near zero.
        flyer.transform.rotation = Quat.Euler(0f, 90f, 0f);

        input.Press(KeyCode.LeftShift);
        runtime.Run(60, Frame);
        input.Release(KeyCode.LeftShift);
        runtime.Step(Frame);
        // Taken after the first frame without the key, so the 60 frames that follow are one second
        // of pure fading and the ratio should be 0.4.
        var coasting = flyer.Speed;
        runtime.Run(60, Frame);

        Assert.True(flyer.transform.position.X > 1f, $"it only reached {flyer.transform.position}");
        Assert.InRange(MathF.Abs(flyer.transform.position.Z) + MathF.Abs(flyer.transform.position.Y), 0f, 1e-3f);
        Assert.InRange(flyer.Speed.X / coasting.X, 0.399f, 0.401f);
        var lines = log.Entries.Where(entry => entry.Message.StartsWith("speed: ")).Select(entry => entry.Message).ToArray();
        // One line a frame: 60 + 1 + 60 = 121.
        Assert.Equal(121, lines.Length);
        Assert.All(lines, line => Assert.Matches(new Regex(@"^speed: \(-?\d+\.\d\d, -?\d+\.\d\d, -?\d+\.\d\d\)$"), line));
        // The invariant culture keeps the decimal point on machines that write a comma. The last
        // line must carry the speed left at the end of the last frame.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "speed: ({0:F2}, {1:F2}, {2:F2})", flyer.Speed.X, flyer.Speed.Y, flyer.Speed.Z), lines[^1]);
    }
}
