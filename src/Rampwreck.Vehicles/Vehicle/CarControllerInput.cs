/*
 * Turns keyboard, gamepad, mouse and touch state into the control values a car reads and into
 * one-shot driver commands. Initialize puts this object into the car's CarControl unless the car
 * keeps a driver of its own, and Uninitialize takes it out again. Update first slews Horizontal
 * toward TargetHorizontal, then reads the view input and last the keys, so a steering target read
 * in one frame starts to move Horizontal in the next. The public setters write the same state as
 * the key readers, and the key readers overwrite them unless a touch device is being touched.
 */
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The player's control source: keyboard, gamepad and touch input folded into the car's six control values, the
/// camera's view input, and the driver's one-shot commands (gears, lights, reset, view, ...).
/// </summary>
public class CarControllerInput : InitializePlayer, ICarControl
{
    /// <summary>Steering input slew rate, units per second.</summary>
    public float HorizontalChangeSpeed = 10f;

    /// <summary>Desktop: the view turns by hand only while the primary mouse button is held.</summary>
    public bool RotateCameraWithMousePressed;

    /// <summary>Read the named axes and buttons (the gamepad set) instead of the fixed keys.</summary>
    public bool UseBindingsFromInputManager;

    /// <summary>
    /// These axes and keys apply while UseBindingsFromInputManager is off. VerticalAxis serves both
    /// pedals and is split by sign in ReadFixedKeys.
    /// </summary>
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";
    public KeyCode PichUpKey = KeyCode.Keypad8;
    public KeyCode PichDownKey = KeyCode.Keypad2;
    public KeyCode NextGearKey = KeyCode.LeftShift;
    public KeyCode PrevGearKey = KeyCode.RightShift;
    public KeyCode SwitchLightsKey = KeyCode.L;
    public KeyCode SwitchLeftTurnLightsKey = KeyCode.Q;
    public KeyCode SwitchRightTurnLightsKey = KeyCode.E;
    public KeyCode SwitchAlarmKey = KeyCode.X;
    public KeyCode ConnectTrailerKey = KeyCode.T;
    public KeyCode ResetCarKey = KeyCode.R;
    public KeyCode RestoreCarKey = KeyCode.F2;
    public KeyCode ChangeViewKey = KeyCode.C;
    public KeyCode HandBrakeKey = KeyCode.Space;
    public KeyCode BoostKey = KeyCode.LeftAlt;
    public KeyCode EnterExitKey = KeyCode.F;
    public KeyCode LookBackKey = KeyCode.B;

    /// <summary>
    /// These names apply while UseBindingsFromInputManager is on. Throttle and brake have an axis
    /// each here, so both can be pressed at once.
    /// </summary>
    public string SteerAxis = "Steer";
    public string AccelerationAxis = "Acceleration";
    public string BrakeReverseAxis = "BrakeReverse";
    public string PitchAxis = "Pitch";
    public string NextGearButton = "NextGear";
    public string PrevGearButton = "PrevGear";
    public string SwitchLightsButton = "SwitchLights";
    public string SwitchLeftTurnLightsButton = "SwitchLeftTurnLights";
    public string SwitchRightTurnLightsButton = "SwitchRightTurnLights";
    public string SwitchAlarmButton = "SwitchAlarm";
    public string ConnectTrailerButton = "ConnectTrailer";
    public string ResetCarButton = "ResetCar";
    public string RestoreCarButton = "RestoreCar";
    public string ChangeViewButton = "ChangeView";
    public string HandBrakeButton = "HandBrake";
    public string BoostButton = "Boost";
    public string EnterExitButton = "EnterExit";
    public string LookBackButton = "LookBack";
    /// <summary>
    /// The pad is read as two axes, which have no "pressed this frame" of their own; UpdateDpad
    /// works the presses out.
    /// </summary>
    public string DpadX = "DpadX";
    public string DpadY = "DpadY";
    public string MouseX = "Mouse X";
    public string MouseY = "Mouse Y";

    /// <summary>A squared view delta above this counts as the player turning the view (desktop, without the mouse-button rule).</summary>
    private const float ManualRotationThreshold = 0.05f;

    public event Action? OnChangeViewAction;

    /// <summary>Told of every command that changes how the car moves, as it is given (a recording keeps them).</summary>
    public event Action<DriverCommand>? CommandGiven;

    public event Action? OnDestroyAction;

    /// <summary>
    /// The slewed steering value. At a HorizontalChangeSpeed of 10 it needs 0.1 s to go from 0 to
    /// 1.
    /// </summary>
    public float Horizontal { get; private set; }

