namespace Vantor;

/// <summary>Keeps the values in memory only: for tests and runs that must not touch the user's data.</summary>
public sealed class InMemoryKeyValueStorage : IKeyValueStorage
{
    private Dictionary<string, object> stored = [];

    public IReadOnlyDictionary<string, object> Load(EngineLog log) => new Dictionary<string, object>(stored);

    public void Save(IReadOnlyDictionary<string, object> values) => stored = new Dictionary<string, object>(values);
}
