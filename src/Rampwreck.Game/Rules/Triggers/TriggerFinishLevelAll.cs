using System.Collections;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The finish zone: the player's car entering slows time and, 2 s of real time later, wins the run, worth
/// <see cref="currentScore"/>. A crash zone can end the same run as lost instead (<see cref="FinishGameLose"/>).
/// Whichever outcome comes first decides the run: a rival reaching its goal after the player's win, or the player
/// finishing while a loss plays out, changes nothing.
/// </summary>
public sealed class TriggerFinishLevelAll : Script
{
    public CarSpawner? carSpawner;

    public ScoreGame? scoreGame;

    public GameObject? cameraStart;

    public GameObject? FinishPanelNonResult;

    public GameObject? x2Button;

    public Text? WinLose;

    public Text? ScoreResult;

    public MoneyGame? moneyGame;

    /// <summary>The score a finish is worth.</summary>
    public int currentScore;

    /// <summary>The score the run earned.</summary>
    public int Score;

    private bool finishing;

    private bool decided;

    private OutcomePanel Outcome => new(FinishPanelNonResult, cameraStart, WinLose, ScoreResult, x2Button, moneyGame);

    protected override void OnTriggerEnter(Collider other)
    {
        // The finish pays its score once, however often the car touches the zone while time is slowed.
        if (finishing || !other.CompareTag(GameTags.Player))
            return;
        finishing = true;
        Time.timeScale = RunEnding.ZoneSlowMotion;
        StartCoroutine(FinishAfterDelay());
    }

    public void FinishGame()
    {
        if (!Decide())
            return;
        Score = currentScore;
        if (scoreGame.Alive())
        {
            scoreGame.AddScoreGame(Score);
            scoreGame.SaveScore();
        }
        DestroyCar();
        Outcome.Show(won: true, Score);
    }

    public void FinishGameLose()
    {
        if (!Decide())
            return;
        Score = 0;
        DestroyCar();
        Outcome.Show(won: false, Score);
    }

    private IEnumerator FinishAfterDelay()
    {
        yield return RunEnding.ZoneWait;
        FinishGame();
    }

    /// <summary>True the first time, when the run's outcome is still open.</summary>
    private bool Decide()
    {
        if (decided)
            return false;
        decided = true;
        return true;
    }

    private void DestroyCar()
    {
        if (carSpawner.Alive())
            carSpawner.DestroyCar();
    }
}
