using System.Collections;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Connects the engine synthesisers below it (0 exterior, 1 interior) to the car above it: silences the car sound's
/// own engine loops, hands the synthesisers the revolutions, throttle, gear change, reverse and speed every frame,
/// plays the interior one while the chase camera rides in this car's driver's seat, and hears them from the main camera.
/// </summary>
public class EngineSoundKitBridge : Script
{
    public const string EngineSourceChild = "/EngineSource";
    public const string EngineEmitterSourceChild = "/EngineEmitterSource";

    /// <summary>Index of the synthesiser in use; 2 while not decided yet.</summary>
    public int currentActiveIndex = Undecided;

    /// <summary>The synthesisers have been started.</summary>
    public bool isStarted;

    /// <summary>Report the throttle as released while the gearbox changes gear.</summary>
    public bool releaseLoadDuringShifting = true;

    /// <summary>The car's top speed handed to every synthesiser, in the unit of <see cref="VehicleController.SpeedInHour"/>.</summary>
    public float maxSpeed = 300f;

    /// <summary>The car's root object.</summary>
    public GameObject? carObject;

    private const int Undecided = 2;
    private const int Exterior = 0;
    private const int Interior = 1;

    private EngineSynthesiser[] synthesisers = [];
    private CarController? car;
    private CameraController? cameraController;
    private CarSFX? carSound;
    private WaitForSeconds startWait = null!;
    private WaitForSeconds listenerWait = null!;

    public IReadOnlyList<EngineSynthesiser> Synthesisers => synthesisers;

    private EngineSynthesiser? Current => currentActiveIndex < synthesisers.Length ? synthesisers[currentActiveIndex] : null;

    protected override void Start()
    {
        startWait = new WaitForSeconds(0.01f);
        listenerWait = new WaitForSeconds(0.1f);
        synthesisers = GetComponentsInChildren<EngineSynthesiser>(includeInactive: true);
        foreach (var synthesiser in synthesisers)
            synthesiser.enabled = false;
        car = GetComponentInParent<CarController>();
        carObject = car?.gameObject;
        cameraController = ChaseCameraLookup.Find();
        carSound = carObject?.GetComponentInChildren<CarSFX>(includeInactive: true);
        MainCameraListener();
        if (car?.CarControl is not null)
            StartSynthesisers();
        StartCoroutine(WaitForCarChange());
    }

    protected override void Update()
    {
        if (Runtime.Current.Unattended)
            return;
        if (Input.GetKeyDown(KeyCode.N))
        {
            if (Current is { } current)
                current.enabled = false;
            isStarted = false;
            StartCoroutine(WaitForCarChange());
        }
        if (!isStarted || car is null || Current is not { enabled: true })
            return;
        bool throttle = car.EngineLoad != 0f && (!releaseLoadDuringShifting || !car.InChangeGear);
        foreach (var synthesiser in synthesisers)
        {
            synthesiser.EngineRPM = car.EngineRPM;
            synthesiser.ThrottlePressed = throttle;
            synthesiser.Shifting = car.InChangeGear;
            synthesiser.Reversing = car.CurrentGearIndex == 0;
            synthesiser.Speed = car.SpeedInHour;
        }
    }

    protected override void LateUpdate()
    {
        if (Runtime.Current.Unattended)
            return;
        if (currentActiveIndex == Undecided)
        {
            if (synthesisers.Length < 2)
                currentActiveIndex = Exterior;
            else
                CameraUpdate();
        }
        else if (synthesisers.Length >= 2 && Current is { enabled: true })
        {
            CameraUpdate();
        }
    }

    /// <summary>Starts the synthesisers after a moment and makes the main camera the place they are heard from.</summary>
    public void StartSynthesisers()
    {
        StartCoroutine(WaitForStart());
        var listener = MainCameraListener();
        foreach (var synthesiser in synthesisers)
        {
            synthesiser.Listener = listener;
            synthesiser.TopSpeed = maxSpeed;
        }
        if (carObject.Alive() && carObject.GetComponent<AudioListener>() is { } own)
            own.enabled = false;
        else
            StartCoroutine(WaitForListener());
    }

    /// <summary>
    /// The interior synthesiser while the chase camera is in its first-person preset on this car, the exterior one
    /// otherwise. Only the camera's own car goes inside: the cars around it stay heard from outside.
    /// </summary>
    public void CameraUpdate()
    {
        bool inside = cameraController.Alive() && cameraController.ActivePreset is { IsFirstPerson: true }
            && ReferenceEquals(cameraController.Vehicle, car);
        int wanted = inside ? Interior : Exterior;
        if (wanted == currentActiveIndex || synthesisers.Length < 2)
            return;
        synthesisers[Exterior].gameObject.SetActive(wanted == Exterior);
        synthesisers[Interior].gameObject.SetActive(wanted == Interior);
        currentActiveIndex = wanted;
    }

    public IEnumerator WaitForStart()
    {
        yield return startWait;
        if (car.Alive() && carSound.Alive() && carObject.Alive())
        {
            var root = carObject.transform;
            var engine = root.Find(carSound.gameObject.name + EngineSourceChild) ?? root.Find(carSound.gameObject.name + EngineEmitterSourceChild);
            engine?.gameObject.SetActive(false);
        }
        cameraController = ChaseCameraLookup.Find();
        foreach (var synthesiser in synthesisers)
        {
            if (car.Alive())
                synthesiser.RevLimit = car.MaxRPM;
            synthesiser.enabled = true;
        }
        isStarted = true;
    }

    public IEnumerator WaitForCarChange()
    {
        yield return startWait;
        StartSynthesisers();
        if (car.Alive() && car.CarControl is Vantor.Object control && !control.Alive())
        {
            foreach (var synthesiser in synthesisers)
                synthesiser.enabled = false;
            isStarted = false;
        }
        else if (!isStarted)
        {
            StartSynthesisers();
        }
    }

    public IEnumerator WaitForListener()
    {
        yield return listenerWait;
        if (carObject.Alive() && carObject.GetComponent<AudioListener>() is { } own)
            own.enabled = false;
    }

    /// <summary>The main camera's listener, added when it has none; none without a main camera.</summary>
    private static AudioListener? MainCameraListener()
    {
        var camera = Camera.main;
        if (camera is null)
            return null;
        return camera.GetComponent<AudioListener>() ?? camera.gameObject.AddComponent<AudioListener>();
    }
}
