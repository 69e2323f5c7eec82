namespace Tessal.Core;

/// <summary>
/// The subscribers of one record type, in subscription order. <see cref="Version"/> changes with every change of
/// the list, so a delivery walking the live list can tell that a handler changed it.
/// </summary>
internal sealed class SubscriberList
{
    private readonly List<object> subscribers = [];

    public int Count => subscribers.Count;

    public int Version { get; private set; }

    public object this[int index] => subscribers[index];

    public void Add(object subscriber)
    {
        subscribers.Add(subscriber);
        Version++;
    }

    public void RemoveFirst(object subscriber)
    {
        var index = subscribers.FindIndex(entry => ReferenceEquals(entry, subscriber));
        if (index < 0)
            return;
        subscribers.RemoveAt(index);
        Version++;
    }
}
