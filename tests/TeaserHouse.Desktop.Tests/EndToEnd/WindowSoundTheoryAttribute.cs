using System.Runtime.CompilerServices;

namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>A window test that also measures the sound with sox.</summary>
public sealed class WindowSoundTheoryAttribute : TheoryAttribute
{
    public WindowSoundTheoryAttribute([CallerMemberName] string test = "") => Tools.SkipUnless(this, test, "xvfb-run", "sox");
}
