namespace TeaserHouse.Engine.Automation;

/// <summary>
/// Runs an automation script through a driver: checks every line first (a bad line is exit code 2
/// before anything runs), then plays the lines in order and stops at the first that fails (exit 1).
/// </summary>
public sealed class ScriptRunner
{
    private readonly AutomationDriver _driver;

    public ScriptRunner(AutomationDriver driver) => _driver = driver;

    /// <param name="text">The script.</param>
    /// <param name="source">Its name in reports, such as the file name.</param>
    public ScriptResult Run(string text, string source = "script")
    {
        IReadOnlyList<ScriptLine> lines;
        try { lines = ScriptParser.Parse(text); }
        catch (ScriptParseException e)
        {
            return new ScriptResult(ScriptResult.BadScript, $"{source}:{e.LineNumber}: {e.Message}\n  {e.Line}", e.LineNumber);
        }
        _driver.StartCountingEvents();
        foreach (var line in lines)
        {
            var failure = Failure(line);
            if (failure != null) return new ScriptResult(ScriptResult.Failed, $"{source}:{line.Number}: {line.Source}\n  {failure}", line.Number);
        }
        return new ScriptResult(ScriptResult.Passed, $"{source}: {lines.Count} steps ran, every expect held");
    }

    private string? Failure(ScriptLine line)
    {
        try
        {
            Execute(line);
            return null;
        }
        catch (AutomationException e) { return e.Message; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _driver.World.Log.Error($"script line {line.Number} '{line.Source}' failed: {e}");
            return $"the game failed on this line: {e.GetType().Name}: {e.Message}";
        }
    }

    private void Execute(ScriptLine line)
    {
        var d = _driver;
        switch (line.Verb)
        {
            case ScriptVerb.Wait: d.Wait(line.X); break;
            case ScriptVerb.Open: d.Open(line.N); break;
            case ScriptVerb.Tap: d.Tap(line.Name); break;
            case ScriptVerb.Press: d.Press(line.Name); break;
            case ScriptVerb.Move: d.Move(line.X, line.Y); break;
            case ScriptVerb.Release: d.Release(); break;
            case ScriptVerb.DragBy: d.DragBy(line.Name, line.X, line.Y); break;
            case ScriptVerb.DragTo:
                var (name, target) = SplitDrag(line.Name);
                d.Drag(name, target);
                break;
            case ScriptVerb.Key: d.Key(line.Argument); break;
            case ScriptVerb.ExpectShown: d.ExpectShown(line.Name); break;
            case ScriptVerb.ExpectHidden: d.ExpectHidden(line.Name); break;
            case ScriptVerb.ExpectText:
                var (objectName, text) = SplitText(line.Name);
                d.ExpectText(objectName, text);
                break;
            case ScriptVerb.ExpectPref: d.ExpectPref(line.Name, line.Argument); break;
            case ScriptVerb.ExpectLevel: d.ExpectLevel(line.N); break;
            case ScriptVerb.ExpectEvent: d.ExpectEvent(line.Name); break;
            case ScriptVerb.Screenshot: d.Screenshot(line.Argument); break;
        }
    }

    /// <summary>"a to b to c": the first cut whose two sides both name objects; else the first cut, to report on.</summary>
    private (string, string) SplitDrag(string text)
    {
        var cuts = NameSplits.Around(text, " to ");
        foreach (var cut in cuts)
            if (_driver.Exists(cut.Left) && _driver.Exists(cut.Right)) return cut;
        return cuts[0];
    }

    /// <summary>"hintTXT 3 hints": the longest leading name of a shown object, the rest is the text.</summary>
    private (string, string) SplitText(string text)
    {
        var cuts = NameSplits.LeadingWords(text);
        foreach (var cut in cuts)
            if (_driver.ShownNamed(Content.IndexedName.Parse(cut.Name).Name).Count > 0) return cut;
        foreach (var cut in cuts)
            if (_driver.Exists(cut.Name)) return cut;
        return cuts[^1];
    }
}
