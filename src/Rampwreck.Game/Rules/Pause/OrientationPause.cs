namespace Rampwreck.Game;

/// <summary>
/// Holds the game while the screen is upright: the orientation is read once, when it starts, and from then on time
/// and sound stop in every frame when that was portrait and run otherwise. It outlives scene loads, and since it
/// writes the time scale every frame, a scene with slow motion, a pause menu or end-of-run slow-downs must not hold it.
/// </summary>
public sealed class OrientationPause : Script
{
    public ScreenOrientation currentOrientation;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        currentOrientation = Screen.orientation;
    }

    protected override void Update()
    {
        if (currentOrientation == ScreenOrientation.Portrait)
            PauseGame();
        else
            ResumeGame();
    }

    public void PauseGame()
    {
        Time.timeScale = 0f;
        AudioListener.pause = true;
    }

    public void ResumeGame()
    {
        Time.timeScale = 1f;
        AudioListener.pause = false;
    }
}
