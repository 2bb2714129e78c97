using TeaserHouse.Desktop.Tests.Support;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Tests.Sample;

/// <summary>The sample scene (content/scenes/sample.json), loaded into a world of its own.</summary>
internal static class SampleScene
{
    public const string File = "sample.json";

    /// <summary>The game's languages, in the order of its language list.</summary>
    public static readonly string[] Languages = { "ar", "zh", "en", "fr", "id", "ja", "pt", "es", "vi" };

    public static (World World, SceneNode Root) Load()
    {
        var world = new World(new WorldOptions { ContentRoot = Repository.Content, ScreenWidth = 540, ScreenHeight = 960 });
        var root = new SceneLoader(world).Load(File, world.Root);
        return (world, root);
    }

    /// <summary>The greeting of a language as the scene file has it.</summary>
    public static string Greeting(string language)
    {
        var (world, root) = Load();
        using (world)
            return root.FindDeep($"greeting_{language}")?.GetComponent<TeaserHouse.Engine.Ui.Text>()?.text
                ?? throw new InvalidOperationException($"the sample has no greeting in '{language}'");
    }
}
