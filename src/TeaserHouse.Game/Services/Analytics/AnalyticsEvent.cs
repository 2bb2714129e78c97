namespace TeaserHouse.Game.Services.Analytics;

/// <summary>An event as sent: its name and its parameters in order.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public AnalyticsParameter? this[string parameter] => Parameters.FirstOrDefault(p => p.Name == parameter);

    public override string ToString() => $"{Name}({string.Join(", ", Parameters)})";
}
