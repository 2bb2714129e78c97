namespace TeaserHouse.Engine.Ui;

/// <summary>A line or paragraph of text laid out in the node's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 48;
    public bool bold { get; set; }
    public TextAlign alignment { get; set; } = TextAlign.Center;

    /// <summary>Shrink the font until the text fits its rectangle.</summary>
    public bool autoSize { get; set; } = true;

    /// <summary>Outline colour drawn around the glyphs, if any.</summary>
    public TeaserHouse.Engine.Scene.Color4? outline { get; set; }
}
