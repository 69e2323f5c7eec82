/*
 * Keeps a sorted list with a cursor: entries before next are already taken, the rest are pending.
 * ScriptedInputSource drains one schedule by frame and one by time at each poll.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Events ordered by when they are due, taken in that order (same-time events in the order added).</summary>
internal sealed class EventSchedule<TWhen>
    where TWhen : IComparable<TWhen>
{
    private readonly List<(TWhen When, InputEvent Event)> entries = [];
    private int next;

    public int Pending => entries.Count - next;

    public void Add(TWhen when, InputEvent inputEvent)
    {
        int index = entries.Count;
        // Stepping past strictly later events keeps ties in order; stopping at next keeps an
        // overdue event pending.
        while (index > next && entries[index - 1].When.CompareTo(when) > 0)
        {
            index--;
        }
        entries.Insert(index, (when, inputEvent));
    }

    public bool TryTakeDue(TWhen now, [NotNullWhen(true)] out InputEvent? due)
    {
        if (next < entries.Count && entries[next].When.CompareTo(now) <= 0)
        {
            due = entries[next++].Event;
            return true;
        }
        due = null;
        return false;
    }
}
