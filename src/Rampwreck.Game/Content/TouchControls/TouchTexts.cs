/*
 * Holds the keys and the two wordings of the captions that TouchControlsBuilder puts on pedals,
 * panel buttons and notes. The builder passes the keys, and GameTexts.Create adds the list to the
 * table that holds the wordings. The "Touch" prefix keeps these keys apart from others in that
 * table: Controls here is "TouchControls", while DesktopTexts.Controls is "Controls".
 */
namespace Rampwreck.Game;

/// <summary>The captions of the touch controls, in English and Russian.</summary>
public static class TouchTexts
{
    public const string Gas = "TouchGas";
    public const string Brake = "TouchBrake";
    public const string HandBrake = "TouchHandBrake";
    public const string Boost = "TouchBoost";
    public const string TiltToSteer = "TouchTiltToSteer";
    public const string Controls = "TouchControls";
    /// <summary>
    /// Caption of the tab that opens the buttons panel; Hide captions the closing tab, which is
    /// laid out in the same place and size.
    /// </summary>
    public const string More = "TouchMore";
    public const string Hide = "TouchHide";
    public const string GearUp = "TouchGearUp";
    public const string GearDown = "TouchGearDown";
    public const string Lights = "TouchLights";
    /// <summary>
    /// Labels the left indicator, not the steering, which has arrow buttons without captions.
    /// </summary>
    public const string TurnLeft = "TouchTurnLeft";
    public const string TurnRight = "TouchTurnRight";
    public const string Hazard = "TouchHazard";
    public const string Trailer = "TouchTrailer";
    public const string Reset = "TouchReset";
    public const string View = "TouchView";
    public const string Repair = "TouchRepair";
    public const string Restart = "TouchRestart";
    public const string NextCar = "TouchNextCar";
    public const string Exit = "TouchExit";

    /// <summary>What the touch controls are, in a line: the counterpart of the key hint on a computer.</summary>
    public const string Hint = "TouchHint";

    /// <summary>
    /// The panel's captions are kept short, with Russian ones abbreviated, because a cell is only
    /// 84 units wide. Hint quotes the captions of Gas, Controls and More, so rewording one of those
    /// means changing Hint in the same language.
    /// </summary>
    public static IReadOnlyList<GameText> All { get; } =
    [
        new(Gas, "GAS", "ГАЗ"),
        new(Brake, "BRAKE", "ТОРМОЗ"),
        new(HandBrake, "HAND BRAKE", "РУЧНИК"),
        new(Boost, "BOOST", "НИТРО"),
        new(TiltToSteer, "Tilt to steer", "Наклоняйте, чтобы рулить"),
        new(Controls, "CONTROLS", "УПРАВЛЕНИЕ"),
        new(More, "MORE", "ЕЩЁ"),
        new(Hide, "HIDE", "СКРЫТЬ"),
        new(GearUp, "GEAR +", "ПЕРЕД. +"),
        new(GearDown, "GEAR -", "ПЕРЕД. -"),
        new(Lights, "LIGHTS", "ФАРЫ"),
        new(TurnLeft, "TURN L", "ПОВОР. Л"),
        new(TurnRight, "TURN R", "ПОВОР. П"),
        new(Hazard, "HAZARD", "АВАРИЙКА"),
        new(Trailer, "TRAILER", "ПРИЦЕП"),
        new(Reset, "RESET", "СБРОС"),
        new(View, "VIEW", "ВИД"),
        new(Repair, "REPAIR", "РЕМОНТ"),
        new(Restart, "RESTART", "ЗАНОВО"),
        new(NextCar, "NEXT CAR", "ДР. АВТО"),
        new(Exit, "EXIT", "ВЫЙТИ"),
        new(Hint, "Hold GAS · steer on the left · CONTROLS: arrows, wheel, tilt · MORE: car buttons",
            "Держите ГАЗ · руль слева · УПРАВЛЕНИЕ: стрелки, руль, наклон · ЕЩЁ: кнопки"),
    ];
}
