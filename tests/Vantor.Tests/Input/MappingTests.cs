/*
 * Checks the names and rules of an InputMapping: what it sets up by default, which entries it
 * refuses, and how an InputState answers to an unknown name. Bad entries fail when the mapping is
 * built, before any state uses it, whereas an unknown name fails when it is read. Axes and buttons
 * are looked up separately.
 */
namespace Vantor.Tests.InputModel;

public sealed class MappingTests
{
    [Theory]
    [InlineData("axis", "Input axis Nitro is not set up.")]
    [InlineData("raw axis", "Input axis Nitro is not set up.")]
    [InlineData("button", "Input button Nitro is not set up.")]
    [InlineData("button down", "Input button Nitro is not set up.")]
    [InlineData("button up", "Input button Nitro is not set up.")]
    public void Reading_a_name_that_is_not_set_up_throws_with_the_name(string read, string message)
    {
        var state = new InputRig().Step();

        var error = Assert.Throws<ArgumentException>(() => Read(state, read, "Nitro"));

        // The whole message is compared. ArgumentException adds the parameter name to Message when
        // it is given one, so passing one at the throw would break this test.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Axes_and_buttons_are_separate_tables()
    {
        var state = new InputRig().Step();

        // Horizontal exists as an axis and Jump as a button, so each read fails only if the lookup
        // stays within its own table.
        Assert.Equal("Input button Horizontal is not set up.", Assert.Throws<ArgumentException>(() => state.GetButton("Horizontal")).Message);
        Assert.Equal("Input axis Jump is not set up.", Assert.Throws<ArgumentException>(() => state.GetAxis("Jump")).Message);
    }

    [Fact]
    public void The_default_mapping_sets_up_every_name_the_driver_and_walker_inputs_read_and_all_rest_at_zero()
    {
        string[] axes = ["Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel", "Steer", "Acceleration", "BrakeReverse", "Pitch", "DpadX", "DpadY"];
        string[] buttons =
        [
            "Fire1", "Fire2", "Jump", "Submit", "Cancel", "NextGear", "PrevGear", "SwitchLights", "SwitchLeftTurnLights",
            "SwitchRightTurnLights", "SwitchAlarm", "ConnectTrailer", "ResetCar", "RestoreCar", "ChangeView", "HandBrake", "Boost", "EnterExit",
        ];
        var state = new InputRig().Step();

        // A missing name would throw, so these reads prove that each name exists as well as that
        // it rests at zero or not pressed.
        Assert.All(axes, axis => Assert.Equal(0f, state.GetAxis(axis)));
        Assert.All(buttons, button => Assert.False(state.GetButton(button)));
    }

    /// <summary>
    /// Each row breaks one rule and gives the part of the message that names the axis and the bad
    /// value. NaN needs care, because a test such as "less than zero" is false for it. A dead zone
    /// of 1 would leave no travel to rescale, as 1 - 1 = 0 would be the divisor.
    /// </summary>
    public static TheoryData<AxisDefinition, string> BadAxes => new()
    {
        { AxisDefinition.Keys("Mixed", KeyCode.A, KeyCode.D) with { Source = AxisSource.LeftStickX }, "Mixed reads both keys and LeftStickX" },
        { new AxisDefinition("Empty"), "Empty reads neither keys nor an analogue source" },
        { AxisDefinition.Keys("Slow", KeyCode.A, KeyCode.D) with { Sensitivity = -1f }, "Slow: sensitivity -1" },
        { AxisDefinition.Keys("Heavy", KeyCode.A, KeyCode.D) with { Gravity = float.NaN }, "Heavy: gravity NaN" },
        { AxisDefinition.Analogue("Numb", AxisSource.LeftStickX) with { Dead = 1f }, "Numb: dead zone 1" },
    };

    [Theory]
    [MemberData(nameof(BadAxes))]
    public void A_bad_axis_entry_is_refused_when_the_mapping_is_built(AxisDefinition axis, string expectedInMessage)
    {
        var error = Assert.Throws<ArgumentException>(() => new InputMapping([axis], []));

        Assert.Contains(expectedInMessage, error.Message);
    }

    [Fact]
    public void A_mapping_without_a_name_is_refused()
    {
        // The name is a single space, so a check for an empty string alone would let it through.
        Assert.Throws<ArgumentException>(() => new InputMapping([], [new ButtonDefinition(" ", KeyCode.Space)]));
    }

    /// <summary>
    /// Returns object so that float and bool reads fit one call. A mistyped kind throws
    /// ArgumentOutOfRangeException, which Assert.Throws does not accept as ArgumentException
    /// because it wants the exact type, so the mistake fails the test.
    /// </summary>
    private static object Read(InputState state, string read, string name) => read switch
    {
        "axis" => state.GetAxis(name),
        "raw axis" => state.GetAxisRaw(name),
        "button" => state.GetButton(name),
        "button down" => state.GetButtonDown(name),
        "button up" => state.GetButtonUp(name),
        _ => throw new ArgumentOutOfRangeException(nameof(read)),
    };
}
