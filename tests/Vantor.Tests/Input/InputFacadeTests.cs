/*
 * Checks that a script's Update sees the input of the runtime that runs it. ScriptedInputSource
 * replaces the runtime's source, and SpaceReader records three readings per Update, which the test
 * compares frame by frame.
 */
using Vantor.Tests.Helpers;

namespace Vantor.Tests.InputModel;

public sealed class InputFacadeTests
{
    [Fact]
    public void Scripts_read_the_input_of_their_runtime_sampled_once_per_frame()
    {
        using var runtime = TestRuntime.Create();
        var script = new ScriptedInputSource();
        runtime.Input.Source = script;
        // The runtime already exists at this point; the new object is given no reference to it,
        // yet Run must update it.
        var reader = new GameObject("reader").AddComponent<SpaceReader>();

        script.Press(KeyCode.Space);
        runtime.Run(3);
        script.Release(KeyCode.Space);
        runtime.Run(2);

        // Three frames held and two released give five entries in each list. The length also
        // proves one Update per frame, and each edge fills a single entry.
        Assert.Equal([true, false, false, false, false], reader.Downs);
        Assert.Equal([true, true, true, false, false], reader.Held);
        Assert.Equal([false, false, false, true, false], reader.Ups);
    }

    private sealed class SpaceReader : Script
    {
        public List<bool> Downs { get; } = [];
        public List<bool> Held { get; } = [];
        public List<bool> Ups { get; } = [];

        protected override void Update()
        {
            Downs.Add(Input.GetKeyDown(KeyCode.Space));
            Held.Add(Input.GetButton("HandBrake"));
            Ups.Add(Input.GetKeyUp(KeyCode.Space));
        }
    }
}
