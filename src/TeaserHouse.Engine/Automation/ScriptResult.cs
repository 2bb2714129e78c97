namespace TeaserHouse.Engine.Automation;

/// <summary>How a script ended: exit code 0 (every expect held), 1 (a line failed) or 2 (a bad line), and the report.</summary>
public sealed record ScriptResult(int ExitCode, string Message, int? LineNumber = null)
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int BadScript = 2;

    public bool Succeeded => ExitCode == Passed;
}
