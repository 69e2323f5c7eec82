/*
 * Takes objects and components out of the graph, either through a queue emptied at the end of the
 * frame or at once. ScheduleDestroy only records a target with its due time;
 * ProcessPendingDestroys later hands the due ones to DestroyNow. A game object goes depth first,
 * children before its own components, and then leaves the shared lists. Callbacks run along the
 * way and may schedule or destroy more, so the loops walk copies or re-read the count.
 */
namespace Vantor;

internal sealed partial class SceneGraph
{
    private readonly List<(Object target, float dueTime)> pendingDestroy = new();

    public void ScheduleDestroy(Object target, float delay)
    {
        // A delay of zero or less is due at the next pass whatever the clock says; at time 10 a
        // delay of 2.5 gives 12.5.
        var due = delay > 0f ? Runtime.Clock.time + delay : float.NegativeInfinity;
        pendingDestroy.Add((target, due));
    }

    /// <summary>Runs at the end of the frame: destroys everything whose time has come.</summary>
    public void ProcessPendingDestroys()
    {
        if (pendingDestroy.Count == 0)
            return;
        var now = Runtime.Clock.time;
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            var (target, due) = pendingDestroy[i];
            if (due > now)
                continue;
            // The entry leaves before any callback runs, and stepping i back keeps the entry that
            // slides into its place from being skipped. Entries appended by callbacks are reached
            // in this same pass.
            pendingDestroy.RemoveAt(i--);
            if (!target.IsDestroyed)
                DestroyNow(target);
        }
    }

    public void DestroyNow(Object target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform transform:
                DestroyObject(transform.gameObject);
                break;
            case Component component:
                DestroyComponent(component);
                component.gameObject.RemoveComponent(component);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        foreach (var child in go.transform.Children.ToArray())
            DestroyObject(child.gameObject);
        foreach (var component in go.Components.ToArray())
            DestroyComponent(component);
        go.MarkDestroyed();
        // Detaching follows the destroyed mark and precedes the list removals, because
        // OnParentChanged adds an object without a parent to the roots.
        go.transform.SetParent(null, true);
        roots.Remove(go);
        all.Remove(go);
        heldBack.Remove(go);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Disable comes before destroy, and both run while IsDestroyed is still false. A component
        // that never awoke hears neither.
        if (component.EnabledInGraph)
        {
            component.EnabledInGraph = false;
            component.HandleDisable();
        }
        if (component.Awakened)
            component.HandleDestroy();
        component.MarkDestroyed();
    }

    /// <summary>Destroys every object not kept across loads (used when a scene replaces the current one).</summary>
    public void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
                DestroyObject(root);
        }
        pendingDestroy.RemoveAll(entry => entry.target.IsDestroyed);
    }
}
