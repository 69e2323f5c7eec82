namespace Rampwreck.Game;

/// <summary>
/// Ties a slider to one of the sound levels: it opens at the stored level, is heard at once while dragged and stores the
/// level when let go, so a drag writes the preferences file once rather than on every step.
/// </summary>
public sealed class VolumeSlider : Script, IPointerUpHandler
{
    /// <summary>The level's key in <see cref="SoundVolumes"/>.</summary>
    public string key = SoundVolumes.MasterVolumeKey;

    private Slider? slider;

    protected override void Start()
    {
        slider = GetComponent<Slider>() ?? throw new InvalidOperationException($"The volume slider \"{gameObject.name}\" needs a slider on its object.");
        slider.SetValueWithoutNotify(SoundVolumes.Read(key));
        slider.onValueChanged.AddListener(value => SoundVolumes.Hear(key, value));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && slider.Alive())
            SoundVolumes.Write(key, slider.value);
    }
}
