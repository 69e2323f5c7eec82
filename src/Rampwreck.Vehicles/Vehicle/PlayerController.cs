using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The player root: binds the player's input, camera and HUD (<see cref="InitializeObjects"/>) to one vehicle
/// and moves the audio listener to it. Exists once; made from the settings' player template on demand.
/// </summary>
public class PlayerController : InitializePlayer
{
    private static readonly RuntimeSlot<PlayerController> instance = new();

    /// <summary>The player's components, bound in list order.</summary>
    public List<InitializePlayer> InitializeObjects = [];

    public bool NeedAddAudiolistinerToCar = true;

    public static PlayerController? Instance => instance.Value is { IsDestroyed: false } alive ? alive : null;

    public bool CanExitFromCar { get; private set; }

    public event Action<CarController>? OnExitAction;

    /// <summary>The player root, instantiated from the mobile or desktop player template when there is none.</summary>
    public static PlayerController? GetOrCreatePlayerController()
    {
        if (Instance is null)
            PlayerTemplates.Instantiate();
        return Instance;
    }

    protected override void Awake()
    {
        instance.Value = this;
    }

    // The root never deactivates itself: it is what binds the others.
    protected override void Start() { }

    protected override void OnDestroy()
    {
        if (Vehicle.Alive())
            Vehicle.IsPlayerVehicle = false;
    }

    public override bool Initialize(VehicleController? vehicle)
    {
        if (!base.Initialize(vehicle))
        {
            Destroy(gameObject);
            return false;
        }
        foreach (var playerObject in InitializeObjects)
            playerObject.Initialize(vehicle);
        vehicle!.IsPlayerVehicle = true;
        if (Car is { } car && NeedAddAudiolistinerToCar)
            car.VehicleSFX?.AddStudioListiner();
        return true;
    }

    public override void Uninitialize()
    {
        if (Car is { } car)
        {
            if (NeedAddAudiolistinerToCar)
                car.VehicleSFX?.RemoveStudioListiner();
            car.StopEngine();
        }
        if (Vehicle is { } vehicle)
            vehicle.IsPlayerVehicle = false;
        base.Uninitialize();
        foreach (var playerObject in InitializeObjects)
            playerObject.Uninitialize();
    }

    /// <summary>Copies the world position and rotation of <paramref name="targetPoint"/>.</summary>
    public void SetWorldPos(Transform targetPoint) => transform.SetPositionAndRotation(targetPoint.position, targetPoint.rotation);

    public void EnterInCar(CarController car)
    {
        Initialize(car);
        CanExitFromCar = true;
    }

    public void ExitFromCar()
    {
        if (!CanExitFromCar || Car is not { } car)
            return;
        Uninitialize();
        OnExitAction.SafeInvoke(car);
    }
}
