/*
 * Checks how CommandLine.Parse turns arguments into options: two positional names, an input folder
 * and a .png output, followed by switches. Wrong input must raise a UsageException that names the
 * mistake.
 */
using TeaserHouse.Tools.ContactSheet;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class CommandLineTests
{
    [Fact]
    public void A_folder_an_output_and_options_are_read()
    {
        var options = CommandLine.Parse(["art/people", "out/sheet.png", "--frames", "6", "--cell", "300", "--same-scale"]);
        Assert.Equal("art/people", options.Input);
        Assert.Equal("out/sheet.png", options.Output);
        Assert.Equal(6, options.Frames);
        Assert.Equal(300, options.CellSize);
        Assert.True(options.SameScale);
    }

    /// <summary>
    /// Without --figures the manifest is null, which marks the folder mode.
    /// </summary>
    [Fact]
    public void Defaults_apply_when_no_option_is_given()
    {
        var options = CommandLine.Parse(["art", "sheet.png"]);
        Assert.Equal(4, options.Frames);
        Assert.False(options.SameScale);
        Assert.Null(options.FiguresManifest);
    }

    /// <summary>
    /// Only a fragment of each message is compared, so the wording around it may change. The first
    /// row has a folder but no output; the --frames rows cover a number below the range and a word
    /// that is no number.
    /// </summary>
    [Theory]
    [InlineData("give a folder", "art")]
    [InlineData("too many file names", "art", "a.png", "b.png")]
    [InlineData("must be a .png", "art", "sheet.jpg")]
    [InlineData("--frames must be a whole number from 1 to 24", "art", "a.png", "--frames", "0")]
    [InlineData("--frames must be a whole number", "art", "a.png", "--frames", "many")]
    [InlineData("--cell needs a value", "art", "a.png", "--cell")]
    [InlineData("unknown option --fast", "art", "a.png", "--fast")]
    [InlineData("--figures takes no other file names", "--figures", "f.json", "art")]
    [InlineData("do not go together", "--figures", "f.json", "--measure", "anims")]
    public void Mistakes_are_explained(string expected, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
    }
}
