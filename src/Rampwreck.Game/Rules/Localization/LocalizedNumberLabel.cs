using System.Globalization;

namespace Rampwreck.Game;

/// <summary>A label whose text of <see cref="key"/> takes a number ("Level {0}"), following a change of language.</summary>
public sealed class LocalizedNumberLabel : Script
{
    public string key = string.Empty;

    public int number;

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
        label.Show(string.Format(CultureInfo.InvariantCulture, localization.Text(key), number));
    }
}
