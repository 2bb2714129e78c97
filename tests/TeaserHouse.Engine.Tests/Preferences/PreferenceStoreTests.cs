/*
 * Checks that PreferenceStore keeps typed values in a JSON file, and when it writes them. Setters
 * change memory only; Save, the end of a world's frame or the world's disposal puts the changes on
 * disk. Most checks therefore open a second store on the same path, which sees only what was
 * written. The failure tests cover unreadable files, which are renamed, and failed writes, which
 * stay pending. Each test works in its own TempFolder.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Preferences;

namespace TeaserHouse.Engine.Tests.Preferences;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveAReloadWithTheirTypes()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.json");
        var first = new PreferenceStore(file, new GameLog());
        // The extreme int, a float without an exact binary form, and NaN, for which JSON has no
        // number, must all come back unchanged; the float is compared without a tolerance.
        first.SetInt("totalCoins", int.MinValue);
        first.SetFloat("musicVolume", 0.1f);
        first.SetFloat("odd", float.NaN);
        first.SetString("Numbers29", "3,x,5 \"é\" 你好");
        first.SetString("gone", "soon");
        first.Save();
        // The key is already on disk from the first save, so the second save has to remove it
        // rather than merely not add it.
        first.DeleteKey("gone");
        first.Save();

        var second = new PreferenceStore(file, new GameLog());
        Assert.Equal(int.MinValue, second.GetInt("totalCoins"));
        Assert.Equal(0.1f, second.GetFloat("musicVolume"));
        Assert.True(float.IsNaN(second.GetFloat("odd")));
        Assert.Equal("3,x,5 \"é\" 你好", second.GetString("Numbers29"));
        Assert.False(second.HasKey("gone"));
        // a value read as another type is absent
        Assert.Equal(-1f, second.GetFloat("totalCoins", -1f));
        // The fallback is returned without converting: 0.1 is not rounded to 0.
        Assert.Equal(7, second.GetInt("musicVolume", 7));
        Assert.Equal("none", second.GetString("totalCoins", "none"));
    }

    [Fact]
    public void ChangesOfAFrameAreOnDiskWhenTheFrameEnds()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.json");
        using var world = new World(new WorldOptions { PreferenceFile = file, ContentRoot = folder.Path });
        world.Prefs.SetInt("dataLevel249", 4);
        // Setting a value must not touch the disk; the write waits for the end of the frame.
        Assert.False(File.Exists(file));

        world.Step(1 / 60f);

        Assert.Equal(4, new PreferenceStore(file, new GameLog()).GetInt("dataLevel249"));
        world.Prefs.DeleteAll();
        world.Step(1 / 60f);
        Assert.False(new PreferenceStore(file, new GameLog()).HasKey("dataLevel249"));
    }

    [Fact]
    public void SavingReplacesTheFileAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.File("prefs.json"), new GameLog());
        store.SetString("LastCheckDateKey", "2024-01-02");
        store.Save();
        store.SetString("LastCheckDateKey", "2024-01-03");
        store.Save();

        // The listing covers the whole folder, so a temporary file left by either save would show
        // up here.
        Assert.Equal(["prefs.json"], folder.Entries());
        Assert.Equal("2024-01-03", new PreferenceStore(folder.File("prefs.json"), new GameLog()).GetString("LastCheckDateKey"));
    }

    /// <summary>
    /// The cases run from files that are not JSON, through a wrong root or values container and a
    /// missing version, to single entries with a bad value or type. One bad entry is enough to set
    /// the whole file aside; 3.5 is not truncated to an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"va")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":\"three\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":3.5}}}")]
    [InlineData("{\"version\":1,\"values\":{\"a\":{\"type\":\"colour\",\"value\":1}}}")]
    [InlineData("{\"version\":1,\"values\":[]}")]
    [InlineData("{\"values\":{}}")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsEmpty(string contents)
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.json");
        File.WriteAllText(file, contents);
        var log = new GameLog();

        var store = new PreferenceStore(file, log);

        Assert.False(store.HasKey("a"));
        Assert.True(log.Contains(LogLevel.Warning, "set aside"));
        // A single entry means the bad file was moved, not copied, and its contents stay available
        // for inspection. The original name is then free for the save below.
        var aside = Assert.Single(folder.Entries());
        Assert.StartsWith("prefs.json.corrupt-", aside);
        Assert.Equal(contents, File.ReadAllText(folder.File(aside)));
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(file, new GameLog()).GetInt("a"));
    }

    [Fact]
    public void AMissingFolderIsCreated()
    {
        using var folder = new TempFolder();
        var file = folder.File(Path.Combine("data", "deeper", "prefs.json"));

        var store = new PreferenceStore(file, new GameLog());
        // The folder exists as soon as the store is constructed, before anything is saved.
        Assert.True(Directory.Exists(Path.GetDirectoryName(file)));
        store.SetInt("vemoDatewho", 10000);
        store.Save();

        Assert.Equal(10000, new PreferenceStore(file, new GameLog()).GetInt("vemoDatewho"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeptForLater()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.json");
        Directory.CreateDirectory(file);   // a folder where the file should be: the rename fails
        var log = new GameLog();
        var store = new PreferenceStore(file, log);
        store.SetInt("totalDiamon", 10);

        store.Save();
        store.FlushIfDirty();

        // Save logs the one error. The flush right after it must not add another, although the
        // store is still dirty.
        Assert.Single(log.Recent, l => l.Level == LogLevel.Error);
        Assert.True(store.IsDirty);
        Assert.Equal(10, store.GetInt("totalDiamon"));
        // The entry is the blocking folder itself, so the failed write has cleaned up its
        // temporary file.
        Assert.Equal(["prefs.json"], folder.Entries());
    }

    [Fact]
    public void AGameThatEndsRightAfterAFailedWriteTriesOnceMore()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.json");
        Directory.CreateDirectory(file);   // the first write fails
        var world = new World(new WorldOptions { ContentRoot = folder.Path, PreferenceFile = file });
        world.Prefs.SetInt("totalDiamon", 10);
        world.Step(1f / 60f);
        Directory.Delete(file);            // the disk is fine again
        // A value different from the one in the failed write shows that the last attempt saves the
        // current state.
        world.Prefs.SetInt("totalDiamon", 20);

        // Disposal has to write at once instead of waiting for the pause to end, because no later
        // frame will retry.
        world.Dispose();                   // within the pause between frame-end retries

        Assert.Equal(20, new PreferenceStore(file, new GameLog()).GetInt("totalDiamon"));
    }
}
