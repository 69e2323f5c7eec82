/*
 * Chooses between kilometres and miles; KM is zero, so an unset value reads as KM.
 */
namespace Rampwreck.Vehicles;

public enum MeasurementSystem
{
    KM = 0,
    Mile = 1,
}
