namespace Vantor;

/// <summary>
/// The switches of an object's animation: named bool parameters that scripts set and the object's animated parts
/// read (a lamp's "LightIsOn", a pop-up cover's state). Parameters are addressed by <see cref="StringToHash"/> of
/// their names; one never set reads false.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, bool> bools = new();

    /// <summary>A parameter's id: the same for the same name in every run (32-bit FNV-1a over the name's characters).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var character in name)
            hash = (hash ^ character) * 16777619u;
        return unchecked((int)hash);
    }

    public void SetBool(int id, bool value) => bools[id] = value;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public bool GetBool(int id) => bools.TryGetValue(id, out var value) && value;

    public bool GetBool(string name) => GetBool(StringToHash(name));
}
