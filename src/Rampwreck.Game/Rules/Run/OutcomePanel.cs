using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// The panel of a run judged by win or lose rather than by a measured result: the panel itself, the start camera
/// behind it, the outcome word, the run's score and the double-money button.
/// </summary>
internal readonly record struct OutcomePanel(GameObject? Panel, GameObject? CameraStart, Text? WinLose, Text? ScoreResult, GameObject? X2Button, MoneyGame? MoneyGame)
{
    public void Show(bool won, int score)
    {
        ScoreResult.Show(score.ToString(CultureInfo.InvariantCulture));
        Panel.SetActiveIfAlive(true);
        CameraStart.SetActiveIfAlive(true);
        WinLose.Show(GameLocalization.Current.Text(won ? TextKeys.Win : TextKeys.Lose));
        RunEnding.HideDoublingWithoutMoney(X2Button, MoneyGame);
    }
}
