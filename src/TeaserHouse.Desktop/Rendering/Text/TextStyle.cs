using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>
/// Everything that decides how a text looks, in canvas units. Two texts with equal styles share
/// one layout and one texture per size. The fill's alpha is left out: it is applied when drawing.
/// </summary>
public sealed record TextStyle(
    string Content, float FontSize, bool Bold, TextAlign Alignment, bool AutoSize,
    float BoxWidth, float BoxHeight, Color4 Fill, Color4? Outline)
{
    public static TextStyle Of(TeaserHouse.Engine.Ui.Text text, System.Numerics.Vector2 box) =>
        new(text.text ?? "", text.fontSize, text.bold, text.alignment, text.autoSize,
            box.X, box.Y, text.color.WithAlpha(1f), text.outline);

    /// <summary>Outline thickness in canvas units, proportional to the font size.</summary>
    public float OutlineWidth(float size) => Outline is { A: > 0 } ? Math.Max(1f, size * 0.07f) : 0f;
}
