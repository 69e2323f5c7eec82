namespace Rampwreck.Game;

/// <summary>A fixed label of a menu or panel: shows the text of <see cref="key"/> and follows a change of language.</summary>
public sealed class LocalizedLabel : Script
{
    public string key = string.Empty;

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
        label.Show(localization.Text(key));
    }
}
