/*
 * Lets objects outside the scene use engine callbacks and coroutines. The constructor puts one
 * LifecycleProxy on a new host object, and everything later goes through that proxy. Each event's
 * add and remove forward to the proxy's event of the same name, so the dispatcher keeps no handler
 * list of its own, and routines are started and stopped on that same proxy.
 */
using System.Collections;
using Vantor;

namespace Tessal.Core;

/// <summary>
/// Gives plain SDK objects the engine's lifecycle through one hidden scene object, "LifecycleProxy", that survives
/// scene loads. Built on the thread of the runtime it serves.
/// </summary>
public sealed class EventDispatcher : IEventDispatcher
{
    private readonly LifecycleProxy proxy;

    public EventDispatcher()
    {
        var host = new GameObject(nameof(LifecycleProxy));
        proxy = host.AddComponent<LifecycleProxy>();
        // Without this, a scene load would take the host away, and with it the handlers and
        // routines the proxy holds.
        Vantor.Object.DontDestroyOnLoad(host);
    }

    public event Action Started
    {
        add => proxy.Started += value;
        remove => proxy.Started -= value;
    }

    public event Action GuiPass
    {
        add => proxy.GuiPass += value;
        remove => proxy.GuiPass -= value;
    }

    public event Action AfterUpdate
    {
        add => proxy.AfterUpdate += value;
        remove => proxy.AfterUpdate -= value;
    }

    public event Action<bool> FocusChanged
    {
        add => proxy.FocusChanged += value;
        remove => proxy.FocusChanged -= value;
    }

    public event Action<bool> SuspendChanged
    {
        add => proxy.SuspendChanged += value;
        remove => proxy.SuspendChanged -= value;
    }

    public Coroutine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return proxy.StartCoroutine(routine);
    }

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="delaySeconds"/> is not a finite number.</exception>
    public Coroutine StartWithDelay(Action action, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        // NaN and both infinities are refused here; zero and negative delays pass through to
        // DelayedCall.
        if (!float.IsFinite(delaySeconds))
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "A delay is a finite number of seconds.");
        return proxy.StartCoroutine(new DelayedCall(action, delaySeconds));
    }

    public void StopRoutine(Coroutine handle) => proxy.StopCoroutine(handle);
}
