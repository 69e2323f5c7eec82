using System.Collections;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A car's lamps in groups: brake lamps follow the brake, reversing lamps a reverse gear, headlights toggle on
/// request, and indicators or the hazard lights blink. A chained lighting (a trailer's) repeats every command.
/// </summary>
public class CarLighting : Script, ICarLighting
{
    /// <summary>Half the indicators' blink period: on this long, then off this long, s.</summary>
    public float TurnsSwitchHalfRepeatTime = 0.5f;

    public List<LightObject> MainLights = [];
    public List<LightObject> LeftTurnLights = [];
    public List<LightObject> RightTurnLights = [];
    public List<LightObject> BrakeLights = [];
    public List<LightObject> ReverseLights = [];

    private CarController? car;
    private CarLighting? additionalLighting;
    private Coroutine? turnsRoutine;

    /// <summary>Reports each group switched on or off, and each indicator state begun or cancelled.</summary>
    public event Action<CarLightType, bool>? OnSetActiveLight;

    /// <summary>The brake state last shown.</summary>
    public bool InBrake { get; private set; }

    public bool MainLightsIsOn { get; private set; }

    /// <summary>The lamps the blink routine switches.</summary>
    public List<LightObject> ActiveTurns { get; private set; } = [];

    public TurnsStates CurrentTurnsState { get; private set; }

    /// <summary>The car whose brake and gear changes drive the lamps; a new car takes over the gear subscription.</summary>
    public CarController? Car
    {
        get => car;
        set
        {
            if (car is not null)
            {
                car.OnChangeGearAction -= OnChangeGear;
                SetActiveReverse(false);
            }
            car = value;
            if (car is not null)
                car.OnChangeGearAction += OnChangeGear;
        }
    }

    /// <summary>A lighting that repeats every command of this one (a towed trailer's lamps).</summary>
    public CarLighting? AdditionalLighting
    {
        get => additionalLighting;
        set
        {
            if (value is not null && value.Reaches(this))
            {
                Debug.LogError($"[CarLighting] {name}: chaining {value.name} would make the chain a loop; it stays as it was");
                return;
            }
            additionalLighting = value;
        }
    }

    protected override void Start()
    {
        foreach (var lamp in GetComponentsInChildren<LightObject>())
            GroupOf(lamp.CarLightType)?.Add(lamp);
        Car = GetComponent<CarController>();
        PrepareSoftSwitch(MainLights);
        PrepareSoftSwitch(ReverseLights);
        PrepareSoftSwitch(BrakeLights);
        PrepareSoftSwitch(LeftTurnLights);
        PrepareSoftSwitch(RightTurnLights);
    }

    protected override void Update()
    {
        bool braking = car is not null && car.CurrentBrake > 0f;
        if (braking == InBrake || Runtime.Current.Unattended)
            return;
        InBrake = braking;
        SetActiveBrake(braking);
    }

    protected override void OnDestroy()
    {
        if (car is not null)
            car.OnChangeGearAction -= OnChangeGear;
    }

    /// <summary>Toggles the headlights; a car without any keeps its state.</summary>
    public void SwitchMainLights()
    {
        if (MainLights.Count == 0)
            return;
        MainLightsIsOn = !MainLightsIsOn;
        SetActiveMainLights(MainLightsIsOn);
    }

    public void SetActiveMainLights(bool value) => SwitchGroup(CarLightType.Main, value);

    public void SetActiveBrake(bool value) => SwitchGroup(CarLightType.Brake, value);

    public void SetActiveReverse(bool value) => SwitchGroup(CarLightType.Reverse, value);

    /// <summary>Switches a group by type; the indicator types start or stop blinking.</summary>
    public void SetLights(CarLightType type, bool value)
    {
        switch (type)
        {
            case CarLightType.Main or CarLightType.Brake or CarLightType.Reverse:
                SwitchGroup(type, value);
                break;
            case CarLightType.TurnLeft:
                TurnsEnable(value ? TurnsStates.Left : TurnsStates.Off);
                break;
            case CarLightType.TurnRight:
                TurnsEnable(value ? TurnsStates.Right : TurnsStates.Off);
                break;
            case CarLightType.Alarm:
                TurnsEnable(value ? TurnsStates.Alarm : TurnsStates.Off);
                break;
        }
    }

