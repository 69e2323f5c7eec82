using Vantor;

namespace Tessal.Core;

/// <summary>
/// The scene component through which the <see cref="EventDispatcher"/> receives the engine's callbacks. Every list
/// starts with one empty handler, so relaying never checks for an empty list.
/// </summary>
public sealed class LifecycleProxy : Script
{
    public event Action Started = static () => { };

    public event Action GuiPass = static () => { };

    public event Action AfterUpdate = static () => { };

    public event Action<bool> FocusChanged = static _ => { };

    public event Action<bool> SuspendChanged = static _ => { };

    protected override void Start() => Started();

    protected override void OnGUI() => GuiPass();

    // LateUpdate runs once per frame after every Update and the routines resumed in it.
    protected override void LateUpdate() => AfterUpdate();

    protected override void OnApplicationFocus(bool hasFocus) => FocusChanged(hasFocus);

    protected override void OnApplicationPause(bool paused) => SuspendChanged(paused);
}
