namespace TeaserHouse.Game.Services.Analytics;

/// <summary>One parameter of an event: a name with either a text or a whole number.</summary>
public sealed record AnalyticsParameter(string Name, string? Text, long? Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, null);
    public static AnalyticsParameter Of(string name, long number) => new(name, null, number);

    public override string ToString() => Number is { } n ? $"{Name}={n}" : $"{Name}=\"{Text}\"";
}
