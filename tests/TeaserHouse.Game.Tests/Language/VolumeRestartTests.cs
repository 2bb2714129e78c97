/*
 * Drags the volume slider in one headless run of the game, then starts a second run on the same
 * data folder and expects both the master volume and the slider to come back at the chosen value.
 */
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Language;

/// <summary>The settings popup's volume slider on the real game, across a restart.</summary>
public class VolumeRestartTests
{
    [Fact]
    public void DraggingTheSliderSetsTheMasterVolumeAtOnceAndTheNextStartKeepsIt()
    {
        string data;
        float chosen;
        // The first run must be disposed before the second opens its folder, so data and chosen
        // are declared outside to outlive it.
        using (var first = new GameRun())
        {
            data = first.DataDir;
            var d = first.Driver;
            d.Wait(3.5f);
            d.Tap("ShowPopupSetting");
            d.Wait(0.6f);
            Assert.Equal(1f, first.World.Audio.MasterVolume);
            d.DragBy("volumeSlider", -150, 0);
            chosen = first.World.Audio.MasterVolume;
            // Only a range is checked for the drag; the exact value read here is what every later
            // check compares with.
            Assert.InRange(chosen, 0.1f, 0.4f);
            Assert.Equal(chosen, first.World.Prefs.GetFloat(PrefKeys.MusicVolume));
            d.Tap("HidePopupSetting");
            d.Wait(0.2f);
        }
        using var second = new GameRun(data);
        second.Driver.Wait(3.5f);
        Assert.Equal(chosen, second.World.Audio.MasterVolume);
        second.Driver.Tap("ShowPopupSetting");
        second.Driver.Wait(0.6f);
        Assert.Equal(chosen, second.Driver.Find("volumeSlider").GetComponent<Slider>()!.value);
        second.DeleteData();
    }
}
