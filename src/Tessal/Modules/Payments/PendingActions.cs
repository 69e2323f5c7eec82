namespace Tessal.Modules;

/// <summary>Actions queued for one later moment, run in the order they were queued.</summary>
public sealed class PendingActions
{
    private readonly List<Action> pendingActions = [];

    public void Subscribe(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pendingActions.Add(action);
    }

    /// <summary>
    /// Runs the queued actions and empties the queue. The queue is taken before the first runs, so an action queued by
    /// one of them waits for the next call; when one throws, the actions after it stay queued.
    /// </summary>
    public void Invoke()
    {
        var batch = pendingActions.ToArray();
        pendingActions.Clear();
        for (var index = 0; index < batch.Length; index++)
        {
            try
            {
                batch[index]();
            }
            catch
            {
                pendingActions.InsertRange(0, batch[(index + 1)..]);
                throw;
            }
        }
    }
}
