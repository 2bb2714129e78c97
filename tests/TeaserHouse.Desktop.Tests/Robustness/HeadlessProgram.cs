using System.Diagnostics;
using TeaserHouse.Desktop.Tests.EndToEnd;
using TeaserHouse.Desktop.Tests.Support;
using TeaserHouse.Engine.Preferences;

namespace TeaserHouse.Desktop.Tests.Robustness;

/// <summary>The built program started headless in its own process, as a script or a player's machine would start it.</summary>
internal static class HeadlessProgram
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>Starts the program with its output read as it comes, so a full pipe never holds it up.</summary>
    public static Running Start(Scratch scratch, IEnumerable<string> args, string? program = null)
    {
        program ??= Repository.ProgramDll;
        if (!File.Exists(program)) throw new FileNotFoundException($"the program is not built: {program}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = scratch.Root };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--headless");
        foreach (var a in args) start.ArgumentList.Add(a);
        return new Running(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start"));
    }

    /// <summary>Runs the program to its end.</summary>
    public static ProgramRun.Result Run(Scratch scratch, IEnumerable<string> args, string? program = null)
    {
        using var running = Start(scratch, args, program);
        return running.WaitForEnd();
    }

    /// <summary>A copy of the program with none of its content anywhere above it.</summary>
    public static string CopyWithoutContent(Scratch scratch)
    {
        var folder = Directory.CreateDirectory(scratch.PathOf("program")).FullName;
        // The managed files are enough to start headless; the native libraries are left out.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(Repository.ProgramDll)!))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        return Path.Combine(folder, Path.GetFileName(Repository.ProgramDll));
    }

    /// <summary>The values of the preference file in a data folder; null while there is none.</summary>
    public static Dictionary<string, object>? StoredPreferences(string dataDir)
    {
        var file = Path.Combine(dataDir, Engine.Hosting.GameOptions.PreferenceFileName);
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        return PreferenceFile.Parse(text);
    }

    public sealed class Running(Process process) : IDisposable
    {
        private readonly Task<string> _stdout = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> _stderr = process.StandardError.ReadToEndAsync();

        public bool HasExited => process.HasExited;

        /// <summary>SIGKILL: no frame end, no shutdown, nothing flushed.</summary>
        public void KillHard()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public ProgramRun.Result WaitForEnd()
        {
            if (!process.WaitForExit(Timeout))
            {
                KillHard();
                throw new TimeoutException($"the program did not finish within {Timeout.TotalSeconds} s");
            }
            process.WaitForExit();
            return new ProgramRun.Result(process.ExitCode, _stdout.Result, _stderr.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) KillHard();
            process.Dispose();
        }
    }
}
