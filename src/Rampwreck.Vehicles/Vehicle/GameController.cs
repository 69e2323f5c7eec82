/*
 * Start gathers the start points and the scene's cars, settles on a player car, spawning one if
 * there is none, and binds a player controller to it. Start and SetNextCar both write PlayerCar1
 * first and then call UpdateSelectedCars, which hands that car to the player and refreshes
 * Player1. AllCars is the shared list: its order decides the first car and the switching order.
 * Time scale changes and scene restarts work independently of this selection.
 */
using System.Globalization;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The vehicle layer's scene controller: finds the start points and the cars, spawns the first car when the scene
/// has none, binds the player to it, switches the player between cars, sets the global time scale and restarts the scene.
/// </summary>
public class GameController : Singleton<GameController>
{
    public const string RespawnTag = "Respawn";
    public const string TimeScaleFormat = "Time scale: {0}";

    private const float MinTimeScale = 0.1f;
    private const float MaxTimeScale = 2f;

    public Text? TimeScaleText;

    /// <summary>Where cars start; every object tagged "Respawn" when left empty.</summary>
    public GameObject[] StartPositions = [];

    /// <summary>
    /// Cars listed here before Start keep their place ahead of those the scan finds, so a preset
    /// first entry becomes the player's car.
    /// </summary>
    public List<CarController> AllCars = [];

    public bool m_SplitScreen;

    public List<VehicleController> AllVehicles = [];

    /// <summary>Split-screen play is not supported.</summary>
    public static bool SplitScreen => false;

    public InitializePlayer? Player1 { get; private set; }

    public InitializePlayer? Player2 => null;

    public CarController? PlayerCar1 { get; private set; }

    public CarController? PlayerCar2 => null;

    protected override void Start()
    {
        if (TimeScaleText.Alive())
            TimeScaleText.gameObject.SetActive(false);
        if (StartPositions.Length == 0)
            StartPositions = GameObject.FindGameObjectsWithTag(RespawnTag);
        // Dead entries must go before the selection below, which takes AllCars[0] without checking
        // it.
        AllCars.RemoveAll(car => !car.Alive());
        AllVehicles = [.. FindObjectsOfType<VehicleController>()];
        foreach (var vehicle in AllVehicles)
        {
            if (vehicle is CarController car && !AllCars.Contains(car))
                AllCars.Add(car);
        }
        if (!PlayerCar1.Alive())
            PlayerCar1 = AllCars.Count > 0 ? AllCars[0] : SpawnFirstCar();
        UpdateSelectedCars();
    }

    public void SetNextCar()
    {
        if (AllCars.Count == 0)
            return;
        if (PlayerCar1.Alive())
            PlayerCar1.VehicleSFX?.RemoveStudioListiner();
        // IndexOf gives −1 for a car missing from the list, so next becomes 0, the first car. With
        // three cars and the player in the last, next is 3, past the top index 2, and Repeat has
        // to bring it back into range.
        int next = PlayerCar1.Alive() ? AllCars.IndexOf(PlayerCar1) + 1 : 1;
        PlayerCar1 = AllCars[MathExtentions.Repeat(next, 0, AllCars.Count - 1)];
        UpdateSelectedCars();
    }

    public void RestartScene() => SceneManager.LoadScene(SceneManager.ActiveScene.name);

    public void ChangeTimeScale(float delta)
    {
        // The lower bound keeps this method from stopping time: at 0.15, a delta of −0.1 gives
        // 0.1, not 0.05.
        Time.timeScale = Mathf.Clamp(Time.timeScale + delta, MinTimeScale, MaxTimeScale);
        if (TimeScaleText.Alive())
        {
            // Repeated float steps may miss 1 by a tiny error, so an exact comparison could leave
            // the label showing at normal speed.
            bool normal = Mathf.Approximately(Time.timeScale, 1f);
            TimeScaleText.gameObject.SetActive(!normal);
            TimeScaleText.text = string.Format(CultureInfo.InvariantCulture, TimeScaleFormat, MathF.Round(Time.timeScale, 2));
        }
        SoundHelper.ChangeSoundTimeScale(Time.timeScale);
    }

    private void UpdateSelectedCars() => Player1 = UpdateSelectedCar(Player1, PlayerCar1);

    private static InitializePlayer? UpdateSelectedCar(InitializePlayer? player, CarController? car)
    {
        if (!player.Alive())
            player = PlayerController.GetOrCreatePlayerController();
        if (player is null)
            return null;
        if (player.Initialize(car))
        {
            // The null-forgiving car! relies on Initialize returning true only when it was given a
            // car.
            player.gameObject.name = $"PlayerController_{car!.name}";
            Debug.Log($"Player for {car.name} is initialized");
        }
        return player.Alive() ? player : null;
    }

    /// <summary>The first available vehicle, at the first start point; none (with an error) when the settings hold no car.</summary>
    private CarController? SpawnFirstCar()
    {
        var templates = B.GameSettings.AvailableVehicles;
        if (templates.Count == 0)
        {
            Debug.LogError("GameController: the scene has no car and the settings list no available vehicle; no player is bound");
            return null;
        }
        var start = StartPositions.FirstOrDefault(position => position.Alive())?.transform;
        var built = start is null
            ? Instantiate(templates[0])
            : Instantiate(templates[0], start.position, start.rotation);
        var car = built.GetComponent<CarController>();
        if (car is null)
        {
            Debug.LogError($"GameController: the first available vehicle ({templates[0].Name}) is not a car; no player is bound");
            return null;
        }
        // Start has already scanned the scene by now, so the new car must be added to both lists
        // by hand.
        AllVehicles.Add(car);
        AllCars.Add(car);
        return car;
    }
}
