namespace TeaserHouse.Tools.ContactSheet;

/// <summary>Finds the content folder (the one holding art/) that a path lies in or next to.</summary>
internal static class ContentFolder
{
    public static string? Find(string startPath)
    {
        var full = Path.GetFullPath(startPath);
        var dir = Directory.Exists(full) ? new DirectoryInfo(full) : new FileInfo(full).Directory;
        for (; dir != null; dir = dir.Parent)
        {
            if (dir.Name == "content" && Directory.Exists(Path.Combine(dir.FullName, "art"))) return dir.FullName;
            var below = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(below, "art"))) return below;
        }
        return null;
    }
}
