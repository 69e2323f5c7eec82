namespace Vantor.Physics;

/// <summary>The bodies of a trigger pair's colliders (null for static ones), remembered for the exit callback.</summary>
internal readonly record struct TriggerBodies(Rigidbody? First, Rigidbody? Second);
