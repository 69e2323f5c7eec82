using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The walking player: moves a capsule with a first-person camera; asked to enter while looking at a car within
/// 2 m, it hides itself and hands the player root to that car, and when the player leaves the car it stands beside
/// the driver's side and takes the camera back.
/// </summary>
public class SimpleCharacterController : Script
{
    public const string InputMissingError = "Input for CharacterController is null";

    /// <summary>How far ahead of the camera a car can be entered, m.</summary>
    public const float EnterReach = 2f;

    private const float LookLimit = 45f;

    public Camera? Camera;

    /// <summary>The camera's place on the character (its head).</summary>
    public Transform? CameraParent;

    /// <summary>The camera's place while driving; the chase rig's camera parent, found on first entry when not set.</summary>
    public Transform? CameraParentInCar;

    public CharacterInput? Input;

    /// <summary>Walking speed, m/s.</summary>
    public float MaxSpeed = 5f;

    /// <summary>The player root that drives cars; found or made on first entry when not set.</summary>
    public PlayerController? PlayerControllerForCar;

    public CharacterController? CharacterController;

    /// <summary>Current look up (negative) or down (positive), degrees.</summary>
    public float CameraVerticlaAngle;

    protected override void Start()
    {
        if (Input is null)
            Debug.LogError(InputMissingError);
        CharacterController = GetComponent<CharacterController>();
        if (Input is not null)
            Input.OnEntrerInCar += TryEnterCar;
        Camera ??= FindOrCreateCamera();
        MountCamera(CameraParent);
        SoundHelper.TryAddAudioListiner(gameObject);
    }

    protected override void OnEnable() => Input?.gameObject.SetActive(true);

    protected override void OnDisable()
    {
        Input?.gameObject.SetActive(false);
        CameraVerticlaAngle = 0f;
    }

    protected override void OnDestroy()
    {
        if (Input is not null)
            Input.OnEntrerInCar -= TryEnterCar;
        if (PlayerControllerForCar is not null)
            PlayerControllerForCar.OnExitAction -= OnExitFromCar;
    }

    protected override void Update()
    {
        if (Input is null)
            return;
        var move = Input.MoveInput;
        var view = Input.ViewInput;
        CharacterController?.SimpleMove((transform.forward * move.Y + transform.right * move.X) * MaxSpeed);
        // The view input is an angle per frame already, so it is not scaled by the frame time.
        transform.rotation *= Quat.AngleAxis(view.X, Vector3.UnitY);
        CameraVerticlaAngle = Mathf.Clamp(CameraVerticlaAngle - view.Y, -LookLimit, LookLimit);
        if (Camera.Alive())
            Camera.transform.localRotation = Quat.AngleAxis(CameraVerticlaAngle, Vector3.UnitX);
    }

    /// <summary>Gets into the car the camera looks at within <see cref="EnterReach"/>; does nothing when it looks at no car.</summary>
    public void TryEnterCar()
    {
        PlayerControllerForCar ??= PlayerController.GetOrCreatePlayerController();
        if (PlayerControllerForCar is null)
            return;
        CameraParentInCar ??= PlayerControllerForCar.GetComponentInChildren<CameraController>(includeInactive: true)?.CameraParentTransform;
        var eye = Camera.Alive() ? Camera.transform : CameraParent ?? transform;
        if (!Physics.Raycast(eye.position, eye.forward, out var hit, EnterReach) || hit.collider?.GetComponentInParent<CarController>() is not { } car)
            return;
        gameObject.SetActive(false);
        PlayerControllerForCar.EnterInCar(car);
        PlayerControllerForCar.OnExitAction += OnExitFromCar;
        MountCamera(CameraParentInCar);
    }

    /// <summary>Stands beside the driver's side of <paramref name="car"/>, facing the way it faces, and takes the camera back.</summary>
    public void OnExitFromCar(CarController car)
    {
        ArgumentNullException.ThrowIfNull(car);
        if (PlayerControllerForCar is not null)
            PlayerControllerForCar.OnExitAction -= OnExitFromCar;
        float radius = CharacterController?.radius ?? 0f;
        // Its skin above the ground: a capsule that starts touching the ground would pass through it.
        float lift = (CharacterController?.height ?? 0f) / 2f + (CharacterController?.skinWidth ?? 0f);
        float distance = radius + car.Bounds.extents.X;
        float side = car.FirstPersonCameraPos is { } seat && seat.localPosition.X < 0f ? -1f : 1f;
        var carTransform = car.transform;
        transform.position = carTransform.position + carTransform.right * distance * side + Vector3.UnitY * lift;
        transform.rotation = Quat.LookRotation(carTransform.forward with { Y = 0f }, Vector3.UnitY);
        gameObject.SetActive(true);
        if (!Camera.Alive())
            Camera = Camera.main;
        MountCamera(CameraParent);
    }

    private void MountCamera(Transform? parent)
    {
        if (!Camera.Alive() || parent is null)
            return;
        Camera.transform.SetParent(parent, false);
        Camera.transform.localPosition = Vector3.Zero;
        Camera.transform.localRotation = Quaternion.Identity;
    }

    /// <summary>The scene's main camera, else the first camera tagged as main (inactive ones too), else one made from the settings' template.</summary>
    private static Camera? FindOrCreateCamera()
    {
        if (Camera.main is { } main)
            return main;
        foreach (var candidate in FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (candidate.CompareTag(Camera.MainCameraTag))
                return candidate;
        }
        if (B.ResourcesSettings.MainCameraPrefab is not { } template)
            return null;
        var created = Instantiate(template);
        created.tag = Camera.MainCameraTag;
        return created.GetComponent<Camera>();
    }
}
