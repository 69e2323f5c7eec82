using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// Spawns the player's chosen car at the level's start and ends the run once the measured car slows below 1 m/s.
/// Its templates follow the shop's car index and carry their own player binding.
/// </summary>
public sealed class CarSpawner : Script
{
    /// <summary>Below this speed (m/s) a measured run is over.</summary>
    public const float StopSpeed = 1f;

    private const int NoSavedCar = -1;

    /// <summary>Entry i is car i of the shop.</summary>
    public List<Template> carTemplates = [];

    /// <summary>The spawned car's object; what <see cref="DestroyCar"/> removes.</summary>
    public GameObject? currentCar;

    /// <summary>The camera that shows the level before and after the run.</summary>
    public GameObject? cameraStart;

    public GameObject? FXCameraSpeed;

    /// <summary>Where the car starts (position and rotation); this object when left empty.</summary>
    public GameObject? spawnPosition;

    /// <summary>The car spawned when the player has selected none.</summary>
    public int defaultCarIndex;

    /// <summary>True while the run is measured: from then on the run ends when the car stops.</summary>
    public bool StartGame;

    public GameObject? SpeedLinesGO;

    public GameObject? textSpeed;

    public CarController? controller;

    /// <summary>The car's speed last measured, m/s.</summary>
    public float Speed;

    /// <summary>Told when the car is removed, to end the run; optional.</summary>
    public GameManager? gameManager;

    /// <summary>Spawns the selected car; without a selection the default one, with the start camera left on.</summary>
    public void StartGameMode()
    {
        int selected = TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, NoSavedCar);
        if (selected == NoSavedCar)
        {
            SpawnCar(defaultCarIndex);
            return;
        }
        SpawnCar(selected);
        cameraStart.SetActiveIfAlive(false);
    }

    public void SetBoolStartGame() => StartGame = true;

    public void SpawnCar(int index)
    {
        if (index < 0 || index >= carTemplates.Count)
        {
            Debug.LogWarning($"CarSpawner: no car {index} among the level's {carTemplates.Count}; nothing spawned.");
            return;
        }
        var start = spawnPosition.Alive() ? spawnPosition.transform : transform;
        currentCar = Instantiate(carTemplates[index], start.position, start.rotation);
        controller = currentCar.GetComponentInChildren<CarController>();
        FXCameraSpeed.SetActiveIfAlive(true);
    }

    public void DestroyCar()
    {
        Destroy(currentCar);
        StartGame = false;
        SpeedLinesGO.SetActiveIfAlive(false);
        if (gameManager.Alive())
            gameManager.FinishGame();
    }

    protected override void Update()
    {
        if (!StartGame || !controller.Alive())
            return;
        Speed = controller.CurrentSpeed;
        if (Speed < StopSpeed)
            DestroyCar();
    }
}
