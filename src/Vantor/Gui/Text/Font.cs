namespace Vantor;

/// <summary>A typeface by name; the backend maps the name to its TrueType file (Latin and Cyrillic glyphs).</summary>
public sealed class Font(string name)
{
    public string name { get; } = string.IsNullOrWhiteSpace(name)
        ? throw new ArgumentException("A font needs a name the backend can find it by.", nameof(name))
        : name;

    public override string ToString() => $"{name} (Font)";
}
