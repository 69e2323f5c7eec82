using System.Collections;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// A crash zone: the player's car or an AI car entering stops the distance measuring, slows time and, 2 s of real
/// time later, ends the run: through the spawner (the measured result counts) or, with <see cref="NotScoreGame"/>,
/// as a lost finish or target run.
/// </summary>
public sealed class TriggerDead : Script
{
    public CarSpawner? carSpawner;

    public AddScoreTrigger? addScoreTrigger;

    /// <summary>The run is judged by win or lose: entering loses it.</summary>
    public bool NotScoreGame;

    public TriggerFinishLevelAll? triggerAll;

    public MoveObject? moveObject;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player) && !other.CompareTag(GameTags.AI))
            return;
        if (addScoreTrigger.Alive())
        {
            addScoreTrigger.FinishGame = true;
            addScoreTrigger._start = false;
        }
        Time.timeScale = RunEnding.ZoneSlowMotion;
        StartCoroutine(FinishAfterDelay());
    }

    public void FinishGame()
    {
        RunEnding.FreeCursor();
        if (!NotScoreGame)
        {
            if (carSpawner.Alive())
                carSpawner.DestroyCar();
        }
        else if (triggerAll.Alive())
        {
            triggerAll.FinishGameLose();
        }
        else if (moveObject.Alive())
        {
            moveObject.FinishGameLose();
        }
    }

    private IEnumerator FinishAfterDelay()
    {
        yield return RunEnding.ZoneWait;
        FinishGame();
    }
}
