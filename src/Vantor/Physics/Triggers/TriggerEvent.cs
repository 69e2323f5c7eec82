namespace Vantor.Physics;

/// <summary>A trigger pair that started or stopped overlapping, with the bodies the colliders belonged to then.</summary>
internal readonly record struct TriggerEvent(ColliderPair Pair, TriggerBodies Bodies, bool Entered);
