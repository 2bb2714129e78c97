/*
 * ScriptParser sets one of these on each line, and ScriptRunner.Execute chooses the driver call by
 * it.
 */
namespace TeaserHouse.Engine.Automation;

/// <summary>What one script line does.</summary>
public enum ScriptVerb
{
    Wait,
    Open,
    Tap,
    DragTo,
    DragBy,
    Press,
    Move,
    Release,
    Key,
    ExpectShown,
    ExpectHidden,
    ExpectText,
    ExpectPref,
    ExpectLevel,
    ExpectEvent,
    Screenshot,
}
