namespace TeaserHouse.Desktop.Tests.EndToEnd;

/// <summary>A window test with cases; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = Tools.SkipUnless("xvfb-run");
}
