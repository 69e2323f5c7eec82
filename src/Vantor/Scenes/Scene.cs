namespace Vantor;

/// <summary>The identity of a loaded scene.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => !string.IsNullOrEmpty(name);
}
