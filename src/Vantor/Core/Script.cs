using System.Collections;

namespace Vantor;

/// <summary>
/// Base of every game component. Override the callbacks you need; the runtime detects overrides once per type
/// and calls nothing else, so idle callbacks cost nothing.
/// </summary>
public abstract class Script : Behaviour
{
    private ScriptCallbacks? callbacks;

    internal ScriptCallbacks Callbacks => callbacks ??= ScriptCallbackTable.For(GetType());

    internal bool Started { get; set; }

    internal bool Has(ScriptCallbacks callback) => (Callbacks & callback) != 0;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnGUI() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// A collision of this object began. Public, unlike the other callbacks, so that a component on a body of its own
    /// that belongs to this object (a loose part hanging on a vehicle) can hand its collisions on as this object's.
    /// </summary>
    public virtual void OnCollisionEnter(Physics.Collision collision) { }

    protected internal virtual void OnCollisionStay(Physics.Collision collision) { }

    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }

    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <param name="breakForce">The force (N) or torque (N·m) that broke the joint.</param>
    protected internal virtual void OnJointBreak(float breakForce) { }

    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.Graph.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            gameObject.Graph.Runtime.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => gameObject.Graph.Runtime.Routines.StopAll(this);

    internal override void HandleAwake()
    {
        if (Has(ScriptCallbacks.Awake))
            Awake();
    }

    internal override void HandleEnable()
    {
        gameObject.Graph.Runtime.Scripts.Enable(this);
        if (Has(ScriptCallbacks.OnEnable))
            OnEnable();
    }

    internal override void HandleDisable()
    {
        gameObject.Graph.Runtime.Scripts.Disable(this);
        if (Has(ScriptCallbacks.OnDisable))
            OnDisable();
    }

    internal override void HandleDestroy()
    {
        gameObject.Graph.Runtime.Routines.StopAll(this);
        if (Has(ScriptCallbacks.OnDestroy))
            OnDestroy();
    }
}
