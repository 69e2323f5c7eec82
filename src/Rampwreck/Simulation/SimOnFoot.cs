using Rampwreck.Game;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>
/// The player of a run on foot: the character starts beside the car, walks through a gamepad's left stick as the
/// script's walk says, and gets in and out when the script says enter and exit. The script's car controls reach the
/// car only while the player is in it.
/// </summary>
public sealed class SimOnFoot
{
    private readonly SimpleCharacterController character;
    private readonly CarController car;
    private readonly ScriptedInputSource stick;

    private SimOnFoot(SimpleCharacterController character, CarController car, ScriptedInputSource stick)
    {
        this.character = character;
        this.car = car;
        this.stick = stick;
    }

    /// <summary>Whether the character walks (rather than the player driving), as the run stands.</summary>
    public bool OnFoot => character.Alive() && character.gameObject.activeSelf;

    /// <summary>Whether the player drives <see cref="car"/> now.</summary>
    public bool Driving => PlayerController.Instance is { IsInitialized: true } player && player.Car == car;

    /// <summary>Stands the player on foot <see cref="OnFootStart.DistanceFromCar"/> m beside <paramref name="car"/>, walking by the devices of <paramref name="runtime"/>.</summary>
    public static SimOnFoot Start(Runtime runtime, CarController car)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var stick = new ScriptedInputSource();
        runtime.Input.Source = stick;
        return new SimOnFoot(OnFootStart.Place(car), car, stick);
    }

    /// <summary>Holds the stick where the script's walk at <paramref name="time"/> puts it.</summary>
    public void Walk(InputScript script, float time)
    {
        var walk = script.WalkAt(time);
        stick.SetAxis(AxisSource.LeftStickX, walk.X);
        stick.SetAxis(AxisSource.LeftStickY, walk.Y);
    }

    /// <summary>Gets into the car the character looks at, or out of the car the player drives.</summary>
    public void Run(ScriptActionKind kind)
    {
        if (kind == ScriptActionKind.Enter && OnFoot)
            character.TryEnterCar();
        else if (kind == ScriptActionKind.Exit && Driving)
            car.ExitFromCar();
    }
}
