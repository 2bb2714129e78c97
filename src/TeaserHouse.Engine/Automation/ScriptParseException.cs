namespace TeaserHouse.Engine.Automation;

/// <summary>A script line that cannot be run: its number, its text and why.</summary>
public sealed class ScriptParseException(int lineNumber, string line, string problem) : Exception(problem)
{
    public int LineNumber { get; } = lineNumber;
    public string Line { get; } = line;
}
