namespace Rampwreck.Bench;

/// <summary>A car of the physics benchmark, driving in circles at a steady speed.</summary>
internal interface IBenchCar
{
    /// <summary>Sets the controls from the speed error; call before each step.</summary>
    void Drive();

    bool IsFinite();
}
