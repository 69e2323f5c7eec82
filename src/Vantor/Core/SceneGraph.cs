using System.Numerics;

namespace Vantor;

/// <summary>
/// Every object of one runtime, their lifecycle (awake, enable, disable, destroy) and the lookups over them.
/// </summary>
internal sealed class SceneGraph
{
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> all = new();
    private readonly List<(Object target, float dueTime)> pendingDestroy = new();
    private readonly List<GameObject> heldBack = new();
    private int activationHolds;

    public SceneGraph(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public void Register(GameObject go)
    {
        roots.Add(go);
        all.Add(go);
    }

    public void OnParentChanged(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null)
            roots.Remove(go);
        if (newParent is null)
            roots.Add(go);
        else
            go.KeptAcrossLoads = false;
        RefreshActive(go);
    }

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.KeptAcrossLoads = true;
    }

    /// <summary>
    /// Holds back awake and enable of objects created until the matching release, so that builders
    /// (templates, scenes) finish and place the whole hierarchy before any component runs.
    /// </summary>
    public void HoldActivation() => activationHolds++;

    public void ReleaseActivation()
    {
        if (--activationHolds > 0)
            return;
        var batch = heldBack.ToArray();
        heldBack.Clear();
        foreach (var go in batch)
        {
            if (!go.IsDestroyed && go.activeInHierarchy)
                ActivateComponents(go);
        }
    }

    public void OnComponentAdded(Component component)
    {
        var go = component.gameObject;
        if (activationHolds > 0)
        {
            if (!heldBack.Contains(go))
                heldBack.Add(go);
            return;
        }
        if (go.activeInHierarchy)
            Activate(component);
    }

    public void RefreshActive(GameObject go)
    {
        var parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        ApplyActive(go, parentActive && go.activeSelf);
    }

    private void ApplyActive(GameObject go, bool active)
    {
        if (go.activeInHierarchy != active)
        {
            go.activeInHierarchy = active;
            if (active)
            {
                if (activationHolds > 0)
                {
                    if (!heldBack.Contains(go))
                        heldBack.Add(go);
                }
                else
                {
                    ActivateComponents(go);
                }
            }
            else
            {
                DeactivateComponents(go);
            }
        }
        foreach (var child in go.transform.Children.ToArray())
            ApplyActive(child.gameObject, active && child.gameObject.activeSelf);
    }

    private void ActivateComponents(GameObject go)
    {
        foreach (var component in go.Components.ToArray())
        {
            if (!go.activeInHierarchy || go.IsDestroyed)
                return;
            Activate(component);
        }
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (!component.Awakened)
        {
            component.Awakened = true;
            component.HandleAwake();
        }
        RefreshEnabled(component);
    }

    private void DeactivateComponents(GameObject go)
    {
        foreach (var component in go.Components.ToArray())
        {
            if (component is Script script)
                Runtime.Routines.StopAll(script);
            RefreshEnabled(component);
        }
    }

    /// <summary>Brings a component's enable state in line with its own flag and its object's activity.</summary>
    public void RefreshEnabled(Component component)
    {
        if (!component.Awakened || component.IsDestroyed)
            return;
        var shouldBeEnabled = component.SelfEnabled && component.gameObject.activeInHierarchy;
        if (shouldBeEnabled == component.EnabledInGraph)
            return;
        component.EnabledInGraph = shouldBeEnabled;
        if (shouldBeEnabled)
            component.HandleEnable();
        else
            component.HandleDisable();
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        HoldActivation();
        GameObject built;
        try
        {
            built = template.Build();
            built.transform.SetParent(parent, false);
            built.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            ReleaseActivation();
        }
        return built;
    }

    public void ScheduleDestroy(Object target, float delay)
    {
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
        go.transform.SetParent(null, true);
        roots.Remove(go);
        all.Remove(go);
        heldBack.Remove(go);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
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

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var go in all)
        {
            if (go is T match)
            {
                if (includeInactive || go.activeInHierarchy)
                    found.Add(match);
                continue;
            }
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            foreach (var component in go.Components)
            {
                if (component is T hit && !component.IsDestroyed && (includeInactive || component.SelfEnabled))
                    found.Add(hit);
            }
        }
        return found.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in all)
        {
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            foreach (var component in go.Components)
            {
                if (component is T hit && !component.IsDestroyed && (includeInactive || component.SelfEnabled))
                    return hit;
            }
        }
        return null;
    }

    public GameObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        var candidates = nameOrPath.StartsWith('/') ? roots : all;
        var rest = parts.Length > 1 ? string.Join('/', parts, 1, parts.Length - 1) : null;
        foreach (var go in candidates)
        {
            if (!go.activeInHierarchy || go.name != parts[0])
                continue;
            var target = rest is null ? go : go.transform.Find(rest)?.gameObject;
            if (target is not null && target.activeInHierarchy)
                return target;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in all)
        {
            if (go.activeInHierarchy && go.CompareTag(tag))
                return go;
        }
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        all.Where(go => go.activeInHierarchy && go.CompareTag(tag)).ToArray();
}
