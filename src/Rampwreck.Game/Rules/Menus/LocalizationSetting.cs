using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The boot scene's one step: sets the frame rate (the player's saved frame cap, or the boot rate until they choose
/// one), speaks the player's language (Russian or else English) and opens the menu.
/// </summary>
public sealed class LocalizationSetting : Script
{
    public const int BootFrameRate = 120;

    protected override void Start()
    {
        PlayerFrameCap.ApplyOr(BootFrameRate);
        GameLocalization.Current.CurrentLanguage = TessalSDK.Language.Current == LanguageType.Russian
            ? nameof(GameLanguage.Russian)
            : nameof(GameLanguage.English);
        SceneManager.LoadScene(SceneNames.Menu);
    }
}