    public float Acceleration { get; private set; }

    public float BrakeReverse { get; private set; }

    public float Pitch { get; private set; }

    public bool HandBrake { get; private set; }

    public bool Boost { get; private set; }

    /// <summary>Held: the camera looks back over the car.</summary>
    public bool LookBack { get; private set; }

    /// <summary>Camera rotation input, degrees per frame (x yaw, y pitch).</summary>
    public Vector2 ViewDelta { get; private set; }

    /// <summary>
    /// On a touch device this holds from the moment a view finger is picked until the finger count
    /// drops; elsewhere ReadMouseRotation works it out anew each frame.
    /// </summary>
    public bool ManualCameraRotation { get; private set; }

    /// <summary>Steering input before slewing, −1..1.</summary>
    public float TargetHorizontal { get; private set; }

    public ICarLighting? CarLighting { get; private set; }

    /// <summary>
    /// Finger count at the last touch read. A change in it is what makes ReadTouchRotation look for
    /// a view finger.
    /// </summary>
    public int TouchCount { get; private set; }

    public Touch Touch { get; private set; }

    /// <summary>The finger that turns the view; −1 none.</summary>
    public int RotateTouchId { get; private set; }

    public bool IsFirstPlayer { get; private set; }

    /// <summary>
    /// The pad as UpdateDpad last read it, kept to tell a new press from a held one.
    /// </summary>
    public DpadValue PrevDpadValue { get; private set; }

    public bool DpadUpDown { get; private set; }

    public bool DpadDownDown { get; private set; }

    public bool DpadLeftDown { get; private set; }

