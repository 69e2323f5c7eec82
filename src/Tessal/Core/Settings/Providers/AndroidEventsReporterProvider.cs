namespace Tessal.Core;

/// <summary>The analytics provider forced on Android builds.</summary>
public enum AndroidEventsReporterProvider
{
    None = 0,
    GameAnalytics = 1,
    Adjust = 2,
    Firebase = 3,
}