    /// <summary>
    /// Requests an indicator state here and down the chain: the current state again switches it off, any other
    /// state replaces it.
    /// </summary>
    public void TurnsEnable(TurnsStates state)
    {
        for (var lighting = this; lighting is not null; lighting = lighting.additionalLighting)
            lighting.ApplyTurns(state);
    }

    /// <summary>Headlights, brake and reversing lamps off, indicators off.</summary>
    public void SwithOffAllLights()
    {
        // Forget the shown states too, so the next headlight press lights them and a brake still held shows again.
        MainLightsIsOn = false;
        InBrake = false;
        SetActiveMainLights(false);
        SetActiveBrake(false);
        SetActiveReverse(false);
        TurnsEnable(TurnsStates.Off);
    }

    /// <summary>Handles the car's gear changes: a negative gear is a reverse one.</summary>
    public void OnChangeGear(int gear) => SetActiveReverse(gear < 0);

    private void SwitchGroup(CarLightType type, bool value)
    {
        if (GroupOf(type) is { } group)
        {
            foreach (var lamp in group)
                lamp.Switch(value, false);
        }
        OnSetActiveLight.SafeInvoke(type, value);
        additionalLighting?.SwitchGroup(type, value);
    }

    private void ApplyTurns(TurnsStates state)
    {
        if (turnsRoutine is not null)
        {
            StopCoroutine(turnsRoutine);
            turnsRoutine = null;
        }
        SwitchAll(ActiveTurns, false);
        if (state == CurrentTurnsState)
        {
            if (state != TurnsStates.Off)
                OnSetActiveLight.SafeInvoke(LightTypeOf(state), false);
            CurrentTurnsState = TurnsStates.Off;
            return;
        }
        CurrentTurnsState = state;
        turnsRoutine = StartCoroutine(Blink(state));
    }

    /// <summary>Scaled time: a slowed game blinks slower.</summary>
    private IEnumerator Blink(TurnsStates state)
    {
        ActiveTurns = state switch
        {
            TurnsStates.Alarm => [.. LeftTurnLights, .. RightTurnLights],
            TurnsStates.Right => RightTurnLights,
            TurnsStates.Left => LeftTurnLights,
            _ => [],
        };
        if (state != TurnsStates.Off)
            OnSetActiveLight.SafeInvoke(LightTypeOf(state), true);
        var halfPeriod = new WaitForSeconds(TurnsSwitchHalfRepeatTime);
        while (true)
        {
            SwitchAll(ActiveTurns, true);
            yield return halfPeriod;
            SwitchAll(ActiveTurns, false);
            yield return halfPeriod;
        }
    }

    private static CarLightType LightTypeOf(TurnsStates state) => state switch
    {
        TurnsStates.Left => CarLightType.TurnLeft,
        TurnsStates.Right => CarLightType.TurnRight,
        _ => CarLightType.Alarm,
    };

    private List<LightObject>? GroupOf(CarLightType type) => type switch
    {
        CarLightType.Main => MainLights,
        CarLightType.Brake => BrakeLights,
        CarLightType.TurnLeft => LeftTurnLights,
        CarLightType.TurnRight => RightTurnLights,
        CarLightType.Reverse => ReverseLights,
        _ => null,
    };

    private bool Reaches(CarLighting lighting)
    {
        for (var link = this; link is not null; link = link.additionalLighting)
        {
            if (ReferenceEquals(link, lighting))
                return true;
        }
        return false;
    }

    private static void PrepareSoftSwitch(List<LightObject> lamps)
    {
        foreach (var lamp in lamps)
            lamp.TryInitSoftSwitch();
    }

    private static void SwitchAll(List<LightObject> lamps, bool value)
    {
        foreach (var lamp in lamps)
            lamp.Switch(value, false);
    }
}
