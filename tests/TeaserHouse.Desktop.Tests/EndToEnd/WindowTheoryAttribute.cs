using System.Runtime.CompilerServices;

namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>A window test with cases; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute([CallerMemberName] string test = "") => Tools.SkipUnless(this, test, "xvfb-run");
}