    public bool DpadRightDown { get; private set; }

    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        IsFirstPlayer = true;
        if (Car is { } car)
        {
            // Looked up even when the car keeps its own driver, so the light commands still reach
            // it.
            CarLighting = car.GetComponent<ICarLighting>();
            if (!KeepsItsDriver(car))
                car.CarControl = this;
        }
        return IsInitialized;
    }

    public override void Uninitialize()
    {
        // The car may have been given another driver since; clearing that one would leave the car
        // with no input.
        if (Car is { } car && ReferenceEquals(car.CarControl, this))
            car.CarControl = null;
        CarLighting = null;
        base.Uninitialize();
    }

    protected override void Update()
    {
        // ReadKeys runs last, so this moves toward the target of an earlier frame. MoveTowards
        // stops at the target and does not overshoot.
        Horizontal = Mathf.MoveTowards(Horizontal, TargetHorizontal, HorizontalChangeSpeed * Time.deltaTime);
        if (InputHelper.IsTouchDevice)
            ReadTouchRotation();
        else
            ReadMouseRotation();
        ReadKeys();
    }

    protected override void OnDestroy() => OnDestroyAction.SafeInvoke();

    /// <summary>
    /// Stores the value unclamped, so its range is the caller's duty. It lasts until ReadKeys next
    /// reads the pedals, which it skips while a touch device is being touched.
    /// </summary>
    public void SetAcceleration(float value) => Acceleration = value;

    public void SetBrakeReverse(float value) => BrakeReverse = value;

    /// <summary>
    /// Sets the target, not Horizontal, so steering given here is slewed like the keys.
    /// </summary>
    public void SetSteer(float value) => TargetHorizontal = value;

    public void SetPitch(float value) => Pitch = value;

    public void SetHandBrake(bool value) => HandBrake = value;

    public void SetBoost(bool value) => Boost = value;

    /// <summary>
    /// On a touch device the value stays until a view finger is followed; elsewhere the next mouse
    /// read replaces it.
    /// </summary>
    public void SetViewDelta(Vector2 value) => ViewDelta = value;

    public void NextGear()
    {
        // Raised before the car acts and whether or not it shifts: a request made during a gear
        // change is reported here although CarController.NextGear ignores it.
        CommandGiven.SafeInvoke(DriverCommand.GearUp);
        Car?.NextGear();
    }

    public void PrevGear()
    {
        CommandGiven.SafeInvoke(DriverCommand.GearDown);
        Car?.PrevGear();
    }

    public void SwitchLights() => CarLighting?.SwitchMainLights();

    public void SwitchLeftTurnSignal() => CarLighting?.TurnsEnable(TurnsStates.Left);

    public void SwitchRightTurnSignal() => CarLighting?.TurnsEnable(TurnsStates.Right);

    public void SwitchAlarm() => CarLighting?.TurnsEnable(TurnsStates.Alarm);

    public void ConnectTrailer() => Car?.TryConnectDisconnectTrailer();

    public void ResetCar()
    {
        CommandGiven.SafeInvoke(DriverCommand.Reset);
        Vehicle?.ResetVehicle();
    }

    public void RestoreCar()
    {
        CommandGiven.SafeInvoke(DriverCommand.Restore);
        Vehicle?.RestoreVehicle();
    }

    public void ChangeView() => OnChangeViewAction.SafeInvoke();

    public void TryExitFromCar()
    {
        // The player is searched for up this object's parents; without one the request is dropped.
        if (transform.GetTopmostParentComponent<PlayerController>() is { } player)
            player.ExitFromCar();
    }

    /// <summary>
    /// A car driven by code keeps its driver: a positioning AI driver, or a scripted control source (headless runs,
    /// tools) that was handed to the car to drive it.
    /// </summary>
    private static bool KeepsItsDriver(CarController car) =>
        car.CarControl is ScriptedCarControl || car.GetComponent<ICarControl>() is IPositioningCarControl;

    /// <summary>
    /// Follows one finger by its id. A finger is picked in a frame where the finger count changes,
    /// and its movement is then copied to ViewDelta until it is no longer listed.
    /// </summary>
    private void ReadTouchRotation()
    {
        var touches = Input.touches;
        if (touches.Length != TouchCount)
        {
            // A new finger matters while none turns the view, a lost one while one does. If a
            // second finger lands during a view drag, the count goes from 1 to 2 with
            // ManualCameraRotation true, so neither flag is set and the first finger keeps the
            // view.
            bool added = touches.Length > TouchCount && !ManualCameraRotation;
            bool removed = touches.Length < TouchCount && ManualCameraRotation;
            if (removed)
                ManualCameraRotation = false;
            if (added || removed)
            {
                RotateTouchId = -1;
                foreach (var touch in touches)
                {
                    // Asking for Began keeps a finger that landed on a widget earlier from taking
                    // the view by sliding off it.
                    if (touch.phase == TouchPhase.Began && !IsOverWidget(touch))
                    {
                        RotateTouchId = touch.fingerId;
                        ManualCameraRotation = true;
                        break;
                    }
                }
            }
        }
        TouchCount = touches.Length;

        // With no finger to follow, ViewDelta is left alone, which preserves a value given through
        // SetViewDelta.
        if (RotateTouchId < 0)
            return;
        foreach (var touch in touches)
        {
            if (touch.fingerId != RotateTouchId)
                continue;
            Touch = touch;
            // The view moves against the drag, hence the minus sign. A finger held still must give
            // zero, or its last movement would keep turning the view.
            ViewDelta = touch.phase == TouchPhase.Moved ? -touch.deltaPosition : Vector2.Zero;
            return;
        }
        RotateTouchId = -1;
    }

    /// <summary>
    /// Without an event system there is no widget to hit, so the answer is no.
    /// </summary>
    private static bool IsOverWidget(Touch touch) => EventSystem.current?.IsPointerOverGameObject(touch.fingerId) ?? false;

    private void ReadMouseRotation()
    {
        // The threshold is compared with a squared length, so 0.05 means a movement of about 0.22.
        // The test uses the delta from before this frame's read, so the flag trails the mouse by
        // one frame.
        ManualCameraRotation = RotateCameraWithMousePressed ? Input.GetMouseButton(0) : ViewDelta.LengthSquared() > ManualRotationThreshold;
        ViewDelta = new Vector2(Input.GetAxis(MouseX), Input.GetAxis(MouseY));
    }

    private void ReadKeys()
    {
        // Read ahead of the touch return below, so the scene keys work while the screen is touched
        // and under both binding modes.
        if (GameController is { } sceneController)
        {
            if (Input.GetKeyDown(KeyCode.F3))
                sceneController.RestartScene();
            if (Input.GetKeyDown(KeyCode.N))
                sceneController.SetNextCar();
            if (Input.GetKeyDown(KeyCode.Equals))
                sceneController.ChangeTimeScale(0.1f);
            if (Input.GetKeyDown(KeyCode.Minus))
                sceneController.ChangeTimeScale(-0.1f);
        }

        // While the screen is touched, the values set through the public setters must stand; idle
        // axes would overwrite them with 0. Once the touch ends, the axes take over again.
        if (InputHelper.IsTouchDevice && (Input.touchCount > 0 || Input.GetMouseButton(0)))
            return;

        if (UseBindingsFromInputManager)
            ReadNamedBindings();
        else
            ReadFixedKeys();
    }

    private void ReadNamedBindings()
    {
        // Must come first: the presses it works out are passed to RunCommands below in the same
        // frame.
        UpdateDpad();
        TargetHorizontal = Input.GetAxis(SteerAxis);
        Acceleration = Input.GetAxis(AccelerationAxis);
        BrakeReverse = Input.GetAxis(BrakeReverseAxis);
        Boost = Input.GetButton(BoostButton);
        HandBrake = Input.GetButton(HandBrakeButton);
        LookBack = Input.GetButton(LookBackButton);
        Pitch = Input.GetAxis(PitchAxis);
        // The pad doubles four buttons: left and right for the turn signals, down for the alarm,
        // up for the trailer.
        RunCommands(
            Input.GetButtonDown(NextGearButton),
            Input.GetButtonDown(PrevGearButton),
            Input.GetButtonDown(SwitchLightsButton),
            Input.GetButtonDown(SwitchLeftTurnLightsButton) || DpadLeftDown,
            Input.GetButtonDown(SwitchRightTurnLightsButton) || DpadRightDown,
            Input.GetButtonDown(SwitchAlarmButton) || DpadDownDown,
            Input.GetButtonDown(ConnectTrailerButton) || DpadUpDown,
            Input.GetButtonDown(ResetCarButton),
            Input.GetButtonDown(RestoreCarButton),
            Input.GetButtonDown(ChangeViewButton),
            Input.GetButtonDown(EnterExitButton));
    }

    private void ReadFixedKeys()
    {
        TargetHorizontal = Input.GetAxis(HorizontalAxis);
        float vertical = Input.GetAxis(VerticalAxis);
        // The positive half of the axis is throttle and the negative half brake: −0.6 gives
        // Acceleration 0 and BrakeReverse 0.6.
        Acceleration = Mathf.Clamp(vertical, 0f, 1f);
        BrakeReverse = -Mathf.Clamp(vertical, -1f, 0f);
        Boost = Input.GetKey(BoostKey);
        HandBrake = Input.GetKey(HandBrakeKey);
        LookBack = Input.GetKey(LookBackKey);
        // PichUpKey wins when both keys are held.
        Pitch = Input.GetKey(PichUpKey) ? 1f : Input.GetKey(PichDownKey) ? -1f : 0f;
        RunCommands(
            Input.GetKeyDown(NextGearKey),
            Input.GetKeyDown(PrevGearKey),
            Input.GetKeyDown(SwitchLightsKey),
            Input.GetKeyDown(SwitchLeftTurnLightsKey),
            Input.GetKeyDown(SwitchRightTurnLightsKey),
            Input.GetKeyDown(SwitchAlarmKey),
            Input.GetKeyDown(ConnectTrailerKey),
            Input.GetKeyDown(ResetCarKey),
            Input.GetKeyDown(RestoreCarKey),
            Input.GetKeyDown(ChangeViewKey),
            Input.GetKeyDown(EnterExitKey));
    }

    /// <summary>
    /// Takes eleven bools matched by position, so swapping two in a call compiles and runs the
    /// wrong command. The tests are independent: several commands can run in one frame, in this
    /// order, with leaving the car last.
    /// </summary>
    private void RunCommands(
        bool nextGear, bool prevGear, bool lights, bool left, bool right, bool alarm, bool trailer,
        bool reset, bool restore, bool changeView, bool exit)
    {
        if (nextGear)
            NextGear();
        if (prevGear)
            PrevGear();
        if (lights)
            SwitchLights();
        if (left)
            SwitchLeftTurnSignal();
        if (right)
            SwitchRightTurnSignal();
        if (alarm)
            SwitchAlarm();
        if (trailer)
            ConnectTrailer();
        if (reset)
            ResetCar();
        if (restore)
            RestoreCar();
        if (changeView)
            ChangeView();
        if (exit)
            TryExitFromCar();
    }

    private void UpdateDpad()
    {
        // The cast cuts toward zero, so 0.9 counts as centred and a press needs full deflection.
        int dx = (int)Input.GetAxis(DpadX);
        int dy = (int)Input.GetAxis(DpadY);
        var previous = PrevDpadValue;
        // A press needs the pad centred on that axis at the last read. Holding up therefore gives
        // one press, and a jump from −1 straight to 1 gives none.
        DpadUpDown = dy >= 1 && previous.Y == 0;
        DpadDownDown = dy < 0 && previous.Y == 0;
        DpadRightDown = dx >= 1 && previous.X == 0;
        DpadLeftDown = dx < 0 && previous.X == 0;
        PrevDpadValue = new DpadValue(dx, dy);
    }
}
