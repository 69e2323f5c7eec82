using System.Collections;
using System.Globalization;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// A level's results and the end of its run: shows and stores the result and the record (distance marks, towers,
/// continuous distance, win or lose), then ends the run once: banks score and money, shows the result panel and
/// offers an interstitial advert.
/// </summary>
public sealed class GameManager : Script
{
    /// <summary>A distance mark this far (m) or farther ends the run.</summary>
    public const float FinishDistance = 40f;

    /// <summary>This many towers or more end the run.</summary>
    public const int FinishTowers = 7;

    /// <summary>Real seconds between two writes of a record that grows during a flight.</summary>
    public const float RisingRecordStoreSeconds = 1f;

    private const string Metres = "M";
    private const float ResultTimeScale = 1f;
    private const float Level6ResultTimeScale = 0.1f;
    private const float AdvertDelay = 0.5f;

    private static readonly WaitForSeconds AdvertWait = new(AdvertDelay);

    /// <summary>The result panel.</summary>
    public GameObject? Finish;

    /// <summary>Destroyed at the end of the run; optional.</summary>
    public GameObject? currentCar;

    public GameObject? pauseButton;
    public GameObject? timeShiftButton;

    public Text? currentResult;
    public Text? RecordResult;

    public MoneyGame? moneyGame;

    public CarController? controller;

    public float Speed;

    /// <summary>The double-money button.</summary>
    public GameObject? x2Button;

    public GameObject? SpeedLinesGO;

    public GameObject? cameraStart;

    public Text? WinLevel6;

    public Text? textSpeed;

    public CarSpawner? carSpawner;

    public ScoreGame? score;

    private readonly NumberText currentMetres = new(suffix: Metres);

    /// <summary>Real time the growing record was last stored, s.</summary>
    private float recordStoredAt = float.NegativeInfinity;
    private readonly NumberText recordMetres = new(suffix: Metres);

    /// <summary>True once the run has ended; a run banks its score and money once.</summary>
    public bool RunEnded { get; private set; }

    /// <summary>A distance mark passed: <paramref name="a"/> metres.</summary>
    public void SetResult(float a)
    {
        currentResult.Show(Metre(a));
        var prefs = TessalSDK.Prefs;
        prefs.SetFloat(GameSaveKeys.CurrentResult, a, important: true);
        float best = prefs.GetFloat(GameSaveKeys.BestResult, 0f);
        if (a > best)
        {
            best = a;
            prefs.SetFloat(GameSaveKeys.BestResult, best, important: true);
        }
        RecordResult.Show(Metre(best));
        if (a >= FinishDistance)
            FinishGame();
    }

    /// <summary><paramref name="b"/> towers knocked down.</summary>
    public void SetResultLevel2(int b)
    {
        currentResult.Show(TowerCount(b));
        var prefs = TessalSDK.Prefs;
        prefs.SetFloat(GameSaveKeys.CurrentResult2, b, important: true);
        int best = prefs.GetInt(GameSaveKeys.BestResult2, 0);
        if (b > best)
        {
            best = b;
            prefs.SetFloat(GameSaveKeys.BestResult2, best, important: true);
        }
        RecordResult.Show(TowerCount(best));
        if (b >= FinishTowers)
            FinishGame();
    }

    /// <summary>
    /// The distance flown so far, <paramref name="c"/> whole metres; called every frame, it never ends the run. The
    /// distance grows a metre every frame or two of a flight, so it is kept in memory and reaches the store with the
    /// score banked at the splash; a record that grows is also stored at most once every
    /// <see cref="RisingRecordStoreSeconds"/>, so a game killed in mid-flight loses no more of it than that.
    /// </summary>
    public void SetResultLevel3(int c)
    {
        currentResult.Show(currentMetres.Of(c));
        var prefs = TessalSDK.Prefs;
        prefs.SetFloat(GameSaveKeys.CurrentResult3, c, important: false);
        int best = prefs.GetInt(GameSaveKeys.BestResult3, 0);
        if (c > best)
        {
            best = c;
            prefs.SetFloat(GameSaveKeys.BestResult3, c, important: false);
            if (Time.unscaledTime - recordStoredAt >= RisingRecordStoreSeconds)
            {
                prefs.Save();
                recordStoredAt = Time.unscaledTime;
            }
        }
        RecordResult.Show(recordMetres.Of(best));
    }

    /// <summary>Ends a win-or-lose run in slow motion, without banking the score or showing the result panel.</summary>
    public void SetResultLevel6(bool ok)
    {
        if (!EndRun(saveScore: false, showFinish: false, Level6ResultTimeScale))
            return;
        WinLevel6.Show(GameLocalization.Current.Text(ok ? TextKeys.Win : TextKeys.Lose));
    }

    public void FinishGame() => EndRun(saveScore: true, showFinish: true, ResultTimeScale);

    public void RestartGame()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.ActiveScene.name);
    }

    // A threshold can end the run while the car still moves; when it then stops, the spawner reports the end again,
    // which must not bank the money a second time.
    private bool EndRun(bool saveScore, bool showFinish, float timeScale)
    {
        if (RunEnded)
            return false;
        RunEnded = true;
        RunEnding.HideDoublingWithoutMoney(x2Button, moneyGame);
        if (saveScore && score.Alive())
            score.SaveScore();
        timeShiftButton.SetActiveIfAlive(false);
        pauseButton.SetActiveIfAlive(false);
        if (textSpeed.Alive())
            textSpeed.gameObject.SetActive(false);
        SpeedLinesGO.SetActiveIfAlive(false);
        if (currentCar.Alive())
            Destroy(currentCar);
        cameraStart.SetActiveIfAlive(true);
        if (moneyGame.Alive())
            moneyGame.SaveMoney();
        if (showFinish)
            Finish.SetActiveIfAlive(true);
        Time.timeScale = timeScale;
        RunEnding.FreeCursor();
        StartCoroutine(OfferAdvert());
        return true;
    }

    private static IEnumerator OfferAdvert()
    {
        yield return AdvertWait;
        InterstitialOffer.Show();
    }

    private static string Metre(float metres) => metres.ToString(CultureInfo.InvariantCulture) + Metres;

    private static string TowerCount(int towers) =>
        towers.ToString(CultureInfo.InvariantCulture) + " " + GameLocalization.Current.Text(TowerWords.KeyFor(towers));
}
