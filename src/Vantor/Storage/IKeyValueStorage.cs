namespace Vantor;

/// <summary>
/// Where a <see cref="KeyValueStore"/> keeps its values between runs. Values are <see cref="string"/>,
/// <see cref="int"/> or <see cref="float"/>.
/// </summary>
public interface IKeyValueStorage
{
    /// <summary>
    /// The stored values, empty when nothing was stored. Stored data that cannot be read is reported on
    /// <paramref name="log"/> rather than raised, and what can be read of it is kept.
    /// </summary>
    IReadOnlyDictionary<string, object> Load(EngineLog log);

    /// <summary>Replaces the stored values with <paramref name="values"/>, which the storage must not keep.</summary>
    /// <exception cref="IOException">The values could not be stored; what was stored before is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a permission failure.</exception>
    void Save(IReadOnlyDictionary<string, object> values);
}
