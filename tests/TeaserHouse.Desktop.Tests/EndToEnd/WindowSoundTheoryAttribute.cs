namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>A window test that also measures the sound with sox.</summary>
public sealed class WindowSoundTheoryAttribute : TheoryAttribute
{
    public WindowSoundTheoryAttribute() => Skip = Tools.SkipUnless("xvfb-run", "sox");
}
