/*
 * Pairs string keys with an English and a Russian wording and offers the pairs as one list, which
 * GameTexts.Create spreads into the game's text table. A fixed text has a constant for its key.
 * The names of pad controls and player actions have keys built by PadControlKey and ActionKey
 * instead, and a caller must build them the same way for the strings to match. A new constant has
 * no wording until the list gets an entry for it.
 */
namespace Rampwreck.Game;

/// <summary>
/// The texts of the computer's own comforts: the display and controls pages, the names of the player's actions,
/// gamepad prompts and the screenshot note, in English and Russian.
/// </summary>
public static class DesktopTexts
{
    public const string Display = "Display";
    public const string Controls = "Controls";
    public const string WindowMode = "WindowMode";
    public const string Windowed = "Windowed";
    public const string BorderlessFullScreen = "BorderlessFullScreen";
    public const string FullScreen = "FullScreen";
    public const string WindowSize = "WindowSize";
    public const string VSync = "VSync";
    public const string FrameCap = "FrameCap";
    /// <summary>
    /// Worded just "None", so it makes sense only as a value beside FrameCap, not on its own.
    /// </summary>
    public const string NoFrameCap = "NoFrameCap";
    /// <summary>
    /// The wording spells out F11, Alt+Enter and F12 rather than taking them as placeholders, so a
    /// change of those shortcuts means editing both languages by hand.
    /// </summary>
    public const string FullScreenHint = "FullScreenHint";
    /// <summary>
    /// This value is also the prefix ActionKey puts before an action's id. The keys stay apart
    /// because a non-empty id makes the built key longer than this one.
    /// </summary>
    public const string Action = "Action";
    public const string Keyboard = "Keyboard";
    public const string Gamepad = "Gamepad";
    public const string NoGamepad = "NoGamepad";
    /// <summary>
    /// Needs a value for {0} before it is shown, unlike NoGamepad, which is complete as it stands.
    /// </summary>
    public const string GamepadConnected = "GamepadConnected";
    /// <summary>
    /// A dash in both languages, so an action with nothing bound shows a mark instead of an empty
    /// space.
    /// </summary>
    public const string Unbound = "Unbound";
    public const string PressKey = "PressKey";
    public const string PressPadControl = "PressPadControl";
    /// <summary>
    /// Names Esc in the wording itself, so the text must follow if another key is to cancel.
    /// </summary>
    public const string RebindHint = "RebindHint";
    /// <summary>
    /// Takes two values in a fixed order: {0} is the key or button, {1} the action that holds it.
    /// With "Space" and "Hand brake" it reads: Space is already used by “Hand brake”: change that
    /// first.
    /// </summary>
    public const string UsedBy = "UsedBy";
    public const string KeyReserved = "KeyReserved";
    /// <summary>
    /// Takes its values in the same order as UsedBy: the control as {0}, the action as {1}.
    /// </summary>
    public const string PadControlNotForAction = "PadControlNotForAction";
    public const string ResetToDefaults = "ResetToDefaults";
    public const string DefaultsBack = "DefaultsBack";
    public const string ScreenshotSaved = "ScreenshotSaved";
    public const string ScreenshotFailed = "ScreenshotFailed";
    /// <summary>
    /// Takes seven values: {0} stands before the colon, then {1} to {6} are the controls for
    /// throttle, brake, steering, hand brake, camera and pause. The order is fixed by the wording,
    /// so a caller that swaps two values shows the wrong control for an action without any error.
    /// </summary>
    public const string GamepadHint = "GamepadHint";

    /// <summary>The key of the name of a d-pad button or a stick direction, which read the same on every pad.</summary>
    public static string PadControlKey(GamepadControl control) => "Pad" + control;

    /// <summary>The key of an action's name on the controls page.</summary>
    public static string ActionKey(string actionId) => "Action" + actionId;

