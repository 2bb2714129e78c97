using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tweening;

/// <summary>Tweens of a slider; its listeners hear every step.</summary>
public static class SliderTweens
{
    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        slider.World.Tweens.To(() => slider.value, v => slider.value = v, value, duration).TiedTo(slider);
}
