namespace TeaserHouse.Engine.Ui;

/// <summary>A picture (an SVG under content/art, by name) stretched over the node's rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture's name, such as "common/cat"; null draws a plain rectangle of the colour.</summary>
    [Content.Picture] public string? sprite { get; set; }

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the node to the picture's native size (its viewBox).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var size = World.Content.PictureSize(sprite);
        if (size != null) Node.Size = size.Value;
    }
}
