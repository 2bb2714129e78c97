namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>The programs the end-to-end tests lean on, found on the PATH.</summary>
internal static class Tools
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Set in CI, where a missing tool is a failure, not a reason to skip.</summary>
    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>
    /// Marks a test skipped when a tool is missing. The runner lists skipped tests by name only,
    /// so the reason goes into the name as well.
    /// </summary>
    public static void SkipUnless(FactAttribute test, string method, params string[] programs)
    {
        var reason = SkipReason(programs);
        if (reason == null) return;
        test.Skip = reason;
        test.DisplayName = $"{method} (skipped: {reason})";
    }

    public static string? SkipReason(params string[] programs)
    {
        if (InCi) return null;
        var missing = programs.Where(p => !Has(p)).ToList();
        if (missing.Count == 0) return null;
        return $"{string.Join(" and ", missing)} not installed (Debian: apt-get install xvfb xauth sox, or run scripts/install-deps.sh); the real-window tests need it";
    }
}
