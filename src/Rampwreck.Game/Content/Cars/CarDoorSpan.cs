namespace Rampwreck.Game;

/// <summary>Where one door sits along the body, as shares of the body's length from its middle (+0.5 is the front end).</summary>
public readonly record struct CarDoorSpan(float Front, float Rear)
{
    public bool Contains(float along) => along <= Front && along > Rear;
}
