namespace Tessal.Modules;

/// <summary>
/// Files streamed from the game's streaming folder by a path relative to it; each result arrives in a later frame on
/// the main thread, the reason of a failure as text.
/// </summary>
public interface IRemoteStreaming
{
    void LoadText(string path, Action<string> onSuccess, Action<string>? onError = null);

    void LoadBytes(string path, Action<byte[]> onSuccess, Action<string>? onError = null);

    void LoadJson<T>(string path, Action<T> onSuccess, Action<string>? onError = null);
}
