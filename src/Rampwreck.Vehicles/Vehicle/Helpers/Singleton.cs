using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A scene component that exists once per scene: a later one removes itself at creation and the first keeps serving.</summary>
public abstract class Singleton<T> : Script where T : Singleton<T>
{
    public bool dontDestroyOnLoad;

    private static readonly RuntimeSlot<T> instance = new();

    /// <summary>The registered instance; none before the first one wakes or after it is destroyed.</summary>
    public static T? Instance => instance.Value is { IsDestroyed: false } alive ? alive : null;

    protected override void Awake()
    {
        if (Instance is { } existing && !ReferenceEquals(existing, this))
        {
            Destroy(this);
            return;
        }
        instance.Value = (T)this;
        if (dontDestroyOnLoad)
            DontDestroyOnLoad(gameObject);
        AwakeSingleton();
    }

    protected virtual void AwakeSingleton() { }
}
