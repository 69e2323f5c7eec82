/*
 * Checks that scripted input is applied at the right frame, is repeatable, and rejects impossible
 * steps. Events are scheduled by time or by frame on a rig's script, and stepping the rig makes
 * them due. FramesOfEdges turns the run into the step numbers at which a key went down and up,
 * which the timing tests compare. The refusal test works on a bare ScriptedInputSource, since
 * those errors come from the call itself and need no frame.
 */
using System.Numerics;

namespace Vantor.Tests.InputModel;

public sealed class ScriptedInputSourceTests
{
    [Fact]
    public void Timed_events_apply_at_the_first_frame_that_reaches_their_time()
    {
        var rig = new InputRig();
        rig.Script.ScheduleAt(0.5, new KeyEvent(KeyCode.Space, Held: true));
        rig.Script.ScheduleAt(1.0, new KeyEvent(KeyCode.Space, Held: false));

        var (down, up) = FramesOfEdges(rig, KeyCode.Space, frames: 90);

        // A default step lasts 1/60 s, so 0.5 s is reached at step 30 and 1.0 s at step 60.
        Assert.Equal(30, down);
        Assert.Equal(60, up);
        Assert.Equal(0, rig.Script.PendingEvents);
    }

    [Fact]
    public void Frame_events_apply_at_their_frame_and_late_additions_are_put_in_time_order()
    {
        var rig = new InputRig();
        // The release is added before the earlier press on purpose: without sorting by frame, the
        // press would not come first.
        rig.Script.ScheduleAtFrame(6, new KeyEvent(KeyCode.W, Held: false));
        rig.Script.ScheduleAtFrame(3, new KeyEvent(KeyCode.W, Held: true));

        var (down, up) = FramesOfEdges(rig, KeyCode.W, frames: 10);

        // Scripted frames count from zero and the helper's steps from one, so frame 3 is seen at
        // step 4.
        Assert.Equal(4, down);
        Assert.Equal(7, up);
    }

    [Fact]
    public void The_same_script_drives_the_same_input_every_time()
    {
        // Two runs on separate rigs must match exactly, with no tolerance for the floats.
        Assert.Equal(Record(), Record());

        static List<(float, float, int, Vector3)> Record()
        {
            var rig = new InputRig();
            rig.Script.ScheduleAt(0.1, new KeyEvent(KeyCode.D, Held: true));
            rig.Script.ScheduleAt(0.3, new GamepadAxisEvent(AxisSource.RightTrigger, 0.7f));
            rig.Script.ScheduleAt(0.4, new TouchEvent(2, new Vector2(40, 40), TouchPhase.Began));
            rig.Script.ScheduleAt(0.5, new TouchEvent(2, new Vector2(60, 40), TouchPhase.Moved));
            rig.Script.ScheduleAt(0.6, new KeyEvent(KeyCode.D, Held: false));
            rig.Script.ScheduleAt(0.7, new TouchEvent(2, new Vector2(60, 40), TouchPhase.Ended));
            rig.Script.ScheduleAt(0.8, new AccelerationEvent(new Vector3(0.2f, -0.98f, 0f)));
            var frames = new List<(float, float, int, Vector3)>();
            // Sixty default steps cover one second, enough to pass the last event at 0.8 s.
            for (int i = 0; i < 60; i++)
            {
                var state = rig.Step();
                frames.Add((state.GetAxis("Horizontal"), state.GetAxis("Acceleration"), state.touchCount, state.acceleration));
            }
            return frames;
        }
    }

    [Theory]
    [InlineData("move a finger that never touched")]
    [InlineData("end a finger twice")]
    [InlineData("begin a finger that is down")]
    [InlineData("set the mouse as a gamepad axis")]
    [InlineData("press a joystick button the layout lacks")]
    public void Impossible_script_steps_are_refused(string step)
    {
        var script = new ScriptedInputSource();
        // Finger 1 goes down outside the asserted lambda, so an exception from this setup cannot
        // pass for the expected refusal. Assert.Throws also demands ArgumentException itself, not
        // a derived type.
        script.BeginTouch(1, Vector2.Zero);

        Assert.Throws<ArgumentException>(() =>
        {
            switch (step)
            {
                case "move a finger that never touched":
                    script.MoveTouch(9, Vector2.One);
                    break;
                case "end a finger twice":
                    script.EndTouch(1);
                    script.EndTouch(1);
                    break;
                case "begin a finger that is down":
                    script.BeginTouch(1, Vector2.One);
                    break;
                case "set the mouse as a gamepad axis":
                    script.SetAxis(AxisSource.MouseX, 1f);
                    break;
                case "press a joystick button the layout lacks":
                    script.Press(KeyCode.JoystickButton19);
                    break;
            }
        });
    }

    private static (int Down, int Up) FramesOfEdges(InputRig rig, KeyCode key, int frames)
    {
        // -1 means the edge was not seen. A later edge overwrites an earlier one, so a repeated
        // press would change the result.
        int down = -1;
        int up = -1;
        for (int frame = 1; frame <= frames; frame++)
        {
            var state = rig.Step();
            down = state.GetKeyDown(key) ? frame : down;
            up = state.GetKeyUp(key) ? frame : up;
        }
        return (down, up);
    }
}
