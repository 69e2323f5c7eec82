/*
 * Tells ContactTracker's Dispatch which collision callback both colliders of a pair receive.
 */
namespace Vantor.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
