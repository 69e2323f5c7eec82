namespace Vantor;

/// <summary>A piece of behaviour or data attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Object
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    internal bool Awakened { get; set; }

    internal bool EnabledInGraph { get; set; }

    /// <summary>Whether the component counts as switched on (a behaviour's own flag; plain components always are).</summary>
    internal virtual bool SelfEnabled => true;

    internal void Attach(GameObject go) => owner = go;

    // Engine hooks, called by the scene graph in the lifecycle order. Engine components (bodies, colliders)
    // register with their subsystems here; scripts forward them to the game's callbacks.
    internal virtual void HandleAwake() { }

    internal virtual void HandleEnable() { }

    internal virtual void HandleDisable() { }

    internal virtual void HandleDestroy() { }
}
