namespace Rampwreck.Game;

/// <summary>
/// The level map's locks: a level's button can be pressed once the banked score reaches its required score; until
/// then its label shows that score, afterwards the word "Open". Needs the <see cref="ScoreGame"/> of its own object.
/// </summary>
public sealed partial class LevelManager : Script
{
    public List<LevelButton> levelButtons = [];

    public ScoreGame? scoreGame;

    protected override void Start()
    {
        scoreGame = GetComponent<ScoreGame>();
        UpdateLevelButtons();
    }

    protected override void Update() => UpdateLevelButtons();

    public void UpdateLevelButtons()
    {
        int score = scoreGame.Alive() ? scoreGame._score : 0;
        var open = GameLocalization.Current.Text(TextKeys.Open);
        foreach (var entry in levelButtons)
            entry.Show(score >= entry.requiredScore, open);
    }
}
