/*
 * Checks that sampling and reading input allocates no managed memory once running, since per-frame
 * garbage would lead to collection pauses during play. It keeps keys, a mouse button, a pad and
 * two touches active, then measures 200 changing frames, with mobile mode off and on.
 */
using System.Numerics;

namespace Vantor.Tests.InputModel;

public sealed class InputAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_of_busy_input_allocate_nothing(bool mobileMode)
    {
        var rig = new InputRig();
        rig.State.MobileMode = mobileMode;
        rig.Script.Press(KeyCode.D);
        rig.Script.Press(KeyCode.Mouse0);
        rig.Script.Press(GamepadButton.South, pad: 1);
        rig.Script.BeginTouch(0, new Vector2(10, 10));
        rig.Script.BeginTouch(1, new Vector2(90, 10));
        // Ten frames run before measuring, so that buffers filled on first use are not counted.
        rig.Run(10);

        var frame = 0;
        long allocated = Allocations.BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 200; i++, frame++)
            {
                rig.Script.SetAxis(AxisSource.LeftStickX, MathF.Sin(frame * 0.1f), pad: 1);
                rig.Script.MoveMouse(new Vector2(1, -1));
                rig.Script.MoveTouch(1, new Vector2(90 + frame, 10));
                var state = rig.Step();
                _ = state.GetAxis("Horizontal") + state.GetAxisRaw("Mouse X");
                // The single | evaluates all three reads; with || a true result would skip the
                // rest and leave them unmeasured.
                _ = state.GetButtonDown("HandBrake") | state.GetKeyDown(KeyCode.D) | state.anyKeyDown;
                // Walking the touches is measured too, so a new list or a boxed enumerator per
                // read would fail the test.
                foreach (var touch in state.touches)
                {
                    _ = touch.deltaPosition;
                }
            }
        });

        Assert.Equal(0, allocated);
    }
}
