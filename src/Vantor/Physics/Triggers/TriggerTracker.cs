namespace Vantor.Physics;

/// <summary>
/// Trigger overlaps, step by step. The narrow phase records what overlaps now; enter and exit come from the
/// difference to the previous step. Jitter does not test two sleeping (or static) bodies, so such a pair keeps
/// its previous state instead of exiting.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Lock gate = new();
    private readonly List<TriggerEvent> events = new();
    private readonly List<ColliderPair> scratch = new();
    private Dictionary<ColliderPair, TriggerBodies> current = new();
    private Dictionary<ColliderPair, TriggerBodies> previous = new();

    /// <summary>Called from the narrow phase (possibly from worker threads).</summary>
    public void Record(Collider a, Collider b)
    {
        var pair = ColliderPair.Of(a, b);
        lock (gate)
            current[pair] = new TriggerBodies(pair.First.attachedRigidbody, pair.Second.attachedRigidbody);
    }

    public void Collect()
    {
        foreach (var (pair, bodies) in previous)
        {
            if (!current.ContainsKey(pair) && NeitherAwake(pair))
                current[pair] = bodies;
        }
        foreach (var (pair, bodies) in current)
        {
            if (!previous.ContainsKey(pair))
                events.Add(new TriggerEvent(pair, bodies, Entered: true));
        }
        foreach (var (pair, bodies) in previous)
        {
            if (!current.ContainsKey(pair))
                events.Add(new TriggerEvent(pair, bodies, Entered: false));
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>Ends the overlaps of a collider that left the world; the exits go out with the next dispatch.</summary>
    public void Forget(Collider collider)
    {
        scratch.Clear();
        foreach (var pair in previous.Keys)
        {
            if (pair.Involves(collider))
                scratch.Add(pair);
        }
        foreach (var pair in scratch)
        {
            events.Add(new TriggerEvent(pair, previous[pair], Entered: false));
            previous.Remove(pair);
        }
    }

    public void Dispatch()
    {
        // Callbacks may disable colliders, which appends exits; the index walk delivers those too.
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, bodies, entered) = events[i];
            var callback = entered ? ScriptCallbacks.OnTriggerEnter : ScriptCallbacks.OnTriggerExit;
            ScriptCallbackDelivery.ToCollider(pair.First, bodies.First, callback, null, pair.Second);
            ScriptCallbackDelivery.ToCollider(pair.Second, bodies.Second, callback, null, pair.First);
        }
        events.Clear();
    }

    private static bool NeitherAwake(ColliderPair pair) =>
        pair.First.Host is not null && pair.Second.Host is not null && !IsAwake(pair.First) && !IsAwake(pair.Second);

    private static bool IsAwake(Collider collider) => collider.attachedRigidbody is { IsSimulated: true } body && body.Body.IsActive;
}
