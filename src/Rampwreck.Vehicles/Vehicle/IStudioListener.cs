namespace Rampwreck.Vehicles;

/// <summary>A vehicle's sound component, which carries the player's audio listener while the player drives it.</summary>
public interface IStudioListener
{
    void AddStudioListiner();

    void RemoveStudioListiner();
}
