using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The settings screen's shadow and sound switches. The shadow choice is saved from the very first start, with
/// shadows on for computers and off for phones; the sound is left as it is until the player first sets it.
/// </summary>
public sealed class SettingGame : Script
{
    public Toggle? SoundToggle;
    public Toggle? ShadowToggle;

    protected override void Start()
    {
        var prefs = TessalSDK.Prefs;
        bool shadows = prefs.GetInt(GameSaveKeys.ShadowSet, 0) == 1
            ? prefs.GetInt(GameSaveKeys.Shadow, 1) == 1
            : !TessalSDK.Device.IsMobile;
        ShowOn(ShadowToggle, shadows);
        SetShadows(shadows);

        if (prefs.GetInt(GameSaveKeys.SoundSet, 0) == 1)
        {
            bool sound = prefs.GetInt(GameSaveKeys.Sound, 1) == 1;
            ShowOn(SoundToggle, sound);
            SetSound(sound);
        }

        if (ShadowToggle.Alive())
            ShadowToggle.onValueChanged.AddListener(SetShadows);
        if (SoundToggle.Alive())
            SoundToggle.onValueChanged.AddListener(SetSound);
    }

    protected override void OnDestroy()
    {
        if (ShadowToggle.Alive())
            ShadowToggle.onValueChanged.RemoveListener(SetShadows);
        if (SoundToggle.Alive())
            SoundToggle.onValueChanged.RemoveListener(SetSound);
    }

    public void SetShadows(bool value)
    {
        QualitySettings.shadows = value ? ShadowQuality.All : ShadowQuality.Disable;
        Save(GameSaveKeys.Shadow, GameSaveKeys.ShadowSet, value);
    }

    public void SetSound(bool value)
    {
        AudioListener.volume = value ? 1f : 0f;
        Save(GameSaveKeys.Sound, GameSaveKeys.SoundSet, value);
    }

    private static void Save(string valueKey, string setKey, bool value)
    {
        var prefs = TessalSDK.Prefs;
        prefs.SetInt(valueKey, value ? 1 : 0, important: true);
        prefs.SetInt(setKey, 1, important: true);
        prefs.Save();
    }

    // The listeners are connected only after the saved state is shown, so showing it is not taken for the player's change.
    private static void ShowOn(Toggle? toggle, bool value)
    {
        if (toggle.Alive())
            toggle.isOn = value;
    }
}
