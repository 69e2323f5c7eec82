namespace Tessal.Core;

public sealed class EventAggregator : IEventAggregator
{
    // A type's list is created by its first subscription and kept even when it becomes empty.
    private readonly Dictionary<Type, SubscriberList> subscribers = [];

    /// <exception cref="InvalidOperationException">A handler subscribed or unsubscribed for <typeparamref name="T"/> during the delivery.</exception>
    public void Publish<T>(T eventToPublish)
    {
        if (!subscribers.TryGetValue(typeof(T), out var list))
            return;
        // The live list is walked, not a copy: a handler that changes it ends the delivery with an error instead of
        // leaving it undefined which subscribers saw the record.
        var version = list.Version;
        for (var index = 0; index < list.Count; index++)
        {
            ((ISubscriber<T>)list[index]).OnEvent(eventToPublish);
            if (list.Version != version)
                throw new InvalidOperationException(
                    $"The subscribers of {typeof(T).Name} changed while a {typeof(T).Name} was being delivered; the remaining subscribers did not receive it.");
        }
    }

    public void Subscribe<T>(ISubscriber<T> subscriber)
    {
        ArgumentNullException.ThrowIfNull(subscriber);
        if (!subscribers.TryGetValue(typeof(T), out var list))
        {
            list = new SubscriberList();
            subscribers.Add(typeof(T), list);
        }
        list.Add(subscriber);
    }

    public void Unsubscribe<T>(ISubscriber<T> subscriber)
    {
        if (subscriber is not null && subscribers.TryGetValue(typeof(T), out var list))
            list.RemoveFirst(subscriber);
    }
}
