/*
 * Turns script text into ScriptLine records for ScriptRunner without touching the game. Parse
 * strips the comment from each line and hands the body to ParseLine, which picks the verb by the
 * first word in any letter case; Drag and Expect choose further among the verbs of their commands.
 * Small readers such as OneWord, NameOf and Number check the operands, and the first problem ends
 * the parse with a ScriptParseException. The drag-to and expect-text forms are stored whole in
 * Name, because where to cut them depends on which objects exist when the line runs.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TeaserHouse.Engine.Automation;

/// <summary>
/// Reads automation scripts: one command per line, '#' at the start of a line or after a space
/// starts a comment (so "rice#2" stays a name). Every line is checked before anything runs.
/// </summary>
public static partial class ScriptParser
{
    public const string Commands = "wait, open, tap, drag, press, move, release, key, expect, screenshot";
    private const string Expectations = "shown, hidden, text, pref, level, event";

    public static IReadOnlyList<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number matches the line
            // in an editor, starting at 1.
            number++;
            var source = raw.TrimEnd('\r');
            var body = WithoutComment(source).Trim();
            if (body.Length == 0) continue;
            lines.Add(ParseLine(number, source.Trim(), body));
        }
        return lines;
    }

    private static string WithoutComment(string line)
    {
        // The cut applies to operands too: "screenshot a #1.png" keeps only "screenshot a ", while
        // "screenshot a#1.png" stays whole.
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    private static ScriptLine ParseLine(int number, string source, string body)
    {
        var (verb, rest) = FirstWord(body);
        // Wait only fills the required argument here; each returning case sets its own verb
        // through "with", and a new case must do the same.
        var line = new ScriptLine(number, source, ScriptVerb.Wait);
        // Binds the line's number and text, so the helpers can report a problem without being
        // passed either.
        ScriptParseException Bad(string problem) => new(number, source, problem);
        switch (verb.ToLowerInvariant())
        {
            case "wait":
                return line with { Verb = ScriptVerb.Wait, X = Seconds(OneWord(rest, "wait needs a number of seconds", Bad), Bad) };
            case "open":
                return line with { Verb = ScriptVerb.Open, N = Position(OneWord(rest, "open needs a menu position", Bad), Bad) };
            case "tap":
                return line with { Verb = ScriptVerb.Tap, Name = NameOf(rest, "tap needs an object name", Bad) };
            case "press":
                return line with { Verb = ScriptVerb.Press, Name = NameOf(rest, "press needs an object name", Bad) };
            case "drag":
                return Drag(line, rest, Bad);
            case "move":
                var (dx, dy) = Offset(rest, "move needs DX DY (screen pixels)", Bad);
                return line with { Verb = ScriptVerb.Move, X = dx, Y = dy };
            case "release":
                if (rest.Length > 0) throw Bad($"release takes nothing after it, found '{rest}'");
                return line with { Verb = ScriptVerb.Release };
            case "key":
                var key = OneWord(rest, "key needs a key name", Bad);
                if (!KeyNames.IsKnown(key)) throw Bad($"'{key}' is not a key name ({KeyNames.Describe()})");
                return line with { Verb = ScriptVerb.Key, Argument = key.ToLowerInvariant() };
            case "expect":
                return Expect(line, rest, Bad);
            case "screenshot":
                if (rest.Length == 0) throw Bad("screenshot needs a file name");
                return line with { Verb = ScriptVerb.Screenshot, Argument = rest };
            default:
                throw Bad($"unknown command '{verb}' (the commands are {Commands})");
        }
    }

    private static ScriptLine Drag(ScriptLine line, string rest, Func<string, ScriptParseException> bad)
    {
        const string shape = "drag needs 'NAME to TARGET' or 'NAME by DX DY'";
        var by = DragByPattern().Match(rest);
        if (by.Success)
        {
            var (dx, dy) = Offset($"{by.Groups[2].Value} {by.Groups[3].Value}", shape, bad);
            return line with { Verb = ScriptVerb.DragBy, Name = Collapse(by.Groups[1].Value), X = dx, Y = dy };
        }
        // Collapsing first turns tabs and runs of spaces into single spaces, so the " to " search
        // finds the separator however it was typed. At least one cut must exist, since
        // ScriptRunner falls back on the first one when no pair of names matches.
        var name = Collapse(rest);
        if (NameSplits.Around(name, " to ").Count == 0) throw bad(shape);
        return line with { Verb = ScriptVerb.DragTo, Name = name };
    }

    private static ScriptLine Expect(ScriptLine line, string rest, Func<string, ScriptParseException> bad)
    {
        var (what, arg) = FirstWord(rest);
        switch (what.ToLowerInvariant())
        {
            case "shown":
                return line with { Verb = ScriptVerb.ExpectShown, Name = NameOf(arg, "expect shown needs an object name", bad) };
            case "hidden":
                return line with { Verb = ScriptVerb.ExpectHidden, Name = NameOf(arg, "expect hidden needs an object name", bad) };
            case "text":
                // NAME and TEXT are split when the objects are known; a name may hold spaces.
                if (arg.Length == 0) throw bad("expect text needs an object name and the text");
                // Not collapsed, unlike other names, so the spacing inside the expected text
                // survives for the comparison. A name alone passes, as NameSplits.LeadingWords
                // then offers it with an empty text.
                return line with { Verb = ScriptVerb.ExpectText, Name = arg };
            case "pref":
                var (key, value) = FirstWord(arg);
                if (key.Length == 0 || value.Length == 0) throw bad("expect pref needs a key and a value");
                // The key is a single word but the value is all that follows: "pref mode very
                // hard" gives "mode" and "very hard".
                return line with { Verb = ScriptVerb.ExpectPref, Name = key, Argument = value };
            case "level":
                return line with { Verb = ScriptVerb.ExpectLevel, N = Position(OneWord(arg, "expect level needs a menu position", bad), bad) };
            case "event":
                return line with { Verb = ScriptVerb.ExpectEvent, Name = OneWord(arg, "expect event needs an event name", bad) };
            case "":
                throw bad($"expect needs what to expect ({Expectations})");
            default:
                throw bad($"unknown expectation '{what}' (expect {Expectations})");
        }
    }

    private static (string word, string rest) FirstWord(string text)
    {
        // Trimming first means a non-empty text never yields an empty word; empty text gives two
        // empty strings, which callers test for to report a missing operand.
        text = text.Trim();
        var space = text.IndexOfAny([' ', '\t']);
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
    }

    private static string OneWord(string rest, string missing, Func<string, ScriptParseException> bad)
    {
        var (word, more) = FirstWord(rest);
        if (word.Length == 0) throw bad(missing);
        if (more.Length > 0) throw bad($"unexpected '{more}' after '{word}'");
        return word;
    }

    private static string NameOf(string rest, string missing, Func<string, ScriptParseException> bad)
    {
        var name = Collapse(rest);
        return name.Length > 0 ? name : throw bad(missing);
    }

    private static string Collapse(string text) => WhiteSpace().Replace(text.Trim(), " ");

    private static float Seconds(string word, Func<string, ScriptParseException> bad)
    {
        var s = Number(word, bad);
        // Zero is accepted; only values below it are refused.
        return s >= 0 ? s : throw bad($"wait needs a positive number of seconds, found '{word}'");
    }

    private static int Position(string word, Func<string, ScriptParseException> bad)
    {
        // NumberStyles.None takes digits alone, so "+3", "-1" and "2.0" fail to parse, as does a
        // number too large for int; "0" parses and is stopped by the range check.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw bad($"'{word}' is not a menu position (a whole number from 1)");
        return n;
    }

    private static (float, float) Offset(string rest, string missing, Func<string, ScriptParseException> bad)
    {
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2) throw bad(missing);
        return (Number(words[0], bad), Number(words[1], bad));
    }

    private static float Number(string word, Func<string, ScriptParseException> bad)
    {
        // The invariant culture keeps "0.5" the same on every machine, and "1,5" is refused.
        // Exponents work ("1e2" is 100), while "NaN" and "Infinity" parse but fail the finite
        // check, so no such value reaches the driver.
        if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
        throw bad($"'{word}' is not a number");
    }

    /// <summary>
    /// Exactly two words must follow "by" to the end of the line, and the lazy name grows until
    /// that holds: "a by b by 3 -4" gives the name "a by b" with 3 and -4. "a by b to c" does not
    /// match and goes on to the drag-to form.
    /// </summary>
    [GeneratedRegex(@"^(.+?)\s+by\s+(\S+)\s+(\S+)$")]
    private static partial Regex DragByPattern();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
