using System.Globalization;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>The score keeper: the banked score in the saved data, which unlocks levels, and the score a run adds to it.</summary>
public sealed class ScoreGame : Script
{
    public Text? scoreText;

    /// <summary>The run's score on the level's HUD, cleared once the score is banked.</summary>
    public Text? textScore;

    /// <summary>The banked score.</summary>
    public int _score { get; private set; }

    protected override void Start() => UpdateScore();

    public void UpdateScore()
    {
        _score = TessalSDK.Prefs.GetInt(GameSaveKeys.Score, 0);
        ShowScore();
    }

    public void AddScoreGame(int a)
    {
        Debug.Log(a);
        _score += a;
        Debug.Log(_score);
        SaveScoreData();
        Debug.Log(_score);
        ShowScore();
    }

    public void SaveScore()
    {
        SaveScoreData();
        UpdateScore();
        textScore.Show(string.Empty);
    }

    public void SaveScoreData()
    {
        if (RunReplays.Watched)
            return;
        TessalSDK.Prefs.SetInt(GameSaveKeys.Score, _score, important: true);
        TessalSDK.Prefs.Save();
    }

    private void ShowScore() => scoreText.Show(_score.ToString(CultureInfo.InvariantCulture));
}
