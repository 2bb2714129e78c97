/*
 * Checks how Cli.Parse turns arguments into options, fills in defaults and refuses bad input.
 * Script and content paths are real entries in a Scratch folder, since the parser rejects paths
 * that do not exist. Environment variables come from a lookup function passed in by the test,
 * which keeps the Linux defaults independent of the machine. Bad input must raise
 * CommandLineException with a message naming the fault.
 */
using TeaserHouse.Desktop.Tests.Support;
using TeaserHouse.Engine.Hosting;
using Cli = TeaserHouse.Engine.Hosting.CommandLine;

namespace TeaserHouse.Desktop.Tests.CommandLine;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        using var temp = new Scratch();
        var script = temp.Write("s.txt", "wait 1");
        var content = Directory.CreateDirectory(Path.Combine(temp.Root, "content")).FullName;
        // Only the path is built and no folder is created here, so parsing must accept a data
        // folder that does not exist yet.
        var data = Path.Combine(temp.Root, "data");
        // Mixes both ways of giving a value, a separate argument and --seed=42. The region goes in
        // as vn and must come out as VN.
        var o = Cli.Parse(["--headless", "--script", script, "--data-dir", data, "--region", "vn", "--ads", "NoFill", "--seed=42", "--content", content, "--bench"]);
        Assert.Equal((true, true, script, data, "VN", AdFill.NoFill, (int?)42, content), (o.Headless, o.Bench, o.ScriptFile, o.DataDir, o.Region, o.Ads, o.Seed, o.ContentDir));
        Assert.Equal(Path.Combine(data, GameOptions.PreferenceFileName), o.PreferenceFile);
    }

    [Fact]
    public void NothingGivenMeansAWindowReadyAdsAndThePerUserDataFolder()
    {
        var o = Cli.Parse([], name => name == "XDG_DATA_HOME" ? "/xdg" : null);
        Assert.Equal((false, AdFill.Ready, (int?)null, (string?)null), (o.Headless, o.Ads, o.Seed, o.Region));
        // Off Linux the lookup has no say, and the expected path comes from the system's
        // application data folder.
        Assert.Equal(OperatingSystem.IsLinux() ? "/xdg/TeaserHouse" : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "TeaserHouse"), o.DataDir);
    }

    [Theory]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/TeaserHouse")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/TeaserHouse")]
    [InlineData("relative/path", "/home/ann", "/home/ann/.local/share/TeaserHouse")]   // XDG asks for absolute paths only
    [InlineData("/data", "/home/ann", "/data/TeaserHouse")]
    public void OnLinuxTheDataFolderFollowsXdg(string? xdg, string home, string expected)
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // An unset, empty or relative XDG_DATA_HOME falls back to .local/share under HOME; an
        // absolute one is used directly.
        Assert.Equal(expected, Cli.DefaultDataFolder(name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null }));
    }

    /// <summary>
    /// An option's value may not be another option: in --seed --headless the seed is reported as
    /// missing. An empty value after the equals sign counts as missing too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "1.5" }, "'1.5' is not a whole number")]
    [InlineData(new[] { "--seed=" }, "--seed needs a value")]
    [InlineData(new[] { "--ads", "always" }, "'always' is not an ad mode")]
    [InlineData(new[] { "--region", "USA" }, "'USA' is not a two-letter region code")]
    [InlineData(new[] { "--script", "no/such/script.txt" }, "--script: the file 'no/such/script.txt' does not exist")]
    [InlineData(new[] { "--content", "no/such/folder" }, "--content: the folder 'no/such/folder' does not exist")]
    [InlineData(new[] { "--headless", "--headless" }, "--headless is given twice")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    public void ABadCommandLineSaysWhatIsWrong(string[] args, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => Cli.Parse(args));
        // Looks for the fragment only, so the message may carry more text around it.
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AFileGivenAsTheDataFolderIsRefused()
    {
        using var temp = new Scratch();
        // The path exists but is a file, unlike the absent data folder accepted above.
        var file = temp.Write("not-a-folder", "");
        Assert.Contains("is a file, not a folder", Assert.Throws<CommandLineException>(() => Cli.Parse(["--data-dir", file])).Message);
    }

    [Fact]
    public void HelpAnswersEvenNextToABadOption() => Assert.True(Cli.Parse(["--fly", "--help"]).Help);
}
