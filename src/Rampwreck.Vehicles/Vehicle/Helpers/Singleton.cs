using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A scene component that exists once per scene: a later one removes itself at creation and the first keeps serving.</summary>
public abstract class Singleton<T> : Script where T : Singleton<T>
{
    public bool dontDestroyOnLoad;

    [ThreadStatic]
    private static T? _Instance;

    [ThreadStatic]
    private static Runtime? instanceRuntime;

    /// <summary>The registered instance; none before the first one wakes or after it is destroyed.</summary>
    public static T? Instance =>
        _Instance.Alive() && ReferenceEquals(instanceRuntime, Runtime.CurrentOrNull) ? _Instance : null;

    protected override void Awake()
    {
        if (Instance is { } existing && !ReferenceEquals(existing, this))
        {
            Destroy(this);
            return;
        }
        _Instance = (T)this;
        instanceRuntime = Runtime.Current;
        if (dontDestroyOnLoad)
            DontDestroyOnLoad(gameObject);
        AwakeSingleton();
    }

    protected virtual void AwakeSingleton() { }
}
