/*
 * Joins three separately built services behind one type, so a caller holds a single object while
 * each part can be replaced on its own. Arguments, callbacks and exceptions pass through
 * unchanged, which leaves argument checks and callback timing to the part that serves the call.
 */
namespace Tessal.Modules;

/// <summary>The remote-content service, each operation forwarded to the part built for it.</summary>
public sealed class RemoteFacade : IRemote
{
    private readonly IRemoteBundles bundles;
    private readonly IRemoteStreaming streaming;
    private readonly IRemoteAddressables addressables;

    public RemoteFacade(IRemoteBundles bundles, IRemoteStreaming streaming, IRemoteAddressables addressables)
    {
        // A missing part fails here, at construction, rather than at the first call that needs it.
        ArgumentNullException.ThrowIfNull(bundles);
        ArgumentNullException.ThrowIfNull(streaming);
        ArgumentNullException.ThrowIfNull(addressables);
        this.bundles = bundles;
        this.streaming = streaming;
        this.addressables = addressables;
    }

    public void LoadBundleAsset<T>(string bundleTag, string assetAddress, Action<T> onSuccess, Action<string>? onError = null)
        where T : class => bundles.LoadBundleAsset(bundleTag, assetAddress, onSuccess, onError);

    public void LoadText(string path, Action<string> onSuccess, Action<string>? onError = null) => streaming.LoadText(path, onSuccess, onError);

    public void LoadBytes(string path, Action<byte[]> onSuccess, Action<string>? onError = null) => streaming.LoadBytes(path, onSuccess, onError);

    public void LoadJson<T>(string path, Action<T> onSuccess, Action<string>? onError = null) => streaming.LoadJson(path, onSuccess, onError);

    public void ReleaseAddressable(string addressablePath) => addressables.ReleaseAddressable(addressablePath);
}
