/*
 * Drives SizedTextureCache frame by frame without a graphics device or a thread. The Fixture gives
 * it a maker that records each call, an uploader that only notes sizes and releases, and a job
 * queue that holds its jobs until RunAll. Tests draw through Frame_, then read Made, Waiting and
 * Released to see whether a texture was made in the frame, put off, reused or let go.
 */
using TeaserHouse.Desktop.Rendering;

namespace TeaserHouse.Desktop.Tests.Rendering;

public class SizedTextureCacheTests
{
    /// <summary>
    /// Being a record it compares by value, so a test can build an equal one for its expectation.
    /// </summary>
    private sealed record FakeTexture(PixelSize Size);

    private sealed class Uploader : ITextureUploader<FakeTexture>
    {
        public List<FakeTexture> Released { get; } = new();
        public FakeTexture Upload(RasterPixels pixels) => new(pixels.Size);
        public void Release(FakeTexture texture) => Released.Add(texture);
    }

    private sealed class HeldJobs : IJobQueue
    {
        /// <summary>
        /// Jobs stay here until RunAll, which lets a test look at the moment between asking for a
        /// texture and having it.
        /// </summary>
        public List<Action> Waiting { get; } = new();
        public void Enqueue(Action job) => Waiting.Add(job);
        public void RunAll() { foreach (var j in Waiting.ToArray()) j(); Waiting.Clear(); }
    }

    private sealed class Fixture
    {
        public readonly List<(string Content, PixelSize Size)> Made = new();
        public readonly Uploader Uploader = new();
        public readonly HeldJobs Jobs = new();
        public readonly SizedTextureCache<string, FakeTexture> Cache;
        public long Frame;

        public Fixture(long budget = long.MaxValue, Func<string, bool>? fails = null)
        {
            Cache = new SizedTextureCache<string, FakeTexture>((c, s) =>
            {
                // Recorded before the failure check, so attempts that fail are counted as well.
                lock (Made) Made.Add((c, s));
                return fails?.Invoke(c) == true ? null : new RasterPixels(s.Width, s.Height, new byte[4]);
            }, Uploader, Jobs, budget);
        }

        /// <summary>One frame in which each request is drawn once; the sizes drawn with.</summary>
        public PixelSize?[] Frame_(params (string Content, int Side)[] requests)
        {
            Cache.BeginFrame(++Frame);
            // ToArray makes the look-ups run here; Select alone would put them off until after
            // EndFrame.
            var drawn = requests.Select(r => Cache.Get(r.Content, new PixelSize(r.Side, r.Side))?.Size).ToArray();
            Cache.EndFrame();
            return drawn;
        }
    }

    [Fact]
    public void AFirstSightIsMadeAtOnceAtTheExactSizeAndThenReused()
    {
        var f = new Fixture();
        for (var i = 0; i < 5; i++) Assert.Equal(new PixelSize(100, 100), f.Frame_(("house", 100))[0]);
        Assert.Equal(new[] { ("house", new PixelSize(100, 100)) }, f.Made);
    }

    [Fact]
    public void ANearbySizeIsServedByTheCloseTextureUntilItsOwnIsMadeInTheBackground()
    {
        var f = new Fixture();
        f.Frame_(("house", 100));
        Assert.Equal(new PixelSize(100, 100), f.Frame_(("house", 110))[0]);
        // One frame at the new size is not enough to order a texture for it.
        Assert.Empty(f.Jobs.Waiting);
        f.Frame_(("house", 110));
        f.Frame_(("house", 110)); // asked for three frames in a row: settled
        Assert.Single(f.Jobs.Waiting);
        f.Jobs.RunAll();
        Assert.Equal(new PixelSize(110, 110), f.Frame_(("house", 110))[0]);
        // One for 100 and one for 110; the frames between were served without making anything.
        Assert.Equal(2, f.Made.Count);
    }

    [Fact]
    public void ASizeThatKeepsChangingNeverGetsItsOwnTexture()
    {
        var f = new Fixture();
        f.Frame_(("button", 100));
        // Each side is asked for in a single frame, so none reaches the three in a row that would
        // order a texture, and even 119 is drawn with the one of 100.
        for (var side = 101; side < 120; side++) Assert.Equal(new PixelSize(100, 100), f.Frame_(("button", side))[0]);
        Assert.Empty(f.Jobs.Waiting);
        Assert.Single(f.Made);
    }

