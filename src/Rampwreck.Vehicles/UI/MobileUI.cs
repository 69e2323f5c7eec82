using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The touch layer of one player, present only on phones (and a desktop playing as one): three interchangeable
/// driving schemes, the choice among them kept in the engine's key-value store, and a row of buttons for the driver's
/// commands wired to the player's input.
/// </summary>
public sealed class MobileUI : Script
{
    /// <summary>Key of the chosen scheme's index in <see cref="AllControls"/> (int, default 0).</summary>
    public const string ControlsIndexKey = "MobileControlsIndex";

    public CarControllerInput? UserInput;

    /// <summary>The player root; found among the parents when not set.</summary>
    public PlayerController? PlayerController;

    /// <summary>Names the scheme shown (its object's name).</summary>
    public Text? CurrentControlText;

    public List<BaseControls> AllControls = [];

    public Button? NextGearBtn;
    public Button? PrevGearBtn;
    public Button? SwitchLightsBtn;
    public Button? SwitchLeftTurnSignalBtn;
    public Button? SwitchRightTurnSignalBtn;
    public Button? SwitchAlarmBtn;
    public Button? ConnectTrailerBtn;
    public Button? ResetCarBtn;
    public Button? ChangeViewBtn;
    public Button? RestoreCarBtn;
    public Button? RestartSceneBtn;
    public Button? SetNextCarBtn;

    /// <summary>Shown only when the player may leave the car.</summary>
    public Button? ExitFromCar;

    /// <summary>Moves to the next scheme.</summary>
    public Button? SelectNextControl;

    public int SelectedIndex { get; private set; }

    protected override void Awake()
    {
        if (!GameSettings.IsMobilePlatform)
        {
            gameObject.SetActive(false);
            return;
        }
        foreach (var controls in AllControls)
            controls.Init(UserInput);
    }

    protected override void Start()
    {
        if (!PlayerController.Alive())
            PlayerController = GetComponentInParent<PlayerController>();
        SelectNextControl?.onClick.AddListener(SelectNext);
        SelectedIndex = PlayerPrefs.GetInt(ControlsIndexKey, 0);
        Select(SelectedIndex);
        Bind(NextGearBtn, () => UserInput?.NextGear());
        Bind(PrevGearBtn, () => UserInput?.PrevGear());
        Bind(SwitchLightsBtn, () => UserInput?.SwitchLights());
        Bind(SwitchLeftTurnSignalBtn, () => UserInput?.SwitchLeftTurnSignal());
        Bind(SwitchRightTurnSignalBtn, () => UserInput?.SwitchRightTurnSignal());
        Bind(SwitchAlarmBtn, () => UserInput?.SwitchAlarm());
        Bind(ConnectTrailerBtn, () => UserInput?.ConnectTrailer());
        Bind(ResetCarBtn, () => UserInput?.ResetCar());
        Bind(ChangeViewBtn, () => UserInput?.ChangeView());
        Bind(RestoreCarBtn, () => UserInput?.RestoreCar());
        Bind(RestartSceneBtn, () => GameController.Instance?.RestartScene());
        Bind(SetNextCarBtn, () => GameController.Instance?.SetNextCar());
        if (ExitFromCar.Alive())
        {
            bool canExit = PlayerController.Alive() && PlayerController.CanExitFromCar;
            ExitFromCar.gameObject.SetActive(canExit);
            if (canExit)
                ExitFromCar.onClick.AddListener(() => PlayerController?.ExitFromCar());
        }
    }

    /// <summary>Shows the scheme at <paramref name="index"/> and hides the others; an index beyond the list hides them all.</summary>
    public void Select(int index)
    {
        BaseControls? shown = null;
        for (var i = 0; i < AllControls.Count; i++)
        {
            bool selected = i == index;
            AllControls[i].gameObject.SetActive(selected);
            if (selected)
                shown = AllControls[i];
        }
        if (shown is not null && CurrentControlText.Alive())
            CurrentControlText.text = shown.name;
    }

    /// <summary>Moves to the next scheme, after the last back to the first, and remembers it; nothing to do without schemes.</summary>
    public void SelectNext()
    {
        if (AllControls.Count == 0)
            return;
        SelectedIndex = MathExtentions.Repeat(SelectedIndex + 1, 0, AllControls.Count - 1);
        PlayerPrefs.SetInt(ControlsIndexKey, SelectedIndex);
        Select(SelectedIndex);
    }

    private static void Bind(Button? button, Action command)
    {
        if (button.Alive())
            button.onClick.AddListener(command);
    }
}
