namespace Tessal.Modules;

/// <summary>The remote-content service the facade hands out (<c>TessalSDK.Remote</c>).</summary>
public interface IRemote : IRemoteBundles, IRemoteStreaming, IRemoteAddressables;
