namespace Rampwreck.Vehicles;

/// <summary>A layer number of the engine, 0..31.</summary>
public readonly record struct Layer(int value)
{
    public static implicit operator int(Layer layer) => layer.value;
}
