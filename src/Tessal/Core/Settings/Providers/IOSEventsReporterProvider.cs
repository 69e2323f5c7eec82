namespace Tessal.Core;

/// <summary>The analytics provider forced on iOS builds.</summary>
public enum IOSEventsReporterProvider
{
    None = 0,
    GameAnalytics = 1,
    Adjust = 2,
    Firebase = 3,
}
