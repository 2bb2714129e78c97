namespace TeaserHouse.Desktop.Tests.Support;

/// <summary>Where the checkout and its content are, found from the test's own folder.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    /// <summary>Debug or Release: the configuration the tests were built in.</summary>
    public static string Configuration { get; } = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    /// <summary>The built program of the same configuration.</summary>
    public static string ProgramDll => Path.Combine(Root, "src", "TeaserHouse.Desktop", "bin", Configuration, "net10.0", "TeaserHouse.dll");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TeaserHouse.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The tests do not run inside a checkout (no TeaserHouse.slnx above them).");
    }
}
