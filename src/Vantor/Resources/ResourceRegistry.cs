using System.Text.Json;

namespace Vantor;

/// <summary>
/// Assets by path ("Settings", "TessalSDK/RuntimeSettings"), registered by the content code. Paths use '/' and are
/// compared exactly.
/// </summary>
public sealed class ResourceRegistry
{
    private const string OverrideExtension = ".json";

    private readonly Dictionary<string, ResourceEntry> entriesByPath = new(StringComparer.Ordinal);
    private readonly List<ResourceEntry> entriesInOrder = [];

    /// <exception cref="InvalidOperationException">Something is already registered at <paramref name="path"/>.</exception>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Add(new ResourceEntry(NormalizePath(path, allowRoot: false), asset));
    }

    /// <summary>Registers an asset built by <paramref name="factory"/> the first time it is loaded, then kept.</summary>
    /// <exception cref="InvalidOperationException">Something is already registered at <paramref name="path"/>.</exception>
    public void Register<T>(string path, Func<T> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Add(new ResourceEntry(NormalizePath(path, allowRoot: false), factory));
    }

    /// <summary>The asset at <paramref name="path"/>, or null when there is none or it is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string path)
        where T : class =>
        entriesByPath.TryGetValue(NormalizePath(path, allowRoot: false), out var entry) ? entry.Asset as T : null;

    /// <summary>
    /// Every <typeparamref name="T"/> registered at <paramref name="folder"/> or under it, in registration order;
    /// an empty folder means every asset.
    /// </summary>
    public T[] LoadAll<T>(string folder)
        where T : class
    {
        var prefix = NormalizePath(folder, allowRoot: true);
        return entriesInOrder
            .Where(entry => IsInFolder(entry.Path, prefix))
            .Select(entry => entry.Asset as T)
            .OfType<T>()
            .ToArray();
    }

    /// <summary>
    /// Applies the designers' overrides: each "&lt;path&gt;.json" under <paramref name="directory"/> is laid over the
    /// asset registered at that path, replacing it with a copy holding the overridden values. Call it after the content
    /// is registered and before assets are loaded, since earlier loads keep the unchanged asset. A file that cannot be
    /// read or does not fit its asset, or names no asset, is a warning on <paramref name="log"/> and leaves the asset
    /// as it was.
    /// </summary>
    public void ApplyOverrides(string directory, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(log);
        if (!Directory.Exists(directory))
        {
            log.LogWarning($"Resource override directory '{directory}' does not exist; no overrides applied.");
            return;
        }
        var files = Directory.EnumerateFiles(directory, "*" + OverrideExtension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
            ApplyOverride(file, PathOfOverride(directory, file), log);
    }

    private void ApplyOverride(string file, string path, EngineLog log)
    {
        if (!entriesByPath.TryGetValue(path, out var entry))
        {
            log.LogWarning($"Resource override '{file}' matches no registered resource '{path}'; ignored.");
            return;
        }
        try
        {
            entry.Replace(ResourceOverride.Apply(entry.Asset, File.ReadAllText(file)));
            log.Log($"Resource '{path}' overridden from '{file}'.");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"Resource override '{file}' was not applied, '{path}' keeps its values: {error.Message}");
        }
    }

    private void Add(ResourceEntry entry)
    {
        if (!entriesByPath.TryAdd(entry.Path, entry))
            throw new InvalidOperationException($"A resource is already registered at '{entry.Path}'.");
        entriesInOrder.Add(entry);
    }

    private static string PathOfOverride(string directory, string file)
    {
        var relative = Path.GetRelativePath(directory, file);
        return relative[..^OverrideExtension.Length].Replace(Path.DirectorySeparatorChar, '/');
    }

    private static bool IsInFolder(string path, string folder) =>
        folder.Length == 0
        || (path.StartsWith(folder, StringComparison.Ordinal) && (path.Length == folder.Length || path[folder.Length] == '/'));

    private static string NormalizePath(string path, bool allowRoot)
    {
        ArgumentNullException.ThrowIfNull(path);
        var normalized = path.Trim('/');
        if (normalized.Length == 0 && !allowRoot)
            throw new ArgumentException("A resource path must name something.", nameof(path));
        return normalized;
    }
}
