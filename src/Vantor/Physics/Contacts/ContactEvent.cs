/*
 * ContactTracker queues these while collecting or forgetting pairs; its Dispatch delivers them in
 * order.
 */
namespace Vantor.Physics;

internal readonly record struct ContactEvent(ContactPair Pair, ContactPhase Phase);
