namespace Vantor;

/// <summary>What a preferences file holds: the entries that could be read, and a report line for each that could not.</summary>
internal sealed record KeyValueFileContents(Dictionary<string, object> Values, IReadOnlyList<string> UnreadableEntries);
