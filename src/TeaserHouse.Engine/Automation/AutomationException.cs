namespace TeaserHouse.Engine.Automation;

/// <summary>An automation step that could not be done as a player would do it; the message says what was in the way.</summary>
public class AutomationException(string message) : Exception(message)
{
}
