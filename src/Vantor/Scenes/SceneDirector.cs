namespace Vantor;

/// <summary>
/// The scenes a runtime knows and the one that is loaded. Loads are requested at any time and carried out
/// at the end of the frame, so no object disappears in the middle of a frame.
/// </summary>
public sealed class SceneDirector
{
    private readonly Runtime runtime;
    private readonly List<(string name, Action build)> registered = new();
    private string? requested;

    internal SceneDirector(Runtime runtime) => this.runtime = runtime;

    public Scene ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built, with the new scene.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> Names => registered.Select(entry => entry.name);

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    /// <summary>Adds a scene, or replaces the builder of one with the same name.</summary>
    public void Register(string name, Action build)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A scene needs a name.", nameof(name));
        ArgumentNullException.ThrowIfNull(build);
        var index = IndexOf(name);
        if (index >= 0)
            registered[index] = (name, build);
        else
            registered.Add((name, build));
    }

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!IsRegistered(name))
            throw new ArgumentException($"Scene '{name}' is not registered. Known scenes: {string.Join(", ", Names)}.", nameof(name));
        requested = name;
    }

    /// <summary>Loads a scene at once; for start-up, tests and tools.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ProcessRequest();
    }

    internal void ProcessRequest()
    {
        if (requested is null)
            return;
        var name = requested;
        requested = null;
        var index = IndexOf(name);
        runtime.Graph.DestroySceneObjects();
        ActiveScene = new Scene(name, index);
        runtime.Clock.MarkLevelLoaded();
        runtime.Graph.HoldActivation();
        try
        {
            registered[index].build();
        }
        finally
        {
            runtime.Graph.ReleaseActivation();
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    private int IndexOf(string name) => registered.FindIndex(entry => entry.name == name);
}
