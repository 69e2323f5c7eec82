namespace Tessal.Modules;

/// <summary>Content bundles: assets grouped under a bundle tag and found by their address inside it.</summary>
public interface IRemoteBundles
{
    /// <summary>
    /// Loads the asset at <paramref name="assetAddress"/> of the bundle <paramref name="bundleTag"/> and hands it to
    /// <paramref name="onSuccess"/> in a later frame, or the reason it failed to <paramref name="onError"/>.
    /// </summary>
    void LoadBundleAsset<T>(string bundleTag, string assetAddress, Action<T> onSuccess, Action<string>? onError = null)
        where T : class;
}
