/*
 * Runs a headless host for a stretch of virtual time, then checks the frame count, the clock, the
 * screen size and where the options ended up.
 */
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Tests.Automation;

namespace TeaserHouse.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void StepsWholeFramesOnAVirtualPortraitScreenAndHandsTheGameItsOptions()
    {
        // Only the path is made here, so finding the folder at the end shows that the run created
        // it.
        var data = Path.Combine(Path.GetTempPath(), "th-host-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new GameOptions { Headless = true, DataDir = data, Seed = 7, Ads = AdFill.NoFill };
            using var host = new HeadlessHost(new TestGame(), options);
            host.RunFor(1.5f);
            // At 60 frames a second, 1.5 seconds make 90 whole frames.
            Assert.Equal(90, host.World.Time.FrameCount);
            Assert.Equal(1.5, host.World.Time.Time, 3);
            Assert.Equal((1080, 1920), (host.World.Screen.Width, host.World.Screen.Height));
            Assert.Same(options, host.World.Services.Get<GameOptions>());
            Assert.Equal(Path.Combine(data, GameOptions.PreferenceFileName), host.World.Prefs.File);
            Assert.True(Directory.Exists(data));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
