/*
 * Moves a slider bound to a SoundManager in one MetaScene, then builds a second scene on the same
 * preference file and expects the same volume in the audio and on the slider.
 */
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Language;

/// <summary>The settings popup's volume slider, across a restart of the game.</summary>
public class VolumeTests
{
    private static Slider WithSlider(MetaScene m)
    {
        var slider = MetaScene.Node("volumeSlider", m.Ui.PopupSetting!).AddComponent<Slider>();
        m.Root.Find("GameControllers")!.AddComponent(new SoundManager { volumeSlider = slider });
        return slider;
    }

    [Fact]
    public void MovingTheSliderChangesTheMasterVolumeAtOnceAndTheNextStartKeepsIt()
    {
        using var data = new TempFolder();
        var prefs = data.File("prefs.json");
        using (var first = new MetaScene(preferenceFile: prefs))
        {
            Slider slider = null!;
            using (first.Enter()) slider = WithSlider(first);
            first.Step();
            Assert.Equal(1f, first.World.Audio.MasterVolume);
            using (first.Enter()) slider.value = 0.3f;
            // Precision 3 compares after rounding to three decimals, so 0.3004 would still pass as
            // 0.3.
            Assert.Equal(0.3f, first.World.Audio.MasterVolume, 3);
            first.Step();
        }
        Slider again = null!;
        // The callback adds the slider and SoundManager while the scene is being built, so again
        // is already set when the checks below read it.
        using var second = new MetaScene(preferenceFile: prefs, beforeAttach: m => again = WithSlider(m));
        Assert.Equal(0.3f, second.World.Audio.MasterVolume, 3);
        Assert.Equal(0.3f, again.value, 3);
    }
}
