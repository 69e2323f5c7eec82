namespace Rampwreck.Vehicles;

/// <summary>What the driver's commands ask of a car's lights; the car's lighting component answers it.</summary>
public interface ICarLighting
{
    void SwitchMainLights();

    void TurnsEnable(TurnsStates state);
}
