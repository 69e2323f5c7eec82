namespace Rampwreck.Game;

/// <summary>What every way of ending a run does to the screen around the result.</summary>
internal static class RunEnding
{
    /// <summary>The time scale while a finish or crash zone waits to end the run.</summary>
    public const float ZoneSlowMotion = 0.1f;

    /// <summary>How long a finish or crash zone waits, in real time as the game runs slowed, before it ends the run.</summary>
    public static readonly WaitForSecondsRealtime ZoneWait = new(2f);

    /// <summary>The result panels are worked with the mouse.</summary>
    public static void FreeCursor()
    {
        Cursor.visible = true;
        Cursor.lockState = CursorLockMode.None;
    }

    /// <summary>Doubling pays the run's money again, so a run that earned none offers no doubling.</summary>
    public static void HideDoublingWithoutMoney(GameObject? x2Button, MoneyGame? moneyGame)
    {
        if (!moneyGame.Alive() || moneyGame.currentMoney <= 0)
            x2Button.SetActiveIfAlive(false);
    }
}
