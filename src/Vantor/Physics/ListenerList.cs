namespace Vantor.Physics;

/// <summary>
/// Listeners called in registration order. Safe to change during a walk: removals leave a gap filled after the
/// walk, additions join the next walk. A listener that throws is logged and the others still run.
/// </summary>
internal sealed class ListenerList<T> where T : class
{
    private readonly List<T?> items = new();
    private bool walking;
    private bool hasGaps;

    public void Add(T listener)
    {
        if (!items.Contains(listener))
            items.Add(listener);
    }

    public void Remove(T listener)
    {
        var index = items.IndexOf(listener);
        if (index < 0)
            return;
        if (walking)
        {
            items[index] = null;
            hasGaps = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void ForEach<TState>(TState state, Action<T, TState> call)
    {
        walking = true;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                if (items[i] is not { } listener)
                    continue;
                try
                {
                    call(listener, state);
                }
                catch (Exception exception)
                {
                    Debug.LogException(exception);
                }
            }
        }
        finally
        {
            walking = false;
            if (hasGaps)
            {
                items.RemoveAll(item => item is null);
                hasGaps = false;
            }
        }
    }
}
