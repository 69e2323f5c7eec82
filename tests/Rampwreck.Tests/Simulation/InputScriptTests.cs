/*
 * Pins down the text language of input scripts: InputScript.Parse turns a line of segments and
 * moments into an object, and the tests query that object by time. Controls, walking, tilt and
 * touches have their own queries, while moments such as a reset are read from a list. The
 * assertions sit on or close to the segments' borders, because a segment covers its start but not
 * its end. Malformed text must raise an InputScriptException whose message quotes the offending
 * token.
 */
using System.Numerics;
using Rampwreck.Simulation;

namespace Rampwreck.Tests.Simulation;

public sealed class InputScriptTests
{
    [Fact]
    public void Segments_hold_their_controls_over_their_span_and_release_everything_outside()
    {
        // Spaces round the separators are tolerated, and moments may be written out of order: the
        // restore at 1.5 comes last in the text but first in Actions.
        var script = InputScript.Parse("0-2:throttle=1; 2-3:brake=0.5,steer=-0.25,handbrake=1 ; 4:reset;1.5:restore");

        Assert.Equal(new ControlFrame(1f, 0f, 0f, 0f, false, false), script.ControlsAt(0f));
        Assert.Equal(new ControlFrame(1f, 0f, 0f, 0f, false, false), script.ControlsAt(1.99f));
        // At exactly 2 the first segment has let go and the second has begun, so the throttle is
        // back at 0 and not mixed with the brake.
        Assert.Equal(new ControlFrame(0f, 0.5f, -0.25f, 0f, true, false), script.ControlsAt(2f));
        Assert.Equal(ControlFrame.Released, script.ControlsAt(3.5f));
        Assert.Equal([new ScriptAction(1.5f, ScriptActionKind.Restore), new ScriptAction(4f, ScriptActionKind.Reset)], script.Actions);
    }

    [Fact]
    public void Times_may_be_written_with_exponents()
    {
        // The minus after an e belongs to the exponent and the next one separates the times, so
        // 5e-1-2e0 means 0.5 to 2.
        var script = InputScript.Parse("5e-1-2e0:throttle=1");

        Assert.Equal(new ControlSegment(0.5f, 2f, ControlFrame.Released with { Throttle = 1f }), Assert.Single(script.Segments));
    }

    [Fact]
    public void A_later_overlapping_segment_wins()
    {
        var script = InputScript.Parse("0-10:throttle=1;5-6:boost=true,pitch=0.5");

        // The later segment replaces the whole frame instead of merging with it: the throttle is 0
        // at 5.5 although 0-10 holds it at 1. At 6 the short segment is over and the long one
        // shows again.
        Assert.Equal(new ControlFrame(0f, 0f, 0f, 0.5f, false, true), script.ControlsAt(5.5f));
        Assert.Equal(1f, script.ControlsAt(6f).Throttle);
    }

    [Fact]
    public void A_segment_can_hold_fingers_on_the_screen_and_tilt_it_instead_of_working_the_car_s_controls()
    {
        // A comma separates assignments and also the two coordinates of a touch, so the parser
        // must take 0.9,0.8 as one value before it looks for the next name.
        var script = InputScript.Parse("0-2:touch=0.9,0.8,touch=0.1,0.75,tilt=0.3");

        Assert.Empty(script.Segments);
        Assert.Equal([new ScreenTouch(0, new Vector2(0.9f, 0.8f)), new ScreenTouch(1, new Vector2(0.1f, 0.75f))], TouchesAt(script, 1f));
        Assert.Equal(0.3f, script.TiltAt(1f));
        Assert.Empty(TouchesAt(script, 2f));
        Assert.Equal(0f, script.TiltAt(2f));
    }

    [Fact]
    public void Fingers_of_overlapping_segments_are_down_together_while_the_later_tilt_wins()
    {
        var script = InputScript.Parse("0-4:touch=0.9,0.8,tilt=0.2;1-2:touch=0.1,0.5,tilt=-0.4");

        // Finger ids run on through the whole script, so the second segment's finger is 1 here,
        // whereas tilt has a single value and the later segment sets it.
        Assert.Equal([0, 1], TouchesAt(script, 1.5f).Select(touch => touch.FingerId));
        Assert.Equal(-0.4f, script.TiltAt(1.5f));
        Assert.Equal([0], TouchesAt(script, 3f).Select(touch => touch.FingerId));
        Assert.Equal(0.2f, script.TiltAt(3f));
    }

