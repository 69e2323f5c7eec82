using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The base of every per-player component (input, camera, HUD, the player root): bound to one vehicle by
/// <see cref="Initialize"/>, released by <see cref="Uninitialize"/>. An unbound component keeps its object inactive.
/// </summary>
public class InitializePlayer : Script
{
    public const string CarIsNullError = "Error initialize player: Car is null";

    /// <summary>A vehicle to bind to at start; without one the component waits, inactive, to be bound by someone else.</summary>
    public VehicleController? TargetVehicle;

    public VehicleController? Vehicle { get; private set; }

    /// <summary><see cref="Vehicle"/> when it is a car.</summary>
    public CarController? Car { get; private set; }

    public bool IsInitialized { get; private set; }

    protected GameController? GameController => GameController.Instance;

    protected override void Start()
    {
        if (IsInitialized)
            return;
        if (TargetVehicle.Alive())
            Initialize(TargetVehicle);
        else
            this.SetActive(false);
    }

    public virtual bool Initialize(VehicleController? vehicle)
    {
        if (IsInitialized)
            Uninitialize();
        this.SetActive(true);
        Vehicle = vehicle.Alive() ? vehicle : null;
        Car = Vehicle as CarController;
        IsInitialized = Vehicle is not null;
        if (!IsInitialized)
            Debug.LogError(CarIsNullError);
        return IsInitialized;
    }

    public virtual void Uninitialize()
    {
        Vehicle = null;
        Car = null;
        IsInitialized = false;
        this.SetActive(false);
    }
}
