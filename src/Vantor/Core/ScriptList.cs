namespace Vantor;

/// <summary>
/// Scripts with one callback, in the order they were enabled. Safe to change while it is being walked:
/// removals leave a gap filled in after the walk, additions join the next walk.
/// </summary>
internal sealed class ScriptList
{
    private readonly List<Script?> items = new();
    private int walking;
    private bool hasGaps;

    public int Count => items.Count;

    public void Add(Script script) => items.Add(script);

    public void Remove(Script script)
    {
        var index = items.IndexOf(script);
        if (index < 0)
            return;
        if (walking > 0)
        {
            items[index] = null;
            hasGaps = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void ForEach(Action<Script> call)
    {
        walking++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var script = items[i];
                if (script is not null)
                    call(script);
            }
        }
        finally
        {
            if (--walking == 0 && hasGaps)
            {
                items.RemoveAll(item => item is null);
                hasGaps = false;
            }
        }
    }
}
