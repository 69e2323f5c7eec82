namespace Rampwreck.Game;

/// <summary>
/// The pause menu of a level: Escape or the pause button stops time and sound and shows the menu, except while the
/// result or the how-to-play panel is up; resuming gives the cursor back to the game on computers.
/// </summary>
public sealed class PauseGame : Script
{
    public GameObject? PauseUI;
    public GameObject? HowToPlay;
    public GameObject? FinishPanel;

    public DeviceType? device;

    public bool isPause;

    /// <summary>The on-screen controls hidden on resuming.</summary>
    public GameObject? pauseControll;

    protected override void Update()
    {
        if (!IsShown(FinishPanel) && !IsShown(HowToPlay) && Input.GetKeyDown(KeyCode.Escape))
            SetPause();
    }

    public void SetPause()
    {
        isPause = !isPause;
        if (isPause)
        {
            AudioListener.pause = true;
            Cursor.visible = true;
            Cursor.lockState = CursorLockMode.None;
            PauseUI.SetActiveIfAlive(true);
            Time.timeScale = 0f;
            return;
        }
        AudioListener.pause = false;
        pauseControll.SetActiveIfAlive(false);
        PauseUI.SetActiveIfAlive(false);
        Time.timeScale = 1f;
        if (device.Alive())
            device.CheckDevise();
    }

    public void ReloadCurrentScene()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void LoadMenu()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneNames.Menu);
    }

    private static bool IsShown(GameObject? panel) => panel.Alive() && panel.activeInHierarchy;
}
