namespace Tessal.Core;

/// <summary>The pause state after a change of the pause sources.</summary>
/// <param name="pauseSources">
/// The pause template's own live set, not a copy: a subscriber that keeps it sees later changes, and must not change it.
/// </param>
public readonly record struct PauseMasterEvent(bool pauseValue, IReadOnlySet<EventSource> pauseSources);
