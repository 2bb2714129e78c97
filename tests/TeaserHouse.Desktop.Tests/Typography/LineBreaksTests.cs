using TeaserHouse.Desktop.Rendering.Text;

namespace TeaserHouse.Desktop.Tests.Typography;

public class LineBreaksTests
{
    [Theory]
    [InlineData("ab cd", new[] { 3 })]
    [InlineData("ab  cd e", new[] { 4, 7 })]           // after the run of spaces
    [InlineData("欢迎来到", new[] { 1, 2, 3 })]           // between ideographs
    [InlineData("你好。好", new[] { 1, 3 })]               // never before a full stop
    [InlineData("「你好」", new[] { 2 })]                  // nor inside the brackets' edges
    [InlineData("ようこそ！", new[] { 1, 2, 3 })]         // nor before the exclamation mark
    [InlineData("Bienvenue dans Teaser House\u202F!", new[] { 10, 15, 22 })] // nor at a no-break space
    [InlineData("Teaser House へようこそ", new[] { 7, 13, 14, 15, 16, 17 })]
    public void LinesMayBreakWhereAReaderExpects(string text, int[] breaks) =>
        Assert.Equal(breaks, LineBreaks.Opportunities(text));
}
