using System.Collections;

namespace Rampwreck.Game;

/// <summary>
/// The level map's way into a level: the chosen level is remembered, the car choice is shown, then a loading screen
/// with the level's poster fills its bar over one to three seconds of game time before its continue button loads the
/// level. Nothing is loaded while the bar fills; the wait gives the poster its moment.
/// </summary>
public sealed class FakeLoader : Script
{
    public const float minLoadTime = 1f;
    public const float maxLoadTime = 3f;

    /// <summary>The frame rate of the menu, which needs no more (unless the player chose a cap of their own).</summary>
    public const int MenuFrameRate = 60;

    /// <summary>The value the bar shows when full.</summary>
    public const float FullBar = 100f;

    public Slider? loadingSlider;

    /// <summary>The level scene chosen on the map.</summary>
    public string SceneGate = string.Empty;

    public GameObject? PanelMap;
    public GameObject? NameCar;
    public GameObject? Next;
    public GameObject? Prev;
    public GameObject? CarPodium;
    public GameObject? LoadingPanel;
    public GameObject? continueButton;
    public GameObject? panelButton;

    /// <summary>One poster per level, in level order.</summary>
    public List<GameObject> Posters = [];

    protected override void Start() => PlayerFrameCap.ApplyOr(MenuFrameRate);

    /// <summary>Remembers <paramref name="level"/> and leaves the map for the car choice.</summary>
    public void LoadLevel(string level)
    {
        ArgumentNullException.ThrowIfNull(level);
        panelButton.SetActiveIfAlive(false);
        SceneGate = level;
        PanelMap.SetActiveIfAlive(false);
        NameCar.SetActiveIfAlive(true);
        Next.SetActiveIfAlive(true);
        Prev.SetActiveIfAlive(true);
        CarPodium.SetActiveIfAlive(true);
    }

    /// <summary>Shows the loading screen with the chosen level's poster and starts filling the bar.</summary>
    public void LoadGame()
    {
        int poster = LevelScenes.IndexOf(SceneGate);
        if (poster >= 0 && poster < Posters.Count)
            Posters[poster].SetActiveIfAlive(true);
        LoadingPanel.SetActiveIfAlive(true);
        StartCoroutine(FillBar());
    }

    /// <summary>The continue button: loads the chosen level.</summary>
    public void LoadSceneSelect() => SceneManager.LoadScene(SceneGate);

    private IEnumerator FillBar()
    {
        float total = Runtime.Current.Random.Range(minLoadTime, maxLoadTime);
        float elapsed = 0f;
        // Each frame's time is counted once that frame has passed, so the bar shows exactly the game time since
        // loading began: never full before the drawn total, full on the first frame that reaches it.
        while (elapsed < total)
        {
            ShowBar(elapsed / total * FullBar);
            yield return null;
            elapsed += Time.deltaTime;
        }
        ShowBar(FullBar);
        if (loadingSlider.Alive())
            loadingSlider.gameObject.SetActive(false);
        continueButton.SetActiveIfAlive(true);
    }

    private void ShowBar(float value)
    {
        if (loadingSlider.Alive())
            loadingSlider.value = value;
    }
}
