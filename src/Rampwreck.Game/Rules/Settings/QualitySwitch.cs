using System.Globalization;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The graphics quality button: a click moves to the next quality level, after the highest back to the lowest. The
/// level is kept in the engine's key-value store and applied when the switch starts; the label names it in the
/// game's language.
/// </summary>
public sealed class QualitySwitch : Script, IPointerClickHandler
{
    public const string QualityKey = "Quality";

    /// <summary>The label: "Quality: " and the level's name.</summary>
    public Text? CurrentFpsText;

    private GameLanguage? shownLanguage;

    /// <summary>The chosen quality level; the engine's current one until a level is chosen.</summary>
    public static int QualityIndex
    {
        get => PlayerPrefs.GetInt(QualityKey, QualitySettings.GetQualityLevel());
        set => PlayerPrefs.SetInt(QualityKey, value);
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (shownLanguage != GameLocalization.Current.Language)
            ShowLevel();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        QualityIndex = MathExtentions.Repeat(QualityIndex + 1, 0, QualitySettings.names.Length - 1);
        Apply();
    }

    private void Apply()
    {
        QualitySettings.SetQualityLevel(QualityIndex);
        ShowLevel();
    }

    private void ShowLevel()
    {
        var localization = GameLocalization.Current;
        shownLanguage = localization.Language;
        var levelName = localization.Text(QualitySettings.names[QualitySettings.GetQualityLevel()]);
        CurrentFpsText.Show(string.Format(CultureInfo.InvariantCulture, localization.Text(TextKeys.QualityLevel), levelName));
    }
}
