using System.Numerics;

namespace Vantor;

/// <summary>
/// Base of everything the engine owns. References stay valid after destruction; <see cref="IsDestroyed"/>
/// (or <c>obj.Alive()</c>) tells whether the object still takes part in the game.
/// </summary>
public abstract class Object
{
    public virtual string name { get; set; } = string.Empty;

    public bool IsDestroyed { get; private set; }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Destroys a game object or component at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Runtime.Current.Graph.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once, skipping the end-of-frame deferral. Meant for tests and tools.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Runtime.Current.Graph.DestroyNow(obj);
    }

    public static GameObject Instantiate(Template template) =>
        Instantiate(template, Vector3.Zero, Quaternion.Identity);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Graph.Instantiate(template, position, rotation, parent);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is not null)
            Runtime.Current.Graph.KeepAcrossLoads(go);
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Graph.FindObjectsOfType<T>(includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Graph.FindObjectOfType<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
