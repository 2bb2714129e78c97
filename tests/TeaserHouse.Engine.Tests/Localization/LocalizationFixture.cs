/*
 * Sets up a world over a temporary content folder with three string files, each for a different
 * case: English is complete, Vietnamese has a number where lev2 should be a text, and French
 * breaks off in the middle of a string. The other languages have no file.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Tests.Preferences;

namespace TeaserHouse.Engine.Tests.Localization;

/// <summary>A world whose content folder holds small English, Vietnamese and broken French string files.</summary>
public sealed class LocalizationFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public LocalizationFixture()
    {
        var strings = Directory.CreateDirectory(Path.Combine(_folder.Path, "strings")).FullName;
        File.WriteAllText(Path.Combine(strings, "en.json"), """{ "dialogue": { "lev1": "Feed everyone", "lev2": "Skip rope" } }""");
        File.WriteAllText(Path.Combine(strings, "vi.json"), """{ "dialogue": { "lev1": "Cho mọi người ăn", "lev2": 5 } }""");
        File.WriteAllText(Path.Combine(strings, "fr.json"), """{ "dialogue": { "lev1": "Nourrir""");
        World = new World(new WorldOptions { ContentRoot = _folder.Path, Region = "US" });
    }

    public World World { get; }

    public void Dispose()
    {
        // The world goes before the folder, because its content root lies inside it.
        World.Dispose();
        _folder.Dispose();
    }
}
