using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Rendering.Drawers;

/// <summary>A slider draws nothing itself; it tells the image drawer how much of its fill to show.</summary>
public static class SliderFillMarker
{
    public static void Mark(Slider slider, DrawContext ctx)
    {
        if (slider.fillRect != null) ctx.SetFill(slider.fillRect, slider.normalizedValue);
    }
}
