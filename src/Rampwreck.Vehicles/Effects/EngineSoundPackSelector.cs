using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Picks one of several engine sound packs (an exterior and an interior synthesiser with their bridge) in a showcase,
/// and passes the aggressiveness slider and the off-load choice to the synthesisers.
/// </summary>
public class EngineSoundPackSelector : Script
{
    /// <summary>The pack buttons' images; the current pack's turns green.</summary>
    public Image[] carSoundButtons = [];

    public Slider? aggressivenessSlider;

    /// <summary>Index of the current pack's exterior synthesiser; its interior one is the next, its bridge and button half of it.</summary>
    public int currentSoundpakcIDandCam = 12;

    private static readonly Color Selected = new(0f, 1f, 0f, 1f);

    public EngineSynthesiser[] Synthesisers { get; private set; } = [];

    public EngineSoundKitBridge[] Bridges { get; private set; } = [];

    protected override void Start()
    {
        Synthesisers = GetComponentsInChildren<EngineSynthesiser>(includeInactive: true);
        Bridges = GetComponentsInChildren<EngineSoundKitBridge>(includeInactive: true);
        ChangeCarSound(currentSoundpakcIDandCam);
    }

    protected override void Update()
    {
        if (aggressivenessSlider is null)
            return;
        foreach (var index in (ReadOnlySpan<int>)[currentSoundpakcIDandCam, currentSoundpakcIDandCam + 1])
        {
            if (index >= 0 && index < Synthesisers.Length)
                Synthesisers[index].Aggressiveness = aggressivenessSlider.value;
        }
    }

    /// <summary>Bound to the pack buttons: plays pack <paramref name="a"/> (its exterior synthesiser's index) and no other.</summary>
    public void ChangeCarSound(int a)
    {
        for (var i = 0; i < Synthesisers.Length; i++)
            Synthesisers[i].enabled = i == a || i == a + 1;
        for (var i = 0; i < carSoundButtons.Length; i++)
            carSoundButtons[i].color = i == a / 2 ? Selected : Color.white;
        currentSoundpakcIDandCam = a;
        for (var i = 0; i < Bridges.Length; i++)
            Bridges[i].enabled = i == a / 2;
    }

    /// <summary>Bound to a drop-down: 0 the prerecorded off-load sound, 1 the simulated one.</summary>
    public void ChangeOffload(Dropdown dropdown)
    {
        ArgumentNullException.ThrowIfNull(dropdown);
        if (dropdown.value is not ((int)EngineOffLoadMode.Prerecorded or (int)EngineOffLoadMode.Simulated))
            return;
        var mode = (EngineOffLoadMode)dropdown.value;
        foreach (var synthesiser in Synthesisers)
            synthesiser.OffLoadMode = mode;
    }
}
