namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>Window tests run one at a time: each starts its own X server.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "real window";
}
