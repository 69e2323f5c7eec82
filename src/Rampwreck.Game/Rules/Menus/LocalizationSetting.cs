using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>The boot scene's one step: sets the frame rate, speaks the player's language (Russian or else English) and opens the menu.</summary>
public sealed class LocalizationSetting : Script
{
    public const int BootFrameRate = 120;

    protected override void Start()
    {
        Application.targetFrameRate = BootFrameRate;
        GameLocalization.Current.CurrentLanguage = TessalSDK.Language.Current == LanguageType.Russian
            ? nameof(GameLanguage.Russian)
            : nameof(GameLanguage.English);
        SceneManager.LoadScene(SceneNames.Menu);
    }
}
