using System.Diagnostics;
using TeaserHouse.Desktop.Tests.Support;

namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>The built program, started under xvfb-run on a 1080 x 1920 screen, as a player's machine would start it.</summary>
internal static class ProgramRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
    }

    public static Result Start(Scratch scratch, string? script, IEnumerable<string>? extra = null, string? soundFile = null)
    {
        if (!File.Exists(Repository.ProgramDll)) throw new FileNotFoundException($"the program is not built: {Repository.ProgramDll}");
        // An auth file of our own: xvfb-run's temporary folder for it is sometimes not cleaned up in time, which fails the run.
        var args = new List<string> { "-a", "-f", scratch.PathOf("xauthority"), "-s", "-screen 0 1080x1920x24", "dotnet", Repository.ProgramDll, "--data-dir", scratch.PathOf("data") };
        if (script != null) args.AddRange(new[] { "--script", scratch.Write("script.txt", script) });
        if (extra != null) args.AddRange(extra);
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = scratch.Root };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (soundFile != null)
        {
            // OpenAL Soft's wave writer takes the place of a sound card and records what the game plays.
            var conf = scratch.Write("alsoft.conf", $"[general]\ndrivers = wave\n[wave]\nfile = {soundFile}\n");
            start.Environment["ALSOFT_CONF"] = conf;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>What `sox FILE -n stat` says about a recording: the largest sample and the RMS level (0 to 1).</summary>
    public static (double Maximum, double Rms) Loudness(string wav)
    {
        var start = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { wav, "-n", "stat" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var report = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double Figure(string label)
        {
            var line = report.Split('\n').FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal))
                ?? throw new InvalidDataException($"sox says no '{label}' about {wav}:\n{report}");
            return double.Parse(line[(line.IndexOf(':') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        return (Figure("Maximum amplitude"), Figure("RMS     amplitude"));
    }
}
