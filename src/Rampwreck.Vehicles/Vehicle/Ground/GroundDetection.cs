using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The scene's registry of ground surfaces: a config per <see cref="GroundType"/> and the ground entity of each object.</summary>
public sealed class GroundDetection : Singleton<GroundDetection>
{
    public GroundType DefaultGroundType = GroundType.Asphalt;

    public List<GroundConfig> Configs = [];

    private readonly Dictionary<GameObject, IGroundEntity?> GroundsDictionary = new();

    private readonly Dictionary<GroundType, GroundConfig> ConfigsDict = new();

    // Stays the same empty config when the default surface has none: a wheel treats a different config object as
    // a change of surface, so a fresh one on every lookup would read as a new surface on every step.
    private GroundConfig DefaultGroundConfig = new();

    /// <summary>
    /// The default surface of the scene's registry, or of one instantiated from the resources settings when the
    /// scene has none yet; an empty config when even that is impossible. The registry's empty config when its
    /// default surface has no config.
    /// </summary>
    public static GroundConfig GetDefaultGroundConfig
    {
        get
        {
            var registry = Instance ?? CreateFromSettings();
            return registry?.DefaultGroundConfig ?? new GroundConfig();
        }
    }

    public static GroundConfig GetGroundConfig(GroundType type)
    {
        var registry = Instance;
        if (registry is null)
        {
            Debug.LogError("Scene without GroundDetection");
            return new GroundConfig();
        }
        return registry.ConfigsDict.TryGetValue(type, out var config) ? config : registry.DefaultGroundConfig;
    }

    /// <summary>The ground entity of <paramref name="go"/> (looked up once per object), or none.</summary>
    public static IGroundEntity? GetGroundEntity(GameObject go)
    {
        var registry = Instance;
        if (registry is null)
        {
            Debug.LogError("Scene without GroundDetection");
            return null;
        }
        if (!registry.GroundsDictionary.TryGetValue(go, out var entity))
        {
            entity = go.GetComponent<IGroundEntity>();
            registry.GroundsDictionary.Add(go, entity);
        }
        return entity;
    }

    protected override void AwakeSingleton()
    {
        ConfigsDict.Clear();
        foreach (var config in Configs)
        {
            if (!ConfigsDict.TryAdd(config.GroundType, config))
                Debug.LogError("Has duplicate type configs");
        }
        if (ConfigsDict.TryGetValue(DefaultGroundType, out var defaultConfig))
            DefaultGroundConfig = defaultConfig;
        else
            Debug.LogWarning($"GroundDetection has no config for its default ground type {DefaultGroundType}; wheels get no grip there.");
    }

    private static GroundDetection? CreateFromSettings()
    {
        var template = B.ResourcesSettings.DefaultGroundDetection;
        if (template is null)
        {
            Debug.LogError("Scene without GroundDetection");
            return null;
        }
        Instantiate(template);
        Debug.Log("GroundDetection has been created");
        var registry = Instance;
        if (registry is null)
            Debug.LogError($"Template {template.Name} holds no GroundDetection");
        return registry;
    }
}
