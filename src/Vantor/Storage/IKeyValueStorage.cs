namespace Vantor;

/// <summary>
/// Where a <see cref="KeyValueStore"/> keeps its values between runs. Values are <see cref="string"/>,
/// <see cref="int"/> or <see cref="float"/>.
/// </summary>
public interface IKeyValueStorage
{
    /// <summary>
    /// The stored values, empty when nothing was stored. Unreadable stored data is reported on
    /// <paramref name="log"/> and yields an empty set rather than an exception.
    /// </summary>
    IReadOnlyDictionary<string, object> Load(EngineLog log);

    /// <summary>Replaces the stored values with <paramref name="values"/>, which the storage must not keep.</summary>
    /// <exception cref="IOException">The values could not be stored; what was stored before is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a permission failure.</exception>
    void Save(IReadOnlyDictionary<string, object> values);
}
