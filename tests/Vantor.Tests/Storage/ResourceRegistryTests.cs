/*
 * Exercises ResourceRegistry: registering assets or factories under paths, loading them by path
 * and type, and changing their values from JSON files. The override tests write files into a
 * temporary directory, call ApplyOverrides after registering, then check the loaded asset or the
 * log entries caught by the shared sink. An override file is matched to a resource by its relative
 * path without the .json ending. The last test goes through the static Resources class instead of
 * the registry field.
 */
namespace Vantor.Tests.Storage;

public sealed class ResourceRegistryTests : IDisposable
{
    private readonly ResourceRegistry registry = new();
    private readonly CapturingLogSink logSink = new();
    private readonly TemporaryDirectory overrides = new();

    public enum Shadows
    {
        Off,
        Hard,
        Soft,
    }

    /// <summary>
    /// Each row pairs the JSON with a description that only serves the assertion's failure message.
    /// The rows cover broken syntax, a wrong root kind, an unknown member and two values that don't
    /// convert.
    /// </summary>
    public static TheoryData<string, string> MalformedOverrides => new()
    {
        { "{\"Distance\": 9,", "invalid JSON" },
        { "[1, 2]", "an array instead of an object" },
        { "{\"Distanse\": 9}", "a misspelt member" },
        { "{\"Distance\": \"far\"}", "a text where a number belongs" },
        { "{\"Shadows\": \"Blurry\"}", "an unknown enum name" },
    };

    [Fact]
    public void Load_finds_an_asset_by_path_and_type_only()
    {
        var settings = new CameraSettings();
        registry.Register("Settings", settings);

        Assert.Same(settings, registry.Load<CameraSettings>("Settings"));
        // Slashes at either end are ignored, and a base type such as object matches as well.
        Assert.Same(settings, registry.Load<object>("/Settings/"));
        Assert.Null(registry.Load<string>("Settings"));
        // Paths are case-sensitive, and a miss gives null, just as a wrong type does on the line
        // before.
        Assert.Null(registry.Load<CameraSettings>("settings"));
        Assert.Null(registry.Load<CameraSettings>("Missing"));
    }

    [Fact]
    public void A_factory_runs_once_on_first_load()
    {
        var builds = 0;
        registry.Register("Cars/Sedan", () =>
        {
            builds++;
            return new CameraSettings { Name = "Sedan" };
        });
        // Registering alone must not run the factory; the first Load does, and the second returns
        // the kept instance.
        Assert.Equal(0, builds);

        var first = registry.Load<CameraSettings>("Cars/Sedan");
        var second = registry.Load<CameraSettings>("Cars/Sedan");

        Assert.Equal(1, builds);
        Assert.Same(first, second);
        Assert.Equal("Sedan", first!.Name);
    }

    /// <summary>
    /// A folder matches itself and what lies below it at a slash boundary, so "TessalSDK" leaves
    /// out "TessalSDKExtra/Other" although the text is a prefix. The empty folder matches every
    /// path. The expected names follow the order of registration, not alphabetical order.
    /// </summary>
    [Theory]
    [InlineData("TessalSDK", new[] { "TessalSDK", "TessalSDK/Ads", "TessalSDK/Modules/Prefs" })]
    [InlineData("TessalSDK/Modules", new[] { "TessalSDK/Modules/Prefs" })]
    [InlineData("", new[] { "TessalSDK", "TessalSDK/Ads", "TessalSDKExtra/Other", "TessalSDK/Modules/Prefs" })]
    [InlineData("Nothing", new string[0])]
    public void LoadAll_gives_the_assets_of_a_type_in_a_folder_and_below(string folder, string[] expectedNames)
    {
        foreach (var path in new[] { "TessalSDK", "TessalSDK/Ads", "TessalSDKExtra/Other", "TessalSDK/Modules/Prefs" })
            registry.Register(path, () => new CameraSettings { Name = path });
        // Lies inside the folder but is a string, so the type filter has to drop it.
        registry.Register("TessalSDK/Label", "not a settings asset");

        var names = registry.LoadAll<CameraSettings>(folder).Select(settings => settings.Name);

        Assert.Equal(expectedNames, names);
    }

