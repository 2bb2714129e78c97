namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>The programs the end-to-end tests lean on, found on the PATH.</summary>
internal static class Tools
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Set in CI, where a missing tool is a failure, not a reason to skip.</summary>
    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public static string? SkipUnless(params string[] programs)
    {
        if (InCi) return null;
        var missing = programs.Where(p => !Has(p)).ToList();
        return missing.Count == 0 ? null
            : $"{string.Join(" and ", missing)} not installed (Debian: apt-get install xvfb xauth sox, or run scripts/install-deps.sh); the real-window tests need it";
    }
}