    [Fact]
    public void A_segment_starting_as_another_ends_drags_its_fingers_on_and_a_later_one_puts_a_new_finger_down()
    {
        var script = InputScript.Parse("0-1:touch=0.2,0.7,touch=0.9,0.8;1-2:touch=0.25,0.75;3-4:touch=0.5,0.5");

        // Finger 0 keeps its id over the border at 1 and moves to the new position, while finger 1
        // has no successor and lifts. After the gap the touch at 3 gets the fresh id 2.
        Assert.Equal([new ScreenTouch(0, new Vector2(0.25f, 0.75f))], TouchesAt(script, 1.5f));
        Assert.Empty(TouchesAt(script, 2.5f));
        Assert.Equal([new ScreenTouch(2, new Vector2(0.5f, 0.5f))], TouchesAt(script, 3.5f));
    }

    /// <summary>
    /// The second string of a row is the fragment the message must contain. A leading minus is read
    /// as a sign, hence '-1' for -1-2, and a decimal comma is refused. In the last row six fingers
    /// over 0-2 and five over 1-2 make 11 down together from 1 on.
    /// </summary>
    [Theory]
    [InlineData("0-2throttle=1", "'0-2throttle=1'")]
    [InlineData("0-2:gas=1", "'gas'")]
    [InlineData("0-2:throttle=2", "'throttle=2'")]
    [InlineData("0-2:throttle=x", "'throttle=x'")]
    [InlineData("0-2:steer", "'steer'")]
    [InlineData("2-1:throttle=1", "'2-1'")]
    [InlineData("a-2:throttle=1", "'a'")]
    [InlineData("3:throttle=1", "'3:throttle=1'")]
    [InlineData("-1:reset", "'-1'")]
    [InlineData("-1-2:throttle=1", "'-1'")]
    [InlineData("1,5-2:throttle=1", "'1,5'")]
    [InlineData("0-2:handbrake=maybe", "'handbrake=maybe'")]
    [InlineData("0-2:touch=0.5", "'touch=0.5'")]
    [InlineData("0-2:touch=0.5,tilt=0.1", "'touch=0.5'")]
    [InlineData("0-2:touch=1.5,0.5", "'touch=1.5,0.5'")]
    [InlineData("0-2:touch=0.5,-0.1", "'touch=0.5,-0.1'")]
    [InlineData("0-2:tilt=2", "'tilt=2'")]
    [InlineData("0-2:walk=0.5", "'walk=0.5'")]
    [InlineData("0-2:walk=0,1.5", "'walk=0,1.5'")]
    [InlineData("2:jump", "'2:jump'")]
    [InlineData("0-2:touch=0,0,touch=0,0,touch=0,0,touch=0,0,touch=0,0,touch=0,0;1-2:touch=1,1,touch=1,1,touch=1,1,touch=1,1,touch=1,1", "11 fingers")]
    public void A_malformed_script_is_an_error_naming_the_bad_token(string text, string token)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Contains(token, error.Message);
    }

    [Fact]
    public void On_foot_a_segment_walks_the_character_and_moments_get_in_and_out_of_the_car()
    {
        var script = InputScript.Parse("0-2:walk=0,1;1-3:walk=-0.5,0.25,throttle=1;3.5:enter;6:exit");

        Assert.Equal(new Vector2(0f, 1f), script.WalkAt(0.5f));
        // Where two walks overlap, the later vector wins whole: a sum would give (-0.5, 1.25).
        Assert.Equal(new Vector2(-0.5f, 0.25f), script.WalkAt(1.5f));
        Assert.Equal(Vector2.Zero, script.WalkAt(3f));
        // The walk in 0-2 adds no control segment, so Single finds just the one made by the
        // throttle.
        Assert.Equal(1f, Assert.Single(script.Segments).Controls.Throttle);
        Assert.Equal([new ScriptAction(3.5f, ScriptActionKind.Enter), new ScriptAction(6f, ScriptActionKind.Exit)], script.Actions);
    }

    private static List<ScreenTouch> TouchesAt(InputScript script, float time)
    {
        var touches = new List<ScreenTouch>();
        script.TouchesAt(time, touches);
        return touches;
    }
}
