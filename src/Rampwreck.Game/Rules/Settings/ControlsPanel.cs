using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// The controls page: every action of the player's input with its key and gamepad control. A click on a cell waits
/// for the key or pad control to bind to it (Escape cancels); one that another action has is refused, and the line
/// at the foot names that action until the player moves it there first. "Reset to defaults" brings every default
/// back. The pad column names its controls as the connected pad prints them.
/// </summary>
public sealed class ControlsPanel : Script
{
    private static readonly KeyCode[] KeyboardKeys = Enum.GetValues<KeyCode>().Where(InputBindings.IsBindableKey).Distinct().ToArray();

    public List<ControlRow> rows = [];
    public Text? message;
    public Text? padHeader;
    public Button? resetButton;

    private BindingWait? waiting;
    private int cancelledFrame = -1;
    private string messageKey = DesktopTexts.RebindHint;
    private Func<string>[] messageArguments = [];
    private (int version, GameLanguage language, string? pad)? shown;

    /// <summary>Escape belongs to the page this frame (it is cancelling a wait), not to the menu's way back.</summary>
    public bool HoldsEscape => waiting is not null || cancelledFrame == Time.frameCount;

    private static InputBindings Bindings => PlayerBindings.Current.Bindings;

    protected override void Start()
    {
        foreach (var row in rows)
        {
            row.KeyButton.onClick.AddListener(() => Wait(row, pad: false));
            row.PadButton.onClick.AddListener(() => Wait(row, pad: true));
        }
        resetButton?.onClick.AddListener(ResetToDefaults);
    }

    protected override void OnEnable() => ShowAll(CurrentState);

    protected override void OnDisable() => waiting = null;

    protected override void Update()
    {
        if (waiting is { } wait && Time.frameCount > wait.StartFrame)
        {
            if (Input.GetKeyDown(KeyCode.Escape))
                Cancel();
            else if (wait.Pad)
                ListenForPad(wait);
            else
                ListenForKey(wait);
        }
        var state = CurrentState;
        if (state != shown)
            ShowAll(state);
    }

    private static (int, GameLanguage, string?) CurrentState =>
        (PlayerBindings.Current.Version, GameLocalization.Current.Language, Runtime.Current.Input.ConnectedGamepadName);

    public void ResetToDefaults()
    {
        waiting = null;
        Bindings.ResetToDefaults();
        Say(DesktopTexts.DefaultsBack);
    }

    private void Wait(ControlRow row, bool pad)
    {
        waiting = new BindingWait(row, pad, Time.frameCount)
        {
            PadArmed = GamepadControls.Held(Runtime.Current.Input, buttonsOnly: false) == GamepadControl.None,
        };
        Say(pad ? DesktopTexts.PressPadControl : DesktopTexts.PressKey);
        ShowAll(CurrentState);
    }

    private void Cancel()
    {
        waiting = null;
        cancelledFrame = Time.frameCount;
        Say(DesktopTexts.RebindHint);
        ShowAll(CurrentState);
    }

    private void ListenForKey(BindingWait wait)
    {
        foreach (var key in KeyboardKeys)
        {
            if (Input.GetKeyDown(key))
            {
                Finish(wait, Bindings.BindKey(wait.Row.ActionId, key), KeyNames.Of(key));
                return;
            }
        }
    }

    private void ListenForPad(BindingWait wait)
    {
        var held = GamepadControls.Held(Runtime.Current.Input, buttonsOnly: false);
        if (!wait.PadArmed)
        {
            wait.PadArmed = held == GamepadControl.None;
            return;
        }
        if (held != GamepadControl.None)
            Finish(wait, Bindings.BindPad(wait.Row.ActionId, held), GamepadNames.Of(held, PadFamily));
    }

    private void Finish(BindingWait wait, BindingAttempt attempt, string pressedName)
    {
        waiting = null;
        string Pressed() => pressedName;
        switch (attempt.Refusal)
        {
            case BindingRefusal.None:
                Say(DesktopTexts.RebindHint);
                break;
            case BindingRefusal.UsedByAnotherAction:
                Say(DesktopTexts.UsedBy, Pressed, ActionName(attempt.ConflictingAction!));
                break;
            case BindingRefusal.Reserved:
                Say(DesktopTexts.KeyReserved, Pressed);
                break;
            default:
                Say(DesktopTexts.PadControlNotForAction, Pressed, ActionName(wait.Row.ActionId));
                break;
        }
        ShowAll(CurrentState);
    }

    private static GamepadFamily PadFamily => GamepadNames.FamilyOf(Runtime.Current.Input.ConnectedGamepadName);

    private static Func<string> ActionName(string actionId) => () => GameLocalization.Get(DesktopTexts.ActionKey(actionId));

    /// <summary>Keeps the message as a text key and the makers of its arguments, so that it follows the language.</summary>
    private void Say(string key, params Func<string>[] arguments)
    {
        messageKey = key;
        messageArguments = arguments;
        ShowMessage();
    }

    private void ShowMessage()
    {
        var arguments = messageArguments.Select(argument => (object)argument()).ToArray();
        message.Show(string.Format(CultureInfo.InvariantCulture, GameLocalization.Get(messageKey), arguments));
    }

    private void ShowAll((int version, GameLanguage language, string? pad) state)
    {
        shown = state;
        var family = GamepadNames.FamilyOf(state.pad);
        foreach (var row in rows)
        {
            var binding = Bindings[row.ActionId];
            var waitingHere = waiting is { } wait && wait.Row == row;
            row.KeyText.Show(waitingHere && !waiting!.Pad ? "…" : KeyNames.Of(binding.Key));
            row.PadText.Show(waitingHere && waiting!.Pad ? "…" : GamepadNames.Of(binding.Pad, family));
        }
        padHeader.Show(state.pad is null
            ? GameLocalization.Get(DesktopTexts.NoGamepad)
            : string.Format(CultureInfo.InvariantCulture, GameLocalization.Get(DesktopTexts.GamepadConnected), state.pad.Length > 0 ? state.pad : GameLocalization.Get(DesktopTexts.Gamepad)));
        ShowMessage();
    }
}
