namespace Vantor;

/// <summary>Names of material properties as small integers, the same in every runtime of the process.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();
    private static readonly Lock Gate = new();

    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out var id))
                return id;
            id = Names.Count;
            Names.Add(name);
            Ids.Add(name, id);
            return id;
        }
    }

    /// <summary>The name a property id was made from.</summary>
    public static string IDToProperty(int id)
    {
        lock (Gate)
            return id >= 0 && id < Names.Count ? Names[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "No material property has this id.");
    }
}
