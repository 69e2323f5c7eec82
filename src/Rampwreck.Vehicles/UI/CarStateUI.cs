/*
 * Shows a vehicle's state in two ways: `Update` polls speed, gear, revolutions, turbo, boost and
 * lamps each frame, while the wheel and engine icons are recoloured by the parts' health events.
 * `Initialize` comes first: it builds the wheel icons, subscribes to the parts and resets the
 * readouts; until it succeeds `Update` does nothing. `ActionsDict` holds the subscriptions, which
 * `Uninitialize` and `OnDestroy` undo. Building a diagram replaces the icon array without
 * destroying earlier icons, so `Uninitialize` belongs before the next vehicle. A vehicle that is
 * no car gets only its speed and wheels.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The driver's instrument panel: speed, gear, tachometer with a colour for the revolution range, turbo, boost,
/// the hand-brake, ABS and TCS lamps, and a diagram of the wheels and the engine coloured by their health.
/// </summary>
public class CarStateUI : InitializePlayer
{
    /// <summary>
    /// Share of the remaining gap closed per second: a 0.02 s frame closes 0.02 × 15 = 30% of it.
    /// </summary>
    private const float RpmSmoothing = 15f;
    private const float LampFadeSpeed = 10f;
    /// <summary>
    /// Both margins are counted down from the cut-off: at a cut-off of 7000, Medium starts above
    /// 5500 and High above 6700.
    /// </summary>
    private const float MediumRpmMargin = 1500f;
    private const float HighRpmMargin = 300f;

    /// <summary>Seconds between speed text updates; 0 updates every frame.</summary>
    public float UpdateSpeedTime;
    public Text? CurrentSpeedText;
    public Text? CurrentGearText;
    public Text? MeasurementUnits;
    public Image? GearCircleImage;
    public Image? ArrowImage;
    public Transform? ArrowRotateTransform;
    public float ZeroRpmArrowAngle;
    public float MaxRpmArrowAnle;
    public Image? FillTachometrImage;
    public float ZeroRpmFill;
    public float MaxRpmFill;
    public Color LowRpmColor = Color.white;
    public Color MediumRpmColor = Color.yellow;
    public Color HighRpmColor = Color.red;

    /// <summary>1 / seconds of the colour blend.</summary>
    public float ChangeColorSpeed = 10f;
    public GameObject? TurboStateGO;
    public Transform? TurboArrowTransform;
    public float ZeroTurboAngle;
    public float MaxTurboAngle = -90f;
    public GameObject? BoostStateGO;
    public Image? BoostFillImage;
    public float ZeroBoostFillAmount;
    public float MaxBoostFillAmount = 1f;
    public Image? ABSIcon;
    public Image? TCSIcon;
    public Image? HandbrakeIcon;
    public Image? WheelImageRef;
    public Image? EngineImage;
    public Color FullHPPartColor = Color.white;
    public Color HightHPPartColor = Color.green;
    public Color LowHPPartColor = Color.yellow;
    public Color DeadPartColor = Color.red;

    /// <summary>Distance of the farthest wheel's icon from the diagram's centre, canvas units.</summary>
    public float MaxLocalDistanceBetweenWheels = 20f;

    private Coroutine? colorBlend;
    /// <summary>
    /// The speed on display; `int.MinValue` stands for none yet, so the first reading is written
    /// even when it is 0.
    /// </summary>
    private int shownSpeed = int.MinValue;

    /// <summary>The gear shown: −1 reverse, 0 neutral, 1.. forward.</summary>
    public int CurrentGear { get; private set; }

    public float UpdateSpeedTimer { get; private set; }

    /// <summary>Smoothed revolutions over the maximum.</summary>
    public float RPMPercent { get; private set; }

    /// <summary>
    /// Colours are applied only when this changes, so the widgets keep their scene colours until
    /// the first change of range.
    /// </summary>
    public RpmState CurrentRpmState { get; private set; } = RpmState.Low;

    /// <summary>
    /// Runs parallel to the vehicle's `Wheels`, same index for same wheel. The panel owns these
    /// copies and destroys them in `Uninitialize`.
    /// </summary>
    public Image[] WheelImages { get; private set; } = [];

    /// <summary>
    /// Unsubscribing needs the very delegate that was subscribed, so each watched part's handler is
    /// kept here.
    /// </summary>
    public Dictionary<DamageableObject, Action<float>> ActionsDict { get; } = [];

    protected override void Awake()
    {
        if (MeasurementUnits.Alive())
            MeasurementUnits.text = B.GameSettings.EnumMeasurementSystem == MeasurementSystem.Mile ? "mph" : "kmh";
    }

    /// <summary>
    /// The parts can outlive the panel; a handler left behind would keep writing to its icons.
    /// </summary>
    protected override void OnDestroy() => UnsubscribeParts();

    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        if (!IsInitialized)
            return false;
        var car = Car;
        if (TurboStateGO.Alive())
            TurboStateGO.SetActive(car is not null && car.Engine.EnableTurbo);
        if (BoostStateGO.Alive())
            BoostStateGO.SetActive(car is not null && car.Engine.EnableBoost);
        BuildWheelDiagram(Vehicle!);
        if (EngineImage.Alive())
        {
            if (car?.EngineDamageableObject is { } engine && engine.Alive())
                Watch(engine, EngineImage);
            else
                EngineImage.gameObject.SetActive(false);
        }
        SetAlpha(HandbrakeIcon, 0f);
        SetAlpha(ABSIcon, 0f);
        SetAlpha(TCSIcon, 0f);
        CurrentGear = 0;
        if (CurrentGearText.Alive())
            CurrentGearText.text = GearLabel(0);
        // Makes the next update write the speed text again, whatever the previous vehicle left
        // there.
        shownSpeed = int.MinValue;
        UpdateSpeedTimer = 0f;
        return IsInitialized;
    }

    public override void Uninitialize()
    {
        // Handlers go before the icons do, so no health change can reach a destroyed icon.
        UnsubscribeParts();
        foreach (var icon in WheelImages)
        {
            if (icon.Alive())
                Destroy(icon.gameObject);
        }
        WheelImages = [];
        base.Uninitialize();
    }

    /// <summary>The colour of a part at health <paramref name="health"/> (0 dead .. 1 intact).</summary>
    public Color PartColor(float health)
    {
        if (health >= 1f)
            return FullHPPartColor;
        if (health <= 0f)
            return DeadPartColor;
        // Only a damaged part gets here: health 0.5 is halfway between the low and high colours.
        // The intact and dead colours stand outside this blend, so the icon jumps to them at the
        // ends.
        return Color.Lerp(LowHPPartColor, HightHPPartColor, health);
    }

    /// <summary>"R", "N" or the gear's number.</summary>
    public static string GearLabel(int gear) => gear < 0 ? "R" : gear == 0 ? "N" : gear.ToString(CultureInfo.InvariantCulture);

    /// <summary>The revolution range of <paramref name="rpm"/> for an engine cutting off at <paramref name="cutOffRpm"/>.</summary>
    public static RpmState RpmStateFor(float rpm, float cutOffRpm) =>
        rpm > cutOffRpm - HighRpmMargin ? RpmState.High : rpm > cutOffRpm - MediumRpmMargin ? RpmState.Medium : RpmState.Low;

    protected override void Update()
    {
        if (!IsInitialized || Vehicle is not { } vehicle)
            return;
        float dt = Time.deltaTime;
        UpdateSpeed(vehicle, dt);
        if (Car is not { } car)
            return;
        UpdateGear(car);
        UpdateTachometer(car, dt);
        UpdateRpmColour(car);
        if (car.Engine.EnableTurbo && TurboArrowTransform.Alive())
            TurboArrowTransform.localRotation = ScreenRotation(ZeroTurboAngle + (MaxTurboAngle - ZeroTurboAngle) * Mathf.Clamp01(car.CurrentTurbo));
        if (car.Engine.EnableBoost && BoostFillImage.Alive())
        {
            float capacity = car.Engine.BoostAmount;
            // An engine with no boost capacity shows an empty gauge instead of dividing by zero.
            float share = capacity > 0f ? Mathf.Clamp01(car.BoostAmount / capacity) : 0f;
            BoostFillImage.fillAmount = ZeroBoostFillAmount + (MaxBoostFillAmount - ZeroBoostFillAmount) * share;
        }
        UpdateLamp(HandbrakeIcon, car.InHandBrake, dt);
        UpdateLamp(ABSIcon, car.ABSIsActive, dt);
        UpdateLamp(TCSIcon, car.Steer.TCS > 0f && car.TCSMultiplayer < 1f, dt);
    }

    private void UpdateSpeed(VehicleController vehicle, float dt)
    {
        // With an interval of 0.25 s and 0.1 s frames, three frames only count down (0.15, 0.05,
        // −0.05) and the fourth refreshes the text. An interval of 0 never passes this test, so
        // each frame refreshes.
        if (UpdateSpeedTimer > 0f)
        {
            UpdateSpeedTimer -= dt;
            return;
        }
        int speed = MathExtentions.ToInt(vehicle.SpeedInHour);
        // The text changes only when the digits do, so a steady speed costs no new string.
        if (speed != shownSpeed && CurrentSpeedText.Alive())
        {
            shownSpeed = speed;
            CurrentSpeedText.text = speed.ToString(CultureInfo.InvariantCulture);
        }
        UpdateSpeedTimer = UpdateSpeedTime;
    }

    private void UpdateGear(CarController car)
    {
        if (car.InChangeGear)
        {
            // A gear change in progress reads as neutral; the check keeps the text from being
            // rewritten every frame of it.
            if (CurrentGear != 0)
                ShowGear(0);
        }
        else if (car.CurrentGear != CurrentGear)
        {
            ShowGear(car.CurrentGear);
        }
    }

    private void ShowGear(int gear)
    {
        CurrentGear = gear;
        if (CurrentGearText.Alive())
            CurrentGearText.text = GearLabel(gear);
    }

    private void UpdateTachometer(CarController car, float dt)
    {
        float ratio = car.MaxRPM > 0f ? car.EngineRPM / car.MaxRPM : 0f;
        // The clamp stops a long frame from overshooting: from 1/15 s upwards the value lands
        // exactly on the ratio.
        RPMPercent += (ratio - RPMPercent) * Mathf.Clamp01(dt * RpmSmoothing);
        // `RPMPercent` itself may exceed 1 when the engine overrevs; only the needle and fill are
        // held to their end stops.
        float shown = Mathf.Clamp01(RPMPercent);
        if (ArrowRotateTransform.Alive())
            ArrowRotateTransform.localRotation = ScreenRotation(ZeroRpmArrowAngle + (MaxRpmArrowAnle - ZeroRpmArrowAngle) * shown);
        if (FillTachometrImage.Alive())
            FillTachometrImage.fillAmount = ZeroRpmFill + (MaxRpmFill - ZeroRpmFill) * shown;
    }

    private void UpdateRpmColour(CarController car)
    {
        // Takes the raw revolutions, not the smoothed ones, so the colour can change before the
        // needle arrives.
        var state = RpmStateFor(car.EngineRPM, car.Engine.CutOffRPM);
        if (state == CurrentRpmState)
            return;
        CurrentRpmState = state;
        // Two blends running together would fight over the same widgets, so the earlier one ends
        // first.
        StopCoroutine(colorBlend);
        colorBlend = StartCoroutine(BlendRpmColour(state switch
        {
            RpmState.High => HighRpmColor,
            RpmState.Medium => MediumRpmColor,
            _ => LowRpmColor,
        }));
    }

    private IEnumerator BlendRpmColour(Color target)
    {
        // Starting from the colour now on screen lets an interrupted blend continue without a
        // jump. Without a gear text there is no colour to read, and the other widgets take the
        // target at once.
        var start = CurrentGearText.Alive() ? CurrentGearText.color : target;
        float t = 0f;
        while (t < 1f)
        {
            // At the default speed of 10 the blend lasts about 0.1 s.
            t += Time.deltaTime * ChangeColorSpeed;
            ApplyRpmColour(Color.Lerp(start, target, t));
            yield return null;
        }
        ApplyRpmColour(target);
        colorBlend = null;
    }

    private void ApplyRpmColour(Color color)
    {
        if (CurrentGearText.Alive())
            CurrentGearText.color = color;
        if (GearCircleImage.Alive())
            GearCircleImage.color = color;
        if (ArrowImage.Alive())
            ArrowImage.color = color;
    }

    private static void UpdateLamp(Image? lamp, bool on, float dt)
    {
        if (!lamp.Alive())
            return;
        // A lamp lights at once but fades out, from full in about 0.1 s, so even a one-frame
        // activation stays visible briefly.
        SetAlpha(lamp, on ? 1f : Mathf.MoveTowards(lamp.color.a, 0f, dt * LampFadeSpeed));
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image.Alive())
            image.color = image.color.WithAlpha(alpha);
    }

    private static Quaternion ScreenRotation(float degrees) => Quat.AngleAxis(degrees, Vector3.UnitZ);

    private void BuildWheelDiagram(VehicleController vehicle)
    {
        if (!WheelImageRef.Alive())
            return;
        var template = WheelImageRef;
        template.gameObject.SetActive(true);
        var wheels = vehicle.Wheels;
        WheelImages = new Image[wheels.Length];
        float farthest = 0f;
        for (var j = 0; j < wheels.Length; j++)
        {
            var icon = WidgetCopy.Of(template, string.Format(CultureInfo.InvariantCulture, "{0}_{1}", template.gameObject.name, j));
            WheelImages[j] = icon;
            Watch(wheels[j], icon);
            // The length includes height, which the diagram drops, so an icon may sit nearer the
            // centre than the maximum distance but not beyond it.
            farthest = MathF.Max(farthest, wheels[j].LocalPositionOnAwake.Length());
        }
        template.gameObject.SetActive(false);
        // Wheels all at the car's origin leave no scale to take; their icons then stay at the diagram's centre.
        float scale = farthest > 0f ? MaxLocalDistanceBetweenWheels / farthest : 0f;
        // A second pass, because the scale depends on the farthest of all the wheels.
        for (var j = 0; j < wheels.Length; j++)
        {
            var local = wheels[j].LocalPositionOnAwake;
            // Sideways offset becomes x and forward offset y: with the farthest wheel at 2 and a
            // maximum of 20 the scale is 10, so a wheel at X 0.8, Z 1.3 lands at (8, 13).
            WheelImages[j].rectTransform.anchoredPosition = new Vector2(local.X * scale, local.Z * scale);
        }
    }

    private void Watch(DamageableObject part, Image icon)
    {
        // Ignores the amount of change and reads the current health, which is why the call with 0
        // below can give the icon its first colour.
        void Recolour(float change) => icon.color = PartColor(part.HealthPercent);
        Action<float> handler = Recolour;
        part.OnChangeHealthAction += handler;
        handler(0f);
        ActionsDict[part] = handler;
    }

    private void UnsubscribeParts()
    {
        foreach (var (part, handler) in ActionsDict)
            part.OnChangeHealthAction -= handler;
        // Emptying the dictionary makes a second call, as when `OnDestroy` follows `Uninitialize`,
        // do nothing.
        ActionsDict.Clear();
    }
}
