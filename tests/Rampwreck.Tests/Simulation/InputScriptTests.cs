using Rampwreck.Simulation;

namespace Rampwreck.Tests.Simulation;

public sealed class InputScriptTests
{
    [Fact]
    public void Segments_hold_their_controls_over_their_span_and_release_everything_outside()
    {
        var script = InputScript.Parse("0-2:throttle=1; 2-3:brake=0.5,steer=-0.25,handbrake=1 ; 4:reset;1.5:restore");

        Assert.Equal(new ControlFrame(1f, 0f, 0f, 0f, false, false), script.ControlsAt(0f));
        Assert.Equal(new ControlFrame(1f, 0f, 0f, 0f, false, false), script.ControlsAt(1.99f));
        Assert.Equal(new ControlFrame(0f, 0.5f, -0.25f, 0f, true, false), script.ControlsAt(2f));
        Assert.Equal(ControlFrame.Released, script.ControlsAt(3.5f));
        Assert.Equal([new ScriptAction(1.5f, ScriptActionKind.Restore), new ScriptAction(4f, ScriptActionKind.Reset)], script.Actions);
    }

    [Fact]
    public void Times_may_be_written_with_exponents()
    {
        var script = InputScript.Parse("5e-1-2e0:throttle=1");

        Assert.Equal(new ControlSegment(0.5f, 2f, ControlFrame.Released with { Throttle = 1f }), Assert.Single(script.Segments));
    }

    [Fact]
    public void A_later_overlapping_segment_wins()
    {
        var script = InputScript.Parse("0-10:throttle=1;5-6:boost=true,pitch=0.5");

        Assert.Equal(new ControlFrame(0f, 0f, 0f, 0.5f, false, true), script.ControlsAt(5.5f));
        Assert.Equal(1f, script.ControlsAt(6f).Throttle);
    }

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
    public void A_malformed_script_is_an_error_naming_the_bad_token(string text, string token)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Contains(token, error.Message);
    }
}
