/*
 * Follows fingers through their phases, from Began by way of Moved or Stationary to Ended or
 * Canceled, with positions, deltas and tap counts. Most cases script a finger and step the rig
 * once per expected phase. One replaces the rig's source with a delegate that supplies bare
 * positions, to show that phases come from comparing successive frames. A lifted finger stays in
 * the touch list for one more frame, so tests need a further step before the count drops.
 */
using System.Numerics;

namespace Vantor.Tests.InputModel;

public sealed class TouchTests
{
    [Fact]
    public void A_scripted_finger_begins_rests_moves_and_ends()
    {
        var rig = new InputRig();
        rig.Script.BeginTouch(7, new Vector2(100, 200));

        var began = rig.Step().GetTouch(0);
        Assert.Equal(new Touch(7, new Vector2(100, 200), Vector2.Zero, TouchPhase.Began, 1), began);

        Assert.Equal(TouchPhase.Stationary, rig.Step().GetTouch(0).phase);

        rig.Script.MoveTouch(7, new Vector2(110, 195));
        var moved = rig.Step().GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.phase);
        // The delta is measured from the last reported position: 110 - 100 = 10 and 195 - 200 =
        // -5.
        Assert.Equal(new Vector2(10, -5), moved.deltaPosition);

        rig.Script.EndTouch(7);
        var ended = rig.Step();
        Assert.Equal(1, ended.touchCount);
        Assert.Equal(TouchPhase.Ended, ended.GetTouch(0).phase);
        Assert.Equal(new Vector2(110, 195), ended.GetTouch(0).position);

        Assert.Equal(0, rig.Step().touchCount);
    }

    /// <summary>
    /// Both changes happen before any step, yet a frame holds one phase per finger, so the ending
    /// has to wait for the second step. Otherwise a very quick tap would be lost.
    /// </summary>
    [Theory]
    [InlineData(false, TouchPhase.Ended)]
    [InlineData(true, TouchPhase.Canceled)]
    public void A_finger_lifted_before_the_next_frame_still_reports_its_beginning_then_its_end(bool cancelled, TouchPhase ending)
    {
        var rig = new InputRig();
        rig.Script.BeginTouch(0, new Vector2(5, 5));
        if (cancelled)
        {
            rig.Script.CancelTouch(0);
        }
        else
        {
            rig.Script.EndTouch(0);
        }

        Assert.Equal(TouchPhase.Began, rig.Step().GetTouch(0).phase);
        Assert.Equal(ending, rig.Step().GetTouch(0).phase);
        Assert.Equal(0, rig.Step().touchCount);
    }

    [Fact]
    public void Phases_are_derived_when_the_device_reports_positions_only()
    {
        // The lambda captures this variable, not its value, so assigning it between steps changes
        // what the next poll reports.
        Vector2? finger = new Vector2(10, 10);
        var rig = new InputRig();
        rig.State.Source = new DelegateInputSource(raw =>
        {
            // Touches are refilled on each poll; a finger that is not added again counts as
            // lifted.
            raw.ClearTouches();
            if (finger is { } position)
            {
                raw.AddTouch(new RawTouch(3, position));
            }
        });

        Assert.Equal(TouchPhase.Began, rig.Step().GetTouch(0).phase);
        Assert.Equal(TouchPhase.Stationary, rig.Step().GetTouch(0).phase);

        finger = new Vector2(16, 2);
        var moved = rig.Step().GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(6, -8)), (moved.phase, moved.deltaPosition));

        finger = null;
        var lifted = rig.Step();
        // The device gives no position for a finger that is gone, so the end repeats the last
        // known one with a zero delta.
        Assert.Equal(new Touch(3, new Vector2(16, 2), Vector2.Zero, TouchPhase.Ended, 1), lifted.GetTouch(0));
        Assert.Equal(0, rig.Step().touchCount);
    }

    [Fact]
    public void Two_fingers_keep_their_identities_when_one_lifts()
    {
        var rig = new InputRig();
        rig.Script.BeginTouch(0, new Vector2(100, 100));
        rig.Script.BeginTouch(1, new Vector2(500, 100));
        Assert.Equal(2, rig.Step().touchCount);

        rig.Script.EndTouch(0);
        var state = rig.Step();

        // The lifted finger still counts in this frame. Fingers are looked up by id, so the test
        // does not depend on their order in the list.
        Assert.Equal(2, state.touchCount);
        Assert.Contains(state.touches.ToArray(), touch => touch is { fingerId: 0, phase: TouchPhase.Ended });
        Assert.Contains(state.touches.ToArray(), touch => touch is { fingerId: 1, phase: TouchPhase.Stationary });
        Assert.Equal(1, rig.Step().touchCount);
    }

    /// <summary>
    /// A second tap needs to be both soon and near: 0.1 s and 10 units away counts two, while 0.5 s
    /// is too late and 200 units too far. Either failure starts again at one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10f, 2)]
    [InlineData(0.5f, 10f, 1)]
    [InlineData(0.1f, 200f, 1)]
    public void A_quick_second_tap_at_the_same_place_counts_two(float secondsBetween, float distance, int expectedTapCount)
    {
        var rig = new InputRig();
        rig.Script.BeginTouch(0, new Vector2(300, 300));
        rig.Step(0.05f);
        rig.Script.EndTouch(0);
        rig.Step(0.05f);

        rig.Script.BeginTouch(0, new Vector2(300 + distance, 300));
        // The gap is passed as the length of the step in which the second touch begins, after the
        // lift was already reported.
        var second = rig.Step(secondsBetween).GetTouch(0);

        Assert.Equal(TouchPhase.Began, second.phase);
        Assert.Equal(expectedTapCount, second.tapCount);
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_reported()
    {
        var rig = new InputRig();
        rig.State.multiTouchEnabled = false;
        rig.Script.BeginTouch(4, new Vector2(1, 1));
        rig.Script.BeginTouch(5, new Vector2(2, 2));

        var state = rig.Step();

        Assert.Equal(1, state.touchCount);
        Assert.Equal(4, state.GetTouch(0).fingerId);
        // The valid indexes follow the reported count, so the suppressed finger 5 cannot be
        // reached by index either.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(1));
    }
}
