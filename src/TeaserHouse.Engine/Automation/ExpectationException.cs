namespace TeaserHouse.Engine.Automation;

/// <summary>An expectation that did not hold: what was expected and what was found instead.</summary>
public sealed class ExpectationException(string expected, string found)
    : AutomationException($"expected {expected}, found {found}")
{
    public string Expected { get; } = expected;
    public string Found { get; } = found;
}
