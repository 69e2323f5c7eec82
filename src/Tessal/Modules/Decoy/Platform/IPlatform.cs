namespace Tessal.Modules;

/// <summary>The distribution platform service handed out as <c>TessalSDK.Platform</c>.</summary>
public interface IPlatform : IPlatformState;
