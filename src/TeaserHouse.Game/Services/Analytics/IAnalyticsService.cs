namespace TeaserHouse.Game.Services.Analytics;

/// <summary>Where the game's events go. Sending has no result the game looks at.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
