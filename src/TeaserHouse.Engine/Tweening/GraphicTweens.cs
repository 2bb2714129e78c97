using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tweening;

/// <summary>Tweens of an image's or a text's colour; the graphic is their target.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.To(() => graphic.alpha, v => graphic.alpha = v, alpha, duration).TiedTo(graphic);

    public static Tween ColorTo(this Graphic graphic, Color4 color, float duration) =>
        graphic.World.Tweens.To(() => graphic.color, v => graphic.color = v, color, duration).TiedTo(graphic);
}