    [Fact]
    public void Registering_a_taken_or_empty_path_is_an_error()
    {
        registry.Register("Settings", new CameraSettings());

        var taken = Assert.Throws<InvalidOperationException>(() => registry.Register("Settings", new CameraSettings()));
        Assert.Contains("'Settings'", taken.Message);
        // With its slash trimmed, "/" leaves an empty path.
        Assert.Throws<ArgumentException>(() => registry.Register("/", new CameraSettings()));
    }

    [Fact]
    public void An_override_changes_only_the_values_it_names()
    {
        registry.Register("Settings", new CameraSettings { Name = "Chase", Distance = 6f, Height = 2f });
        registry.Register("Graphics/Quality", () => new QualityLevels());
        // The file holds a comment and a nested object that names one member only, so parsing must
        // accept the first and merging must reach into the second.
        WriteOverride("Settings.json", "{ \"Distance\": 8.5, // designers may comment\n \"Lens\": { \"FieldOfView\": 70 } }");
        WriteOverride("Graphics/Quality.json", "{ \"Shadows\": \"Soft\", \"Names\": [\"Low\", \"Ultra\"] }");

        registry.ApplyOverrides(overrides.Path, new EngineLog([logSink]));

        var camera = registry.Load<CameraSettings>("Settings")!;
        // Records compare by value, so this checks every member at once: Distance goes from 6 to
        // 8.5, FieldOfView from 60 to 70, and NearPlane keeps 0.3.
        Assert.Equal(new CameraSettings { Name = "Chase", Distance = 8.5f, Height = 2f, Lens = new LensSettings(70f, 0.3f) }, camera);
        var quality = registry.Load<QualityLevels>("Graphics/Quality")!;
        Assert.Equal(Shadows.Soft, quality.Shadows);
        // An array is replaced as a whole: two names take the place of three, with no "High" left
        // over.
        Assert.Equal(["Low", "Ultra"], quality.Names);
        Assert.Equal(60, quality.TargetFrameRate);
        Assert.True(logSink.Contains(LogType.Log, "Graphics/Quality"));
    }

    [Theory]
    [MemberData(nameof(MalformedOverrides))]
    public void A_malformed_override_is_a_warning_and_the_defaults_stay(string json, string problem)
    {
        var settings = new CameraSettings();
        registry.Register("Settings", settings);
        WriteOverride("Settings.json", json);

        registry.ApplyOverrides(overrides.Path, new EngineLog([logSink]));

        // The very instance registered must come back, so a failed override can't leave a
        // half-changed copy.
        Assert.Same(settings, registry.Load<CameraSettings>("Settings"));
        Assert.True(logSink.Contains(LogType.Warning, overrides.File("Settings.json")), $"No warning for {problem}.");
    }

    [Fact]
    public void An_override_for_no_registered_resource_is_a_warning()
    {
        // Nothing is registered here and the JSON is valid, so the warning can only come from the
        // unmatched name.
        WriteOverride("Setings.json", "{}");

        registry.ApplyOverrides(overrides.Path, new EngineLog([logSink]));

        Assert.True(logSink.Contains(LogType.Warning, "Setings"));
    }

    [Fact]
    public void The_facade_uses_the_current_runtime()
    {
        // The static Resources calls below are handed no runtime, so they succeed only if creating
        // this one makes it current.
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [logSink] });
        runtime.Resources.Register("TessalSDK/RuntimeSettings", new CameraSettings { Name = "sdk" });

        Assert.Equal("sdk", Resources.Load<CameraSettings>("TessalSDK/RuntimeSettings")!.Name);
        Assert.Single(Resources.LoadAll<CameraSettings>("TessalSDK"));
    }

    public void Dispose() => overrides.Dispose();

    private void WriteOverride(string relativePath, string json)
    {
        var path = overrides.File(relativePath);
        // A path such as "Graphics/Quality.json" needs its folder before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public sealed record LensSettings(float FieldOfView = 60f, float NearPlane = 0.3f);

    public sealed record CameraSettings
    {
        public string Name { get; init; } = "Chase";

        public float Distance { get; init; } = 6f;

        public float Height { get; init; } = 2f;

        public LensSettings Lens { get; init; } = new();
    }

    /// <summary>
    /// Holds its values in public fields, unlike the init properties of CameraSettings, so
    /// overrides are tested on both kinds of member.
    /// </summary>
    public sealed class QualityLevels
    {
        public Shadows Shadows = Shadows.Hard;
        public int TargetFrameRate = 60;
        public string[] Names = ["Low", "Medium", "High"];
    }
}
