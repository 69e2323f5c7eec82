namespace Tessal.Modules;

/// <summary>The analytics service the facade hands out (<c>TessalSDK.Analytics</c>).</summary>
public interface IAnalytics : IGameReady, IEventsReporter, IGameplayReporter;
