/*
 * Builds a showcase by hand and checks which parts the EngineSoundPackSelector turns on. Bridges
 * and synthesisers hang under the selector, while the buttons and the slider are assigned to its
 * fields; the first frame then starts it with its default pack. After that the test calls the
 * selector's methods directly, and Enabled turns the outcome into a list of indices.
 */
using Vantor;

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>A showcase of seven engine sound packs: one pack at a time plays, its button lit, its bridge on.</summary>
public sealed class EngineSoundPackSelectorTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });

    [Fact]
    public void The_selector_starts_on_pack_twelve_and_a_button_changes_the_pack()
    {
        var selector = new GameObject("Showcase").AddComponent<EngineSoundPackSelector>();
        var buttons = new Image[7];
        for (var i = 0; i < 7; i++)
        {
            Child<EngineSoundKitBridge>(selector, $"Bridge {i}");
            buttons[i] = new GameObject($"Button {i}").AddComponent<Image>();
        }
        // Two synthesisers for each of the seven packs: bridge and button i go with synthesisers
        // 2i and 2i + 1.
        for (var i = 0; i < 14; i++)
            Child<EngineSynthesiser>(selector, $"Synthesiser {i}");
        var slider = new GameObject("Aggressiveness").AddComponent<Slider>();
        selector.carSoundButtons = buttons;
        selector.aggressivenessSlider = slider;
        slider.value = 0.8f;

        // The selector starts up in this frame, so its children, buttons and slider value have to
        // be in place before it.
        runtime.Step(0.02f);

        // A pack goes by the index of its first synthesiser: pack 12 enables 12 and 13, and 12 / 2
        // = 6 gives its bridge and button.
        Assert.Equal([12, 13], Enabled(selector.Synthesisers));
        Assert.Equal([6], Enabled(selector.Bridges));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), buttons[6].color);
        Assert.All(buttons.Where((_, i) => i != 6), button => Assert.Equal(Color.white, button.color));
        Assert.Equal((0.8f, 0.8f), (selector.Synthesisers[12].Aggressiveness, selector.Synthesisers[13].Aggressiveness));

        // Pack 4 means synthesisers 4 and 5 with bridge and button 2. No frame runs before the
        // asserts, so the change has to take effect within the call.
        selector.ChangeCarSound(4);
        var dropdown = new GameObject("Off load").AddComponent<Dropdown>();
        dropdown.AddOptions(["prerecorded", "simulated"]);
        dropdown.value = 1;
        selector.ChangeOffload(dropdown);

        Assert.Equal([4, 5], Enabled(selector.Synthesisers));
        Assert.Equal([2], Enabled(selector.Bridges));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), buttons[2].color);
        // The off-load mode goes to all fourteen synthesisers, including the disabled ones.
        Assert.All(selector.Synthesisers, synthesiser => Assert.Equal(EngineOffLoadMode.Simulated, synthesiser.OffLoadMode));
    }

    public void Dispose() => runtime.Dispose();

    private static void Child<T>(Component parent, string name) where T : Behaviour, new()
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<T>();
    }

    /// <summary>
    /// The index is attached before filtering, so the result holds positions in the full list.
    /// </summary>
    private static int[] Enabled(IEnumerable<Behaviour> behaviours) =>
        behaviours.Select((behaviour, index) => (behaviour, index)).Where(pair => pair.behaviour.enabled).Select(pair => pair.index).ToArray();
}
