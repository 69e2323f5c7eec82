namespace Rampwreck.Game;

/// <summary>
/// Puts the player's chosen car at the start as the level begins, and hands it to the game manager, which takes it
/// away however the run ends; on computers the cursor goes, as the keys drive.
/// </summary>
public sealed class LevelStart : Script
{
    public CarSpawner? carSpawner;

    public GameManager? gameManager;

    public DeviceType? device;

    protected override void Start()
    {
        if (!carSpawner.Alive())
        {
            Debug.LogError("LevelStart: the level has no car spawner; no car starts.");
            return;
        }
        carSpawner.StartGameMode();
        if (gameManager.Alive())
            gameManager.currentCar = carSpawner.currentCar;
        if (device.Alive())
            device.CheckDevise();
    }
}
