using Vantor;

namespace Tessal.Tests.Helpers;

/// <summary>An in-memory engine storage that outlives runtimes, as a disk does, and counts its writes.</summary>
public sealed class CountingStorage : IKeyValueStorage
{
    private readonly InMemoryKeyValueStorage inner = new();

    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, object> Load(EngineLog log) => inner.Load(log);

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        Writes++;
        inner.Save(values);
    }

    /// <summary>The text stored under <paramref name="key"/> by the last write, or null.</summary>
    public string? Text(string key) => inner.Load(new EngineLog([])).TryGetValue(key, out var value) ? value as string : null;
}
