/*
 * Checks text layout with real system fonts, from the choice of glyphs to the place of a line in
 * its box. Most tests lay a string out through TextFixture.Lay and look at the lines and runs of
 * the result; those about single glyphs and their source positions use TextFixture.Shape.
 * Expectations are mostly relations, such as order, equality or limits, because exact widths
 * depend on the installed fonts.
 */
using System.Text;
using TeaserHouse.Desktop.Rendering.Text;
using TeaserHouse.Desktop.Tests.Sample;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Tests.Typography;

public class TextLayoutTests
{
    public static TheoryData<string> Languages() => new(SampleScene.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfEveryGreetingFindsAGlyph(string language)
    {
        var layout = TextFixture.Lay(SampleScene.Greeting(language));
        var runs = layout.Runs.ToList();
        Assert.NotEmpty(runs);
        // Glyph 0 is the one a font shows for a character it lacks, so its presence means that no
        // suitable font was found.
        foreach (var run in runs)
            Assert.DoesNotContain((ushort)0, run.Glyphs);
    }

    [Fact]
    public void ArabicReadsFromTheRightWithTheLatinNameOnItsLeft()
    {
        var layout = TextFixture.Lay("مرحبًا بك في Teaser House");
        // Single also requires the text to fit on one line, without which left and right could not
        // be compared.
        var runs = layout.Lines.Single().Runs;
        var arabic = runs.Where(r => r.RightToLeft).ToList();
        var latin = runs.Where(r => !r.RightToLeft).ToList();
        Assert.NotEmpty(arabic);
        Assert.NotEmpty(latin);
        // Every Latin glyph has to start left of every Arabic one: the largest Latin X is below
        // the smallest Arabic X.
        Assert.True(latin.Max(r => r.Positions.Max(p => p.X)) < arabic.Min(r => r.Positions.Min(p => p.X)));

        // Inside the Arabic run the first letter written is the rightmost glyph.
        var shaped = TextFixture.Shape("مرحبًا بك");
        var run = shaped.Runs.Single(r => r.RightToLeft);
        // A cluster is the index in the text a glyph came from. Glyphs are listed from left to
        // right, so in Arabic the clusters fall and the last one is 0, the first letter.
        var clusters = run.Glyphs.Select(g => g.Cluster).ToList();
        Assert.Equal(clusters.OrderByDescending(c => c), clusters);
        Assert.Equal(0, clusters[^1]);
    }

    [Fact]
    public void ArabicLettersJoin()
    {
        // Joined letters take their connected forms: the glyphs differ from those of the letters set apart.
        var joined = TextFixture.Shape("بكم").Runs.Single().Glyphs.Select(g => g.Id).ToList();
        var apart = TextFixture.Shape("ب ك م").Runs.Single().Glyphs.Where((_, i) => i % 2 == 0).Select(g => g.Id).Reverse().ToList();
        // One glyph for each of the three letters, so none were merged into a ligature.
        Assert.Equal(3, joined.Count);
        Assert.NotEqual(apart, joined);
    }

    [Theory]
    [InlineData("欢迎来到", "CJK SC")]
    [InlineData("ようこそ", "CJK JP")]
    [InlineData("来到ようこそ", "CJK JP")] // kana make the Han characters Japanese too
    [InlineData("مرحبا", "Arabic")]
    public void CharactersTheMainFontLacksComeFromAFontOfTheirScript(string text, string family)
    {
        // A line may mix fonts, so one face with the script's name in its family is enough.
        var faces = TextFixture.Lay(text).Runs.Select(r => r.Typeface.FamilyName).Distinct().ToList();
        Assert.True(faces.Any(f => f.Contains(family, StringComparison.Ordinal)), string.Join(", ", faces));
    }

    [Fact]
    public void VietnameseMarksComeOutTheSameWrittenComposedOrDecomposed()
    {
        var text = "Chào mừng bạn đến với Teaser House!";
        // The decomposed string has more characters than the composed one, so equal glyph lists
        // show that the marks were joined to their letters either way.
        var composed = TextFixture.Lay(text).Runs.SelectMany(r => r.Glyphs).ToList();
        var decomposed = TextFixture.Lay(text.Normalize(NormalizationForm.FormD)).Runs.SelectMany(r => r.Glyphs).ToList();
        Assert.Equal(composed, decomposed);
        // Spaces have glyphs too, so the count equals the length; this holds only while the
        // literal above is stored in composed form.
        Assert.Equal(text.Length, composed.Count); // one glyph per letter, marks included
    }

    [Fact]
    public void TextTooBigForItsBoxShrinksUntilItFits()
    {
        var layout = TextFixture.Lay("Chào mừng bạn đến với Teaser House, chúc bạn chơi vui!", width: 400, height: 80, size: 60);
        // The upper limit lies just under the requested 60, so text that was not shrunk fails.
        Assert.InRange(layout.Size, TextLayoutEngine.MinimumSize, 59.9f);
        // The extra half unit here and in the height allows for rounding.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 400.5f, $"a line of {l.Width} in 400"));
        Assert.True(layout.BlockHeight <= 80.5f, $"{layout.BlockHeight} high in 80");
    }

    [Fact]
    public void TextThatFitsKeepsItsSize() => Assert.Equal(60, TextFixture.Lay("Hi", size: 60).Size);

    [Fact]
    public void WithoutAutoSizeLongTextWrapsAtItsSize()
    {
        // The box is only 60 high, so three lines at size 60 run over it: without auto size the
        // width causes wrapping but the height shrinks nothing.
        var layout = TextFixture.Lay("Welcome to Teaser House, the house of small puzzles", width: 500, height: 60, size: 60, autoSize: false);
        Assert.Equal(60, layout.Size);
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 500.5f));
    }

    [Fact]
    public void ChineseWrapsBetweenCharactersButNeverBeforeAFullStop()
    {
        var text = "欢迎来到谜题小屋。欢迎来到谜题小屋。";
        // An ideograph is about as wide as the font size, so some four fit into 260. Plain
        // wrapping would begin the third line at index 8, which is the full stop, so the rule is
        // really put to the test.
        var layout = TextFixture.Lay(text, width: 260, height: 400, size: 60, autoSize: false);
        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, l => Assert.NotEqual('。', text[l.Start]));
    }

    /// <summary>
    /// Replace turns the double break into a single one, so the text laid out is three words with
    /// one break between each.
    /// </summary>
    [Fact]
    public void NewLinesStartNewLines() => Assert.Equal(3, TextFixture.Lay("one\ntwo\n\nthree".Replace("\n\n", "\n"), height: 300).Lines.Count);

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    [InlineData(TextAlign.TopLeft)]
    [InlineData(TextAlign.BottomRight)]
    public void AlignmentPlacesTheLineInItsBox(TextAlign align)
    {
        var line = TextFixture.Lay("Hello", width: 600, height: 300, align: align).Lines.Single();
        // Split gives a column and a row, where 0 is left or top, 1 is the middle and anything
        // else is right or bottom.
        var (h, v) = TextLayoutEngine.Split(align);
        var expectedX = h switch { 0 => 0f, 1 => (600 - line.Width) / 2, _ => 600 - line.Width };
        Assert.Equal(expectedX, line.X, 0.01f);
        var middle = line.Baseline - 30; // roughly the middle of the letters
        // The box of 300 is cut into thirds with Y growing downwards, so a top line has its middle
        // between 0 and 100 and a bottom line between 200 and 300.
        Assert.InRange(middle, v switch { 0 => 0f, 1 => 100f, _ => 200f }, v switch { 0 => 100f, 1 => 200f, _ => 300f });
    }

    // A lone half of a surrogate pair (a string table can hold one) is shown as a stand-in, the rest as written.
    // (Made here: a test runner passes a lone surrogate on as replacement characters.)
    [Theory]
    [InlineData("ok {0}", 0xD83D)]
    [InlineData("{0} ok", 0xDE00)]
    public void ABrokenCharacterDoesNotLoseTheRestOfTheText(string pattern, int half)
    {
        var layout = TextFixture.Lay(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, (char)half));
        // Three ordinary characters and the lone half give one glyph each, four in all.
        Assert.Equal(4, layout.Runs.Sum(r => r.Glyphs.Length));
    }

    /// <summary>
    /// Calls the engine directly, because Lay would throw on the null expected here.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\n")]
    public void BlankTextIsNothingToDraw(string text) => Assert.Null(TextFixture.Engine.Layout(TextFixture.Style(text)));
}
