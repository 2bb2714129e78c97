using System.Runtime.CompilerServices;

namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>A test that opens the real program's window under Xvfb; skipped, saying why, only where xvfb-run is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute([CallerMemberName] string test = "") => Tools.SkipUnless(this, test, "xvfb-run");
}
