namespace TeaserHouse.Game.Services.Analytics;

/// <summary>The names the analytics service itself defines, as opposed to the game's own events.</summary>
public static class AnalyticsNames
{
    public const string LevelUp = "level_up";
    public const string Character = "character";
    public const string Level = "level";
}
