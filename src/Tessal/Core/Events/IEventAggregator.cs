namespace Tessal.Core;

/// <summary>
/// The SDK's publish/subscribe hub. Records are delivered synchronously inside <see cref="Publish{T}"/>, in
/// subscription order; a record published from a handler is delivered completely before the outer delivery goes on.
/// </summary>
public interface IEventAggregator
{
    void Publish<T>(T eventToPublish);

    /// <summary>Appends <paramref name="subscriber"/>; an object subscribed twice receives every record twice.</summary>
    void Subscribe<T>(ISubscriber<T> subscriber);

    /// <summary>Removes the earliest subscription of this very object; nothing happens when it has none.</summary>
    void Unsubscribe<T>(ISubscriber<T> subscriber);
}
