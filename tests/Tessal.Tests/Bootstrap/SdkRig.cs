using Tessal.Core;
using Tessal.Tests.Helpers;
using Vantor;
using SdkBootstrap = Tessal.Core.Bootstrap;

namespace Tessal.Tests.Bootstrap;

/// <summary>
/// A headless engine started as the executable starts it: the SDK's resources registered, the game's own assets
/// added, designers' JSON overrides applied, then <see cref="SdkBootstrap.Initialize(TimeProvider)"/> before any scene.
/// </summary>
public sealed class SdkRig : IDisposable
{
    private SdkRig(
        bool editor,
        BootstrapSettings? bootstrapSettings,
        Action<ResourceRegistry>? content,
        IReadOnlyDictionary<string, string>? overrides,
        bool initialize)
    {
        Runtime = SdkRuntime.Create(out var log, isEditor: editor);
        Log = log;
        if (bootstrapSettings is null)
            TessalResources.Register(Runtime.Resources);
        else
            RegisterInstead(bootstrapSettings);
        content?.Invoke(Runtime.Resources);
        if (overrides is not null)
            ApplyOverrides(overrides);
        if (initialize)
            SdkBootstrap.Initialize(Clock);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public ManualClock Clock { get; } = new();

    /// <summary>Every line of the engine log ("source: message" for the SDK's), oldest first, every severity.</summary>
    public string[] SdkLines => Log.Entries.Select(entry => entry.Message).ToArray();

    /// <param name="bootstrapSettings">A game's own bootstrap settings in place of the shipped ones.</param>
    /// <param name="content">Registers the game's own assets beside the SDK's.</param>
    /// <param name="overrides">JSON overrides by resource path, as a designer ships them.</param>
    public static SdkRig Start(
        bool editor = false,
        BootstrapSettings? bootstrapSettings = null,
        Action<ResourceRegistry>? content = null,
        IReadOnlyDictionary<string, string>? overrides = null) =>
        new(editor, bootstrapSettings, content, overrides, initialize: true);

    /// <summary>The engine with the SDK's resources, before the SDK is initialised.</summary>
    public static SdkRig Prepare() => new(editor: false, null, null, null, initialize: false);

    public void Dispose()
    {
        TessalSDK.ForgetInstance();
        Runtime.Dispose();
    }

    private void RegisterInstead(BootstrapSettings bootstrapSettings)
    {
        Runtime.Resources.Register(BootstrapSettings.ResourcePath, bootstrapSettings);
        Runtime.Resources.Register(RuntimeSettings.ResourcePath, TessalResources.CreateRuntimeSettings());
        Runtime.Resources.Register(TessalResources.AdNetworkSettingsPath, new Tessal.Modules.SimulatedAdNetworkSettings());
    }

    private void ApplyOverrides(IReadOnlyDictionary<string, string> overrides)
    {
        using var folder = new TemporaryDirectory();
        foreach (var (path, json) in overrides)
        {
            var file = Path.Combine(folder.Path, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }
        Runtime.Resources.ApplyOverrides(folder.Path, Runtime.Log);
    }
}