    /// <summary>
    /// Built once, when the class is initialised. Each entry is key, English, Russian; all three
    /// are strings, so swapped columns still compile. Both wordings must use the same placeholder
    /// numbers, since either may be filled with the same values. Only d-pad and stick directions
    /// have pad entries, keyed by the control's own text: "Pad" + DpadUp gives "PadDpadUp".
    /// Renaming such a control changes its key here and in callers of PadControlKey together, but a
    /// key typed out by hand would stop matching.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(Display, "Display", "Экран"),
        new(Controls, "Controls", "Управление"),
        new(WindowMode, "Mode", "Режим"),
        new(Windowed, "Windowed", "В окне"),
        new(BorderlessFullScreen, "Borderless full screen", "Полный экран без рамки"),
        new(FullScreen, "Full screen", "Полный экран"),
        new(WindowSize, "Window size", "Размер окна"),
        new(VSync, "Vertical sync", "Вертикальная синхронизация"),
        new(FrameCap, "Frame cap", "Ограничение кадров"),
        new(NoFrameCap, "None", "Нет"),
        new(FullScreenHint, "F11 or Alt+Enter switches full screen anywhere · F12 saves a screenshot", "F11 или Alt+Enter — полный экран в любой момент · F12 — снимок экрана"),
        new(Action, "Action", "Действие"),
        new(Keyboard, "Keyboard", "Клавиатура"),
        new(Gamepad, "Gamepad", "Геймпад"),
        new(NoGamepad, "No gamepad connected", "Геймпад не подключён"),
        new(GamepadConnected, "Gamepad: {0}", "Геймпад: {0}"),
        new(Unbound, "—", "—"),
        new(PressKey, "Press a key…", "Нажмите клавишу…"),
        new(PressPadControl, "Press a button…", "Нажмите кнопку…"),
        new(RebindHint, "Click a key or button to change it; Esc cancels.", "Щёлкните по клавише или кнопке, чтобы сменить её; Esc — отмена."),
        new(UsedBy, "{0} is already used by “{1}”: change that first.", "{0} уже занята действием «{1}»: сначала смените её там."),
        new(KeyReserved, "{0} is kept by the game and cannot be bound.", "{0} занята самой игрой, её нельзя назначить."),
        new(PadControlNotForAction, "{0} cannot drive “{1}”: choose a button.", "{0} не подходит для действия «{1}»: выберите кнопку."),
        new(ResetToDefaults, "Reset to defaults", "Сбросить по умолчанию"),
        new(DefaultsBack, "The default controls are back.", "Управление по умолчанию восстановлено."),
        new(ScreenshotSaved, "Screenshot saved: {0}", "Снимок экрана сохранён: {0}"),
        new(ScreenshotFailed, "The screenshot was not saved: {0}", "Снимок экрана не сохранён: {0}"),
        new(GamepadHint, "{0}: {1} throttle · {2} brake · {3} steer · {4} hand brake · {5} camera · {6} pause",
            "{0}: {1} газ · {2} тормоз · {3} руль · {4} ручник · {5} камера · {6} пауза"),
        new(PadControlKey(GamepadControl.DpadUp), "D-pad up", "Крестовина вверх"),
        new(PadControlKey(GamepadControl.DpadDown), "D-pad down", "Крестовина вниз"),
        new(PadControlKey(GamepadControl.DpadLeft), "D-pad left", "Крестовина влево"),
        new(PadControlKey(GamepadControl.DpadRight), "D-pad right", "Крестовина вправо"),
        new(PadControlKey(GamepadControl.LeftStickLeft), "Left stick left", "Левый стик влево"),
        new(PadControlKey(GamepadControl.LeftStickRight), "Left stick right", "Левый стик вправо"),
        new(PadControlKey(GamepadControl.LeftStickDown), "Left stick down", "Левый стик вниз"),
        new(PadControlKey(GamepadControl.LeftStickUp), "Left stick up", "Левый стик вверх"),
        new(PadControlKey(GamepadControl.RightStickLeft), "Right stick left", "Правый стик влево"),
        new(PadControlKey(GamepadControl.RightStickRight), "Right stick right", "Правый стик вправо"),
        new(PadControlKey(GamepadControl.RightStickDown), "Right stick down", "Правый стик вниз"),
        new(PadControlKey(GamepadControl.RightStickUp), "Right stick up", "Правый стик вверх"),
        new(ActionKey(PlayerActions.Throttle), "Throttle", "Газ"),
        new(ActionKey(PlayerActions.Brake), "Brake / reverse", "Тормоз / задний ход"),
        new(ActionKey(PlayerActions.SteerLeft), "Steer left", "Руль влево"),
        new(ActionKey(PlayerActions.SteerRight), "Steer right", "Руль вправо"),
        new(ActionKey(PlayerActions.HandBrake), "Hand brake", "Ручной тормоз"),
        new(ActionKey(PlayerActions.Boost), "Boost", "Ускорение"),
        new(ActionKey(PlayerActions.GearUp), "Gear up", "Передача вверх"),
        new(ActionKey(PlayerActions.GearDown), "Gear down", "Передача вниз"),
        new(ActionKey(PlayerActions.Lights), "Lights", "Фары"),
        new(ActionKey(PlayerActions.LeftIndicator), "Left indicator", "Левый поворотник"),
        new(ActionKey(PlayerActions.RightIndicator), "Right indicator", "Правый поворотник"),
        new(ActionKey(PlayerActions.HazardLights), "Hazard lights", "Аварийка"),
        new(ActionKey(PlayerActions.Trailer), "Trailer", "Прицеп"),
        new(ActionKey(PlayerActions.Camera), "Camera", "Камера"),
        new(ActionKey(PlayerActions.LookBack), "Look back", "Взгляд назад"),
        new(ActionKey(PlayerActions.Reset), "Reset the car", "Поставить машину"),
        new(ActionKey(PlayerActions.Repair), "Repair", "Ремонт"),
        new(ActionKey(PlayerActions.GetOut), "Get out", "Выйти"),
        new(ActionKey(PlayerActions.Pause), "Pause", "Пауза"),
    ];
}
