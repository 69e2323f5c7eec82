namespace Vantor;

internal sealed partial class SceneGraph
{
    private readonly List<GameObject> heldBack = new();
    private int activationHolds;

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

    // The whole hierarchy takes its new state before any component hears of it, so a component that wakes with its
    // object already finds the children that woke with it (a vehicle measuring its body's renderers).
    private void ApplyActive(GameObject go, bool active)
    {
        var changed = new List<GameObject>();
        MarkActive(go, active, changed);
        foreach (var node in changed)
        {
            if (!active)
                DeactivateComponents(node);
            else if (activationHolds > 0)
            {
                if (!heldBack.Contains(node))
                    heldBack.Add(node);
            }
            else if (node.activeInHierarchy)
                ActivateComponents(node);
        }
    }

    /// <summary>Sets the hierarchy flag of <paramref name="go"/> and its children, listing the objects it changed, parents first.</summary>
    private static void MarkActive(GameObject go, bool active, List<GameObject> changed)
    {
        if (go.activeInHierarchy != active)
        {
            go.activeInHierarchy = active;
            changed.Add(go);
        }
        foreach (var child in go.transform.Children)
            MarkActive(child.gameObject, active && child.gameObject.activeSelf, changed);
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
}
