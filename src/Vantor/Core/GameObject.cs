/*
 * Holds one scene node's components in a list that starts with its transform, and answers
 * component lookups on the node, up its parents or down its children. Adding a component, or
 * changing the active flag, updates local state first and then tells the scene graph captured at
 * construction. The searches run over the component list and skip destroyed entries, and the
 * hierarchy walks follow the transforms. The static finders instead ask the graph of whichever
 * runtime is current at the call.
 */
namespace Vantor;

/// <summary>A node of the scene: a name, tag, layer, active flag, a transform and its components.</summary>
public sealed class GameObject : Object
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    private int layerIndex;

    public GameObject(string name = "GameObject", params Type[] componentTypes)
    {
        this.name = name;
        Graph = Runtime.Current.Graph;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        // Registered before the requested types are added, so the graph already knows this object
        // when OnComponentAdded arrives for them. The transform is put in the list directly and
        // raises no such call.
        Graph.Register(this);
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    internal SceneGraph Graph { get; }

    public Transform transform { get; }

    public string tag { get; set; } = Untagged;

    /// <summary>Layer index 0..31.</summary>
    public int layer
    {
        get => layerIndex;
        set
        {
            // Out-of-range values throw instead of being clamped: 31 is accepted, 32 is not, and
            // the old layer stays.
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layerIndex = value;
        }
    }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy { get; internal set; } = true;

    /// <summary>Whether the object is kept across scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => string.Equals(tag, value, StringComparison.Ordinal);

    /// <summary>
    /// Changes only this object's own flag; activeInHierarchy is a separate value, and the graph is
    /// told only on a real change.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value)
            return;
        activeSelfFlag = value;
        Graph.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already given the object its one
        // transform. The check runs before the instance is created, which needs a public
        // parameterless constructor.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to the destroyed object {name}.");
        // The owner and the list entry must be set before the graph is told: gameObject throws on
        // an unattached component, and lookups made during that call should find the new one.
        component.Attach(this);
        components.Add(component);
        Graph.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // Components are tried in the order they were added, so the first of several matches wins.
        // T may be an interface.
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing the list, which lets the child walk gather many objects into
        // one.
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = transform; node is not null; node = node.parent)
        {
            var go = node.gameObject;
            // An inactive object is passed over but the climb goes on: from an inactive door under
            // an active car, the car's component is still found.
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Unlike the climb to parents, an inactive object ends the search of its whole branch.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Depth first: a match deep under the first child beats one directly on the second.
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    internal void CollectComponentsInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        CollectComponents(into);
        foreach (var child in transform.Children)
            child.gameObject.CollectComponentsInChildren(into, includeInactive);
    }

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every script of this object that declares it, with
    /// <paramref name="value"/> as its one argument when it takes one.
    /// </summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        // Delivery is attempted whatever the options; they only decide whether a missing receiver
        // is logged.
        if (!MessageReceivers.Deliver(this, methodName, value) && options == SendMessageOptions.RequireReceiver)
            Debug.LogError($"SendMessage {LogText.Escape(methodName)} has no receiver on {LogText.Escape(name)}.");
    }

    /// <summary>The active object with this name, or with this path of names from a root ("Car/Body/Door").</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Graph.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Graph.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Graph.FindGameObjectsWithTag(tag);
}
