namespace Rampwreck.Game;

/// <summary>The level's own screen during a run, beside the car's dials: wallet, score, speed, buttons and hints (the clock runs by itself).</summary>
public sealed record LevelHud(
    Text Money,
    Text RunMoney,
    Text Score,
    Text RunScore,
    Text Speed,
    GameObject PauseButton,
    GameObject SlowMotionButton,
    Image SlowMotionMark,
    GameObject HowToPlay,
    GameObject KeysHint,
    GameObject TouchHint);