    [Fact]
    public void AFarSizeIsMadeAtOnceRoundedUpAStep()
    {
        var f = new Fixture();
        f.Frame_(("house", 100));
        // Three times the size is too far to stretch the old texture, so a new one is made within
        // the frame, without a job. It gets a stepped size, not the exact 300.
        var drawn = f.Frame_(("house", 300))[0]!.Value;
        Assert.Equal(new PixelSize(300, 300).RoundedUpToStep(), drawn);
        Assert.True(drawn.Width >= 300);
    }

    [Fact]
    public void APrefetchedSizeIsReadyWithoutMakingItInTheFrame()
    {
        var f = new Fixture();
        f.Cache.Prefetch("sofa", new PixelSize(80, 80));
        f.Cache.Prefetch("sofa", new PixelSize(80, 80)); // asked twice, made once
        // The job has to run before the frame; the single entry in Made then shows that the frame
        // itself made nothing.
        f.Jobs.RunAll();
        Assert.Equal(new PixelSize(80, 80), f.Frame_(("sofa", 80))[0]);
        Assert.Single(f.Made);
    }

    [Fact]
    public void UnusedTexturesAreLetGoAfterAWhile()
    {
        var f = new Fixture();
        f.Frame_(("old", 50), ("kept", 50));
        // Drawing "kept" in each of these frames renews it, while "old" goes unused for longer
        // than KeepFrames.
        for (var i = 0; i < SizedTextureCache<string, FakeTexture>.KeepFrames + 2; i++) f.Frame_(("kept", 50));
        Assert.Equal(new[] { new FakeTexture(new PixelSize(50, 50)) }, f.Uploader.Released);
        Assert.Equal(1, f.Cache.Count);
    }

    [Fact]
    public void OverTheBudgetTheLeastRecentlyUsedGoFirstButNothingDrawnThisFrame()
    {
        // Room for three textures of 100 x 100 at four bytes a pixel: 120000 bytes.
        var f = new Fixture(budget: 3 * 100 * 100 * 4);
        f.Frame_(("a", 100));
        f.Frame_(("b", 100));
        f.Frame_(("c", 100));
        f.Frame_(("d", 100), ("e", 100)); // five over a budget of three
        // After the fourth frame five textures take 200000 bytes. The two used longest ago, a and
        // b, go; c, d and e fit the budget exactly.
        Assert.Equal(3, f.Cache.Count);
        Assert.Equal(2, f.Uploader.Released.Count);
        Assert.Equal(new PixelSize(100, 100), f.Frame_(("d", 100), ("e", 100))[1]);
        Assert.Equal(5, f.Made.Count); // d and e were kept, a and b let go
    }

    [Fact]
    public void DeferredMissesAreNotedThenMadeTogetherAndFoundByTheNextLookUp()
    {
        var f = new Fixture(fails: c => c == "broken");
        f.Cache.BeginFrame(++f.Frame);
        f.Cache.DeferMisses = true;
        // With DeferMisses set, a miss gives null and is only noted, so nothing is made until
        // MakeMisses.
        Assert.Null(f.Cache.Get("a", new PixelSize(30, 30)));
        Assert.Null(f.Cache.Get("b", new PixelSize(40, 40)));
        Assert.Null(f.Cache.Get("a", new PixelSize(30, 30))); // noted once
        Assert.Null(f.Cache.Get("broken", new PixelSize(10, 10)));
        // Four look-ups but three misses, as "a" was asked for twice at the same size.
        Assert.Equal(3, f.Cache.MissCount);
        Assert.Empty(f.Made);
        f.Cache.MakeMisses();
        f.Cache.DeferMisses = false;
        Assert.Equal(new PixelSize(30, 30), f.Cache.Get("a", new PixelSize(30, 30))?.Size);
        Assert.Equal(new PixelSize(40, 40), f.Cache.Get("b", new PixelSize(40, 40))?.Size);
        Assert.Null(f.Cache.Get("broken", new PixelSize(10, 10)));
        // Still three: the failed "broken" is remembered, so the look-up above does not try it
        // again.
        Assert.Equal(3, f.Made.Count);
        Assert.Equal(0, f.Cache.MissCount);
    }

    [Fact]
    public void WhatCannotBeMadeIsTriedOnceUntilForgotten()
    {
        var f = new Fixture(fails: c => c == "broken");
        Assert.Null(f.Frame_(("broken", 40))[0]);
        Assert.Null(f.Frame_(("broken", 40))[0]);
        Assert.Single(f.Made);
        // Forget clears the remembered failure, so the next frame makes a second attempt, for
        // instance after the content was changed.
        f.Cache.Forget("broken");
        f.Frame_(("broken", 40));
        Assert.Equal(2, f.Made.Count);
    }
}
