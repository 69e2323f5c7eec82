namespace Rampwreck.Game.Tests.Helpers;

/// <summary>A store that counts the writes the game makes through it and passes them on.</summary>
internal sealed class CountingStorage(IKeyValueStorage inner) : IKeyValueStorage
{
    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, object> Load(EngineLog log) => inner.Load(log);

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        Writes++;
        inner.Save(values);
    }
}
