namespace Tessal.Core;

/// <summary>Receives the records of type <typeparamref name="T"/> published through an <see cref="IEventAggregator"/>.</summary>
public interface ISubscriber<T>
{
    void OnEvent(T eventToHandle);
}
