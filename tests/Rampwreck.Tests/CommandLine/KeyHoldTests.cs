/*
 * Checks the text form of a key hold and what a hold does once it is scheduled on a scripted input
 * source.
 */
using Rampwreck.Cli;
using Vantor;

namespace Rampwreck.Tests;

public sealed class KeyHoldTests
{
    /// <summary>
    /// One frame number gives a hold that starts and ends on that frame, and the key's letter case
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("L@2", KeyCode.L, 2, 2)]
    [InlineData("s@40-60", KeyCode.S, 40, 60)]
    [InlineData("Space@1-1", KeyCode.Space, 1, 1)]
    public void A_key_hold_names_a_key_and_the_frames_it_is_held(string text, KeyCode key, int first, int last)
    {
        Assert.True(KeyHold.TryParse(text, out var hold, out var problem), problem);
        Assert.Equal(new KeyHold(key, first, last), hold);
    }

    [Fact]
    public void A_hold_presses_its_key_for_its_frames_only()
    {
        using var runtime = new Runtime();
        var source = new ScriptedInputSource();
        runtime.Input.Source = source;
        new KeyHold(KeyCode.L, 2, 3).ScheduleOn(source);
        var held = new List<bool>();
        // Frames count from 1 and both ends are held: a hold of 2 to 3 is up on frame 1, down on 2
        // and 3, and up again from 4.
        for (var frame = 1; frame <= 5; frame++)
        {
            runtime.Step(1f / 60f);
            held.Add(runtime.Input.GetKey(KeyCode.L));
        }
        Assert.Equal([false, true, true, false, false], held);
    }
}
