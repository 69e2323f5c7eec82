using Tessal.Core;

namespace Tessal.Tests.Helpers;

/// <summary>Notes "name:record" in a shared journal for every record it receives, then runs its optional reaction.</summary>
public sealed class RecordingSubscriber<T>(string name, List<string> journal, Action<T>? reaction = null) : ISubscriber<T>
{
    public List<T> Received { get; } = [];

    public void OnEvent(T eventToHandle)
    {
        Received.Add(eventToHandle);
        journal.Add($"{name}:{eventToHandle}");
        reaction?.Invoke(eventToHandle);
    }
}
