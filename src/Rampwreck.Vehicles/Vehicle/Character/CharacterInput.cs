using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The walking player's input: keyboard, mouse, gamepad and on-screen sticks folded into a move input, a view
/// input and an enter request.
/// </summary>
public class CharacterInput : Script
{
    public string HorizontalMoveAxis = "Horizontal";
    public string VerticalMoveAxis = "Vertical";
    public string HorizontalViewAxis = "Mouse X";
    public string VerticalViewAxis = "Mouse Y";
    public KeyCode EnterExitKeyboardKey = KeyCode.F;
    public KeyCode EnterExitGamepadKey = KeyCode.JoystickButton3;

    /// <summary>Parent of the on-screen controls; active only on phones and tablets.</summary>
    public GameObject? PfrentForUI;

    public MobileStickUI? MoveStick;

    public MobileStickUI? ViewStick;

    /// <summary>Degrees per frame per unit of the view stick's value.</summary>
    public float MobileViewMultiplier = 10f;

    public ButtonCustom? EntrerInCarBtn;

    /// <summary>Raised on an enter request.</summary>
    public event Action? OnEntrerInCar;

    /// <summary>x sideways, y forward, −1..1.</summary>
    public Vector2 MoveInput { get; private set; }

    /// <summary>x turn, y look, degrees per frame.</summary>
    public Vector2 ViewInput { get; private set; }

    protected override void Start()
    {
        // Raised through the event at click time, so whoever subscribed by then hears the button.
        EntrerInCarBtn?.onClick.AddListener(RaiseEnter);
        PfrentForUI?.SetActive(GameSettings.IsMobilePlatform);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(EnterExitKeyboardKey) || Input.GetKeyDown(EnterExitGamepadKey))
            RaiseEnter();
        MoveInput = MoveStick is { IsPressed: true }
            ? MoveStick.InputValue
            : new Vector2(Input.GetAxis(HorizontalMoveAxis), Input.GetAxis(VerticalMoveAxis));
        ViewInput = ViewStick is not null && (ViewStick.IsPressed || Input.touchCount > 0)
            ? ViewStick.InputValue * MobileViewMultiplier
            : new Vector2(Input.GetAxis(HorizontalViewAxis), Input.GetAxis(VerticalViewAxis));
    }

    private void RaiseEnter() => OnEntrerInCar.SafeInvoke();
}
