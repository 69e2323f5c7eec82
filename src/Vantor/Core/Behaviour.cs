/*
 * Keeps a component's own on/off flag and tells the scene graph when it changes.
 */
namespace Vantor;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            // Before awakening or after destruction only the flag changes; the graph hears
            // nothing.
            if (!IsDestroyed && Awakened)
                gameObject.Graph.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    internal override bool SelfEnabled => enabledSelf;
}
