/*
 * Maps a driver's command to its replay flag and plays a frame's combined flags back as calls on a
 * car, so a value of 9 resets the car and then shifts down.
 */
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

public static class ReplayCommandsExtensions
{
    /// <summary>Gives <paramref name="car"/> the commands, in the order of their flags, as the driver gave them.</summary>
    public static void GiveTo(this ReplayCommands commands, CarController car)
    {
        if ((commands & ReplayCommands.Reset) != 0)
            car.ResetVehicle();
        if ((commands & ReplayCommands.Restore) != 0)
            car.RestoreVehicle();
        if ((commands & ReplayCommands.GearUp) != 0)
            car.NextGear();
        if ((commands & ReplayCommands.GearDown) != 0)
            car.PrevGear();
    }

    /// <summary>
    /// Whatever the first three arms don't match becomes GearDown, so a new DriverCommand needs its
    /// own arm here.
    /// </summary>
    public static ReplayCommands Of(DriverCommand command) => command switch
    {
        DriverCommand.Reset => ReplayCommands.Reset,
        DriverCommand.Restore => ReplayCommands.Restore,
        DriverCommand.GearUp => ReplayCommands.GearUp,
        _ => ReplayCommands.GearDown,
    };
}
