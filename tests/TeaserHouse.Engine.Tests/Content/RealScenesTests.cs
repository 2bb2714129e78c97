using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Tests.Content;

/// <summary>Every scene file the game ships must load: pictures, components, fields and references included.</summary>
public class RealScenesTests
{
    [Fact]
    public void EverySceneFileUnderContentLoads()
    {
        using var world = new World();
        var loader = new SceneLoader(world);
        var files = Directory.EnumerateFiles(loader.ScenesRoot, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(loader.ScenesRoot, f).Replace('\\', '/'))
            .ToList();
        Assert.Contains("main.json", files);

        // Files reached through main.json load as part of it (their "@/" references start at its
        // root); any file that nothing includes is loaded on its own.
        foreach (var file in files.OrderBy(f => f == "main.json" ? 0 : 1).ThenBy(f => f.Count(c => c == '/')).ThenBy(f => f, StringComparer.Ordinal))
        {
            if (loader.FilesRead.Contains(file)) continue;
            loader.LoadDetached(file);
        }
        Assert.Equal(files.Order(StringComparer.Ordinal), loader.FilesRead.Order(StringComparer.Ordinal));
    }
}
