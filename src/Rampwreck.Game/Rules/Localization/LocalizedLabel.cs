using System.Globalization;

namespace Rampwreck.Game;

/// <summary>A fixed label of a menu or panel: shows the text of <see cref="key"/> and follows a change of language.</summary>
public sealed class LocalizedLabel : Script
{
    public string key = string.Empty;

    /// <summary>The number the text takes in its "{0}" ("Level {0}"); none for a text without one.</summary>
    public int? number;

    /// <summary>The text widget that shows it; the one on the same object when left empty.</summary>
    public Text? label;

    private GameLanguage? shownLanguage;

    protected override void Start()
    {
        if (!label.Alive())
            label = GetComponent<Text>();
        Refresh();
    }

    protected override void Update()
    {
        if (shownLanguage != GameLocalization.Current.Language)
            Refresh();
    }

    private void Refresh()
    {
        var localization = GameLocalization.Current;
        shownLanguage = localization.Language;
        var text = localization.Text(key);
        label.Show(number is { } value ? string.Format(CultureInfo.InvariantCulture, text, value) : text);
    }
}
