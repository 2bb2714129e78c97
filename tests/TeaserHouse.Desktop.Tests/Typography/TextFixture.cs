/*
 * Holds the fonts, shaper and layout engine the text tests share, with shortcuts that fill in
 * default style values so a test names only what it is about.
 */
using TeaserHouse.Desktop.Rendering.Text;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Tests.Typography;

/// <summary>One font catalog and shaper for the text tests (fonts come from the system, through fontconfig).</summary>
internal static class TextFixture
{
    public static readonly FontCatalog Fonts = new();
    public static readonly RunShaper Shaper = new();
    /// <summary>
    /// Static fields are initialized in the order they are written, so this one must stay below
    /// Fonts and Shaper or it would be handed nulls.
    /// </summary>
    public static readonly TextLayoutEngine Engine = new(Fonts, Shaper);

    public static TextStyle Style(string text, float width = 900, float height = 100, float size = 60, bool autoSize = true,
        TextAlign align = TextAlign.Center, Color4? outline = null, bool bold = false) =>
        new(text, size, bold, align, autoSize, width, height, Color4.Black, outline);

    /// <summary>
    /// Turns a null layout into an exception, so callers need no null check; a test that expects
    /// null calls Engine.Layout itself.
    /// </summary>
    public static TextLayout Lay(string text, float width = 900, float height = 100, float size = 60, bool autoSize = true, TextAlign align = TextAlign.Center) =>
        Engine.Layout(Style(text, width, height, size, autoSize, align)) ?? throw new InvalidOperationException($"'{text}' laid out to nothing");

    public static ParagraphShaping Shape(string text, float size = 60) =>
        ParagraphShaping.Shape(text, size, false, CharacterKinds.GuessLanguage(text), Fonts, Shaper);
}
