/*
 * Turns score text into a Score in one pass over the lines, followed by a final check. Parse
 * counts lines and strips comments, ReadLine passes each line to the notes reader or a keyword
 * handler, and these fill shared fields that Build checks and assembles. Order matters: a voice
 * and a section must be declared before the notes that use them, while the form may name sections
 * defined later. Errors surface as ScoreFormatException, and the first one ends the parse.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TeaserHouse.Tools.SoundSynth.Music.Instruments;

namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>
/// Reads the little score format (see Scores/FORMAT.md): header lines, voices, sections of bars
/// with one line of notes per voice, and the form. Every mistake is reported with its line.
/// </summary>
public sealed partial class ScoreParser
{
    private readonly string _source;
    private readonly Dictionary<string, VoiceSetup> _voices = new();
    private readonly List<VoiceSetup> _voiceOrder = new();
    private readonly Dictionary<string, SectionBuilder> _sections = new();
    private readonly List<string> _sectionOrder = new();
    /// <summary>
    /// The section that note lines are added to; null until the first section line, and replaced by
    /// each later one.
    /// </summary>
    private SectionBuilder? _current;
    private List<string>? _form;
    private double _tempo = 100;
    private int _meter = 4;
    private double _swing = 0.5;
    private double _reverb = 1.5;
    /// <summary>
    /// Counts from 1 while reading; Build sets it to 0 so that errors about the whole score carry
    /// no line number.
    /// </summary>
    private int _line;

    private ScoreParser(string source) => _source = source;

    public static Score Parse(string text, string source)
    {
        var parser = new ScoreParser(source);
        foreach (var raw in text.Split('\n'))
        {
            parser._line++;
            var line = WithoutComment(raw).Trim();
            if (line.Length > 0) parser.ReadLine(line);
        }
        return parser.Build();
    }

    /// <summary>A comment starts with a '#' at the start of a line or after a space (F#4 is a note).</summary>
    private static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    private void ReadLine(string line)
    {
        var colon = line.IndexOf(':');
        var space = line.IndexOf(' ');
        // A colon before the first space marks a notes line, as in "lead: C4:2". With a space
        // before the colon, the first word is taken as a keyword instead.
        if (colon > 0 && (space < 0 || colon < space))
        {
            ReadNotes(line[..colon].Trim(), line[(colon + 1)..]);
            return;
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "tempo": _tempo = Number(words, 1, 20, 300); break;
            case "meter": _meter = (int)Number(words, 1, 1, 12); break;
            case "swing": _swing = Number(words, 1, 0.5, 0.75); break;
            case "reverb": _reverb = Number(words, 1, 0.1, 10); break;
            case "voice": ReadVoice(words); break;
            case "section": ReadSection(words); break;
            // A later form line replaces an earlier one; an empty one is accepted here and
            // rejected in Build.
            case "form": _form = words.Skip(1).ToList(); break;
            default: throw Error($"'{words[0]}' is not a score keyword (tempo, meter, swing, reverb, voice, section, form, or 'voice: notes')");
        }
    }

    private void ReadVoice(string[] words)
    {
        if (words.Length < 3) throw Error("a voice needs a name and an instrument: voice <name> <instrument> [gain g] [send s]");
        var name = words[1];
        if (_voices.ContainsKey(name)) throw Error($"voice '{name}' is defined twice");
        if (InstrumentFactory.Create(words[2]) == null)
            throw Error($"unknown instrument '{words[2]}' (known: {string.Join(", ", InstrumentFactory.Names)})");
        double gain = 1, send = 0;
        // Options come as name and value pairs after the instrument, in either order; if one is
        // repeated, the last value wins.
        for (var i = 3; i < words.Length; i += 2)
        {
            if (i + 1 >= words.Length) throw Error($"'{words[i]}' needs a value");
            var value = Number(words, i + 1, 0, 4);
            if (words[i] == "gain") gain = value;
            else if (words[i] == "send") send = value;
            else throw Error($"a voice has 'gain' and 'send', not '{words[i]}'");
        }
        var voice = new VoiceSetup(name, words[2], gain, send);
        _voices[name] = voice;
        _voiceOrder.Add(voice);
    }

    private void ReadSection(string[] words)
    {
        if (words.Length != 3) throw Error("a section needs a name and a number of bars: section <name> <bars>");
        var name = words[1];
        if (_sections.ContainsKey(name)) throw Error($"section '{name}' is defined twice");
        // The header's line number is kept because a wrong beat total is found only in Build, long
        // after this line was read.
        _current = new SectionBuilder(name, (int)Number(words, 2, 1, 256), _line);
        _sections[name] = _current;
        _sectionOrder.Add(name);
    }

    private void ReadNotes(string voiceName, string notes)
    {
        if (_current == null) throw Error("notes must come after a 'section' line");
        if (!_voices.TryGetValue(voiceName, out var voice)) throw Error($"unknown voice '{voiceName}'");
        var instrument = InstrumentFactory.Create(voice.Instrument)!;
        // State is kept per voice and section, so a second line for the same voice continues at
        // the beat and note length where the first stopped.
        var state = _current.StateOf(voiceName);
        foreach (var token in Expand(notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            if (token == "|")
            {
                // Bar lines add no time; they only check the position reached so far.
                CheckBarLine(state.Beat, voiceName);
                continue;
            }
            var note = ReadToken(token, state, instrument, voice);
            if (note != null) state.Notes.Add(note);
        }
    }

    /// <summary>
    /// Reads one note, chord or rest and moves the voice forward by its length. From beat 0, "C4:2
    /// D4 r:1/2" gives C4 at 0 and D4 at 2, both two beats long, then a rest that ends at 4.5. A
    /// rest returns null but still takes up its time.
    /// </summary>
    private NoteEvent? ReadToken(string token, VoiceState state, IInstrument instrument, VoiceSetup voice)
    {
        var match = NoteToken().Match(token);
        if (!match.Success) throw Error($"'{token}' is not a note (like C4, F#3+A3:2, r:0.5, k@0.6)");
        // A given length stays in force for later tokens, whereas velocity falls back to 1 on each
        // token without its own.
        if (match.Groups["dur"].Success) state.LastBeats = Beats(match.Groups["dur"].Value, token);
        var velocity = match.Groups["vel"].Success ? Number(match.Groups["vel"].Value, token, 0, 2) : 1;
        var start = state.Beat;
        state.Beat += state.LastBeats;
        var pitches = match.Groups["pitches"].Value.Split('+');
        if (pitches.Length == 1 && pitches[0] == "r") return null;
        foreach (var pitch in pitches)
            if (!instrument.Accepts(pitch)) throw Error($"'{pitch}' is not something {voice.Instrument} can play (in '{token}')");
        return new NoteEvent(start, state.LastBeats, pitches, velocity);
    }

    private void CheckBarLine(double beat, string voiceName)
    {
        // Any whole number of bars passes, so beat 8 in a meter of 4 is fine even if the line at 4
        // was left out, while 5.5 gives 1.375 bars and fails. The tolerance absorbs rounding from
        // lengths such as 1/3.
        var bars = beat / _meter;
        if (Math.Abs(bars - Math.Round(bars)) > 1e-6)
            throw Error($"bar line after {beat:0.###} beats in voice '{voiceName}': every bar holds {_meter} beats");
    }

    /// <summary>Unfolds "( … )*n" groups; groups may nest.</summary>
    private IEnumerable<string> Expand(IReadOnlyList<string> tokens)
    {
        // The bottom list collects the output and each open group has its own list above it. A
        // closing token pops its group and appends it n times to the list below, so "( A ( B )*2
        // )*2" becomes A B B A B B. Brackets must be separated from notes by spaces to be seen as
        // tokens.
        var stack = new Stack<List<string>>();
        stack.Push(new List<string>());
        foreach (var token in tokens)
        {
            if (token == "(") { stack.Push(new List<string>()); continue; }
            if (token.StartsWith(')'))
            {
                if (stack.Count == 1) throw Error("')' without '('");
                var times = token == ")" ? 1 : token.StartsWith(")*") ? (int)Number(token[2..], token, 1, 64) : throw Error($"'{token}' should be ')' or ')*n'");
                var group = stack.Pop();
                for (var i = 0; i < times; i++) stack.Peek().AddRange(group);
                continue;
            }
            stack.Peek().Add(token);
        }
        // More than one list left means a group was never closed; this also guarantees that the
        // list popped next is the output.
        if (stack.Count != 1) throw Error("'(' without ')'");
        return stack.Pop();
    }

    private Score Build()
    {
        _line = 0;
        if (_form == null || _form.Count == 0) throw Error("the score has no 'form' line");
        // The form is checked here rather than when read, so it may stand above the sections it
        // names.
        foreach (var name in _form)
            if (!_sections.ContainsKey(name)) throw Error($"the form names section '{name}', which does not exist");
        var sections = new Dictionary<string, Section>();
        // Sections the form does not use are built too, so their beat totals are also checked.
        foreach (var name in _sectionOrder) sections[name] = _sections[name].Build(_meter, this);
        return new Score(_tempo, _meter, _swing, _reverb, _voiceOrder, sections, _form);
    }

    /// <summary>
    /// Accepts a plain number or a fraction: "3/4" gives 0.75. The divisor must be at least 1,
    /// which rules out division by zero, and a zero length is refused because the note would take
    /// no time.
    /// </summary>
    private double Beats(string text, string token)
    {
        var slash = text.IndexOf('/');
        var beats = slash < 0
            ? Number(text, token, 0, 64)
            : Number(text[..slash], token, 0, 64) / Number(text[(slash + 1)..], token, 1, 64);
        if (beats <= 0) throw Error($"'{token}' lasts no time");
        return beats;
    }

    private double Number(string[] words, int index, double min, double max)
    {
        if (index >= words.Length) throw Error($"'{words[0]}' needs a number");
        return Number(words[index], words[0], min, max);
    }

    /// <summary>
    /// Both limits are inclusive, and the invariant culture makes the decimal separator a point on
    /// every machine.
    /// </summary>
    private double Number(string text, string context, double min, double max)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw Error($"'{text}' is not a number (in '{context}')");
        if (value < min || value > max) throw Error($"{text} is out of range {min}…{max} (in '{context}')");
        return value;
    }

    private ScoreFormatException Error(string message) => ErrorAt(_line, message);

    private ScoreFormatException ErrorAt(int line, string message) =>
        new(line > 0 ? $"{_source} line {line}: {message}" : $"{_source}: {message}");

    [GeneratedRegex(@"^(?<pitches>[^:@]+)(:(?<dur>[0-9./]+))?(@(?<vel>[0-9.]+))?$")]
    private static partial Regex NoteToken();

    private sealed class VoiceState
    {
        /// <summary>
        /// Where the next note starts, in beats from the start of the section.
        /// </summary>
        public double Beat;
        /// <summary>
        /// Makes a first note without a length last one beat.
        /// </summary>
        public double LastBeats = 1;
        public readonly List<NoteEvent> Notes = new();
    }

    private sealed class SectionBuilder(string name, int bars, int line)
    {
        private readonly Dictionary<string, VoiceState> _states = new();
        private readonly List<string> _order = new();

        /// <summary>
        /// Creates the state on first use, so a voice with no notes line in a section is absent
        /// from it and escapes the length check.
        /// </summary>
        public VoiceState StateOf(string voice)
        {
            if (_states.TryGetValue(voice, out var state)) return state;
            state = new VoiceState();
            _states[voice] = state;
            _order.Add(voice);
            return state;
        }

        public Section Build(int meter, ScoreParser parser)
        {
            var beats = bars * meter;
            var voices = new Dictionary<string, IReadOnlyList<NoteEvent>>();
            foreach (var voice in _order)
            {
                var state = _states[voice];
                // Each voice present must fill the section to its end, with rests if needed: 4
                // bars in a meter of 3 need 12 beats.
                if (Math.Abs(state.Beat - beats) > 1e-6)
                    throw parser.ErrorAt(line, $"voice '{voice}' in section '{name}' holds {state.Beat:0.###} beats; the section has {beats}");
                voices[voice] = state.Notes;
            }
            return new Section(name, bars, voices);
        }
    }
}
