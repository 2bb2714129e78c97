namespace TeaserHouse.Engine.Automation;

/// <summary>
/// One parsed script line. <see cref="Name"/> is the object (for drag-to, the whole "NAME to
/// TARGET", split when the objects are known); <see cref="Argument"/> the text, value, key or file;
/// <see cref="X"/> and <see cref="Y"/> seconds or screen pixels; <see cref="N"/> a menu position.
/// </summary>
public sealed record ScriptLine(int Number, string Source, ScriptVerb Verb)
{
    public string Name { get; init; } = "";
    public string Argument { get; init; } = "";
    public float X { get; init; }
    public float Y { get; init; }
    public int N { get; init; }
}
