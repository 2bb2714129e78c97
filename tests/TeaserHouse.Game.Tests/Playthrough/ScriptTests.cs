/*
 * Turns each .txt file under tests/scripts into a theory case, which runs in its own GameRun and
 * passes when the script's exit code is 0.
 */
namespace TeaserHouse.Game.Tests.Playthrough;

/// <summary>Every script under tests/scripts runs against the real game and must hold.</summary>
public class ScriptTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(GameRun.RepoRoot, "tests", "scripts");
        // The file system promises no order, so sorting keeps the list of cases stable.
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(folder, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void ScriptHolds(string script)
    {
        using var run = new GameRun();
        var file = Path.Combine(GameRun.RepoRoot, "tests", "scripts", script);
        var result = run.Host.RunScript(File.ReadAllText(file), script);
        // Cleaning up before the assert means a failing script leaves its folder no more than a
        // passing one.
        run.DeleteData();
        Assert.True(result.ExitCode == 0, result.Message);
    }
}
