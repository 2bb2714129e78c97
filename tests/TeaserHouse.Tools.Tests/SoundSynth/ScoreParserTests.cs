/*
 * Feeds short scores to ScoreParser and checks the notes, times and error messages that come out.
 * Each score is the common Header followed by a body of its own. The header sets 120 beats a
 * minute, so a beat lasts 0.5 s, and opens section A, a single bar of four beats.
 */
using TeaserHouse.Tools.SoundSynth.Music;

namespace TeaserHouse.Tools.Tests.SoundSynth;

public sealed class ScoreParserTests
{
    private const string Header = "tempo 120\nswing 0.6\nvoice m marimba\nvoice d kit\nsection A 1\n";

    [Fact]
    public void Chords_repeats_and_held_lengths_fill_the_bar_in_order()
    {
        var score = ScoreParser.Parse(Header + "m: ( C4:0.5 D4 )*2 E4+G4:2\nd: k h s h\nform A A", "test");
        var notes = score.Sections["A"].Voices["m"];
        // D4 has no length of its own and keeps the 0.5 of the note before it, so the group lasts
        // one beat, its repeat ends at 2, and the two-beat chord fills the bar.
        Assert.Equal([0, 0.5, 1, 1.5, 2], notes.Select(n => n.StartBeat));
        Assert.Equal(["E4", "G4"], notes[^1].Pitches);
        // The form plays the four-beat section twice: 8 beats of 0.5 s make 4 s.
        Assert.Equal(8, score.TotalBeats);
        Assert.Equal(4.0, score.TotalSeconds, 9);
    }

    /// <summary>
    /// Swing 0.6 moves the middle of a beat from 0.5 to 0.6 and squeezes the second half into the
    /// remaining 0.4: 1.75 becomes 1 + 0.6 + 0.5 * 0.4 = 1.8. Whole beats stay put.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.5, 0.6)]
    [InlineData(1.0, 1.0)]
    [InlineData(1.75, 1.8)]
    public void Swing_delays_the_second_eighth_of_each_beat(double beat, double swungBeat)
    {
        var score = ScoreParser.Parse(Header + "m: C4:4\nform A", "test");
        Assert.Equal(swungBeat * score.BeatSeconds, score.TimeOf(beat), 9);
    }

    [Theory]
    [InlineData("tempi 100", "line 6", "not a score keyword")]
    [InlineData("m: C4 C4 C4\nform A", "line 5", "holds 3 beats; the section has 4")]
    [InlineData("m: C4:3 | C4:1\nform A", "line 6", "bar line after 3 beats")]
    [InlineData("m: C4:2 H4:2\nform A", "line 6", "'H4' is not something marimba can play")]
    [InlineData("d: k x:3\nform A", "line 6", "'x' is not something kit can play")]
    [InlineData("q: C4:4\nform A", "line 6", "unknown voice 'q'")]
    [InlineData("m: ( C4:1 C4\nform A", "line 6", "'(' without ')'")]
    [InlineData("m: C4:4\nform A B", "", "section 'B', which does not exist")]
    [InlineData("m: C4:4", "", "no 'form' line")]
    [InlineData("voice z organ\nform A", "line 6", "unknown instrument 'organ'")]
    [InlineData("m: C4:0\nform A", "line 6", "lasts no time")]
    public void Mistakes_are_reported_with_their_line(string body, string where, string message)
    {
        var error = Assert.Throws<ScoreFormatException>(() => ScoreParser.Parse(Header + body, "test.score"));
        Assert.StartsWith("test.score", error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Sharp_notes_are_not_taken_for_comments()
    {
        // The # inside a pitch belongs to the note, while the one after a space starts a comment.
        // Both notes are needed to fill the four beats.
        var score = ScoreParser.Parse(Header + "m: C#4:2 F#4:2 # a comment\nform A", "test");
        Assert.Equal(["C#4", "F#4"], score.Sections["A"].Voices["m"].Select(n => n.Pitches[0]));
    }
}
