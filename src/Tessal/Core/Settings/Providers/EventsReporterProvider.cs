namespace Tessal.Core;

/// <summary>Which analytics service receives reported events.</summary>
public enum EventsReporterProvider
{
    None = 0,
    GameAnalytics = 1,
    Adjust = 2,
    Firebase = 3,
}
