namespace Rampwreck.Game;

/// <summary>
/// The pause menu of a level: Escape, the bound pause key or pad button, or the on-screen pause button stops time and
/// sound and shows the menu, except while the result or the how-to-play panel is up; resuming gives the cursor back to
/// the game on computers. The window coming back into focus (which ends the SDK's own pause) leaves the menu paused.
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
        if (!IsShown(FinishPanel) && !IsShown(HowToPlay) && (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(PlayerActions.PauseButton)))
            SetPause();
    }

    // The SDK's pause hands back its own buffered time scale and sound when the window returns; it runs first.
    protected override void OnApplicationFocus(bool hasFocus) => HoldIfPaused();

    protected override void OnApplicationPause(bool paused) => HoldIfPaused();

    private void HoldIfPaused()
    {
        if (!isPause)
            return;
        AudioListener.pause = true;
        Time.timeScale = 0f;
    }

    public void SetPause()
    {
        isPause = !isPause;
        if (isPause)
        {
            Cursor.visible = true;
            Cursor.lockState = CursorLockMode.None;
            PauseUI.SetActiveIfAlive(true);
            HoldIfPaused();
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
