using System.Collections;
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Bundles over the engine's resources: the asset at "bundleTag/assetAddress". The result is handed over in the next
/// frame, as a downloaded bundle's would be, so callers never come to rely on it arriving inside the call.
/// </summary>
public sealed class VantorEngineRemoteBundles : IRemoteBundles
{
    private readonly IEventAggregator eventAggregator;
    private readonly IEventDispatcher eventDispatcher;

    public VantorEngineRemoteBundles(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        this.eventAggregator = eventAggregator;
        this.eventDispatcher = eventDispatcher;
    }

    /// <exception cref="ArgumentException">The tag or the address is empty.</exception>
    public void LoadBundleAsset<T>(string bundleTag, string assetAddress, Action<T> onSuccess, Action<string>? onError = null)
        where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(bundleTag);
        ArgumentException.ThrowIfNullOrWhiteSpace(assetAddress);
        ArgumentNullException.ThrowIfNull(onSuccess);
        var path = bundleTag.Trim('/') + "/" + assetAddress.Trim('/');
        eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Loading bundle asset {path}."));
        eventDispatcher.StartRoutine(LoadNextFrame(path, onSuccess, onError));
    }

    private IEnumerator LoadNextFrame<T>(string path, Action<T> onSuccess, Action<string>? onError)
        where T : class
    {
        yield return null;
        if (Resources.Load<T>(path) is { } asset)
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Bundle asset {path} loaded."));
            onSuccess(asset);
            yield break;
        }
        var reason = $"Bundle asset {path} of type {typeof(T).Name} not found.";
        eventAggregator.Publish(LoggerSharedEvent.CreateError(this, reason));
        onError?.Invoke(reason);
    }
}
