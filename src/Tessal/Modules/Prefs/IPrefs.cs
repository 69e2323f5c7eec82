namespace Tessal.Modules;

/// <summary>The saved-data service: its own operations act on the default container.</summary>
public interface IPrefs : IPrefsContainer
{
    /// <summary>The container of that name, loaded on first use and kept for the rest of the run.</summary>
    IPrefsContainer this[string? containerKey] { get; }
}
