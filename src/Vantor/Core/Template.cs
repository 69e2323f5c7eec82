namespace Vantor;

/// <summary>
/// A named factory for an object hierarchy (a car, a camera rig, an effect). <see cref="Object.Instantiate(Template)"/>
/// builds a fresh copy and places it before any of its components wake.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A template needs a name.", nameof(name));
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();

    public override string ToString() => $"Template {Name}";
}
