using System.Collections.Concurrent;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// Textures of one kind of content (a picture, a laid-out text) at the pixel sizes they are drawn at.
/// The first sight of a content is rasterized at once, at the exact size. After that a size that
/// is new is served by a close texture already made (scaled a little) when there is one, and gets
/// its own exact texture in the background once it has been asked for a few frames in a row; a
/// size that keeps changing (an animation) never settles and keeps using the close ones.
/// Textures unused for a while, or beyond the memory budget, are let go, least recently used first.
/// </summary>
public sealed class SizedTextureCache<TContent, TTexture> where TContent : notnull where TTexture : class
{
    /// <summary>Frames a size must be asked for in a row before it gets its own texture.</summary>
    public const int SettleFrames = 3;

    /// <summary>Frames an unused texture is kept.</summary>
    public const int KeepFrames = 300;

    private readonly Func<TContent, PixelSize, RasterPixels?> _rasterize;
    private readonly ITextureUploader<TTexture> _uploader;
    private readonly IJobQueue? _jobs;
    private readonly long _budgetBytes;
    private readonly Dictionary<TContent, List<Entry>> _byContent = new();
    private readonly Dictionary<(TContent, PixelSize), Streak> _asked = new();
    private readonly HashSet<(TContent, PixelSize)> _pending = new();
    private readonly HashSet<TContent> _failed = new();
    private readonly ConcurrentQueue<(TContent Content, PixelSize Size, RasterPixels? Pixels)> _finished = new();
    private readonly List<(TContent Content, PixelSize Size)> _misses = new();
    private long _frame;

    public SizedTextureCache(Func<TContent, PixelSize, RasterPixels?> rasterize, ITextureUploader<TTexture> uploader, IJobQueue? jobs, long budgetBytes)
    {
        _rasterize = rasterize;
        _uploader = uploader;
        _jobs = jobs;
        _budgetBytes = budgetBytes;
    }

    /// <summary>
    /// While set, what would have to be rasterized now is noted instead (and nothing is drawn
    /// for it), so that a frame's misses can be made together, in parallel, with <see cref="MakeMisses"/>.
    /// </summary>
    public bool DeferMisses { get; set; }

    public int MissCount => _misses.Count;

    public long Bytes { get; private set; }
    public int Count { get; private set; }
    public int RasterizedNow { get; private set; }
    public int RasterizedAhead { get; private set; }

    /// <summary>Called once per frame before drawing: uploads what the background finished.</summary>
    public void BeginFrame(long frame)
    {
        _frame = frame;
        while (_finished.TryDequeue(out var done))
        {
            lock (_pending) _pending.Remove((done.Content, done.Size));
            if (done.Pixels == null) continue;
            if (Find(done.Content, done.Size) != null) continue;
            Add(done.Content, done.Pixels, used: false);
        }
    }

    /// <summary>The texture to draw this content with at the wanted size; null when it cannot be made.</summary>
    public CachedTexture<TTexture>? Get(TContent content, PixelSize wanted)
    {
        if (_failed.Contains(content)) return null;
        var exact = Find(content, wanted);
        if (exact != null) return Use(exact);

        var settled = NoteAsked(content, wanted);
        var standIn = ClosestStandIn(content, wanted);
        if (standIn != null)
        {
            if (settled) Prefetch(content, wanted);
            return Use(standIn);
        }

        // Nothing close enough: make one now. A first sight is exact; a size on the move is rounded up a step.
        var size = _byContent.ContainsKey(content) ? wanted.RoundedUpToStep() : wanted;
        var made = Find(content, size);
        if (made == null && DeferMisses)
        {
            if (!_misses.Contains((content, size))) _misses.Add((content, size));
            return null;
        }
        made ??= RasterizeNow(content, size);
        return made == null ? null : Use(made);
    }

    /// <summary>Rasterizes the noted misses on every core, then uploads them; they are drawn from the next lookup on.</summary>
    public void MakeMisses()
    {
        if (_misses.Count == 0) return;
        var work = _misses.ToArray();
        _misses.Clear();
        var made = new RasterPixels?[work.Length];
        Parallel.For(0, work.Length, i => made[i] = _rasterize(work[i].Content, work[i].Size));
        RasterizedNow += work.Length;
        for (var i = 0; i < work.Length; i++)
        {
            if (made[i] == null) _failed.Add(work[i].Content);
            else if (Find(work[i].Content, work[i].Size) == null) Add(work[i].Content, made[i]!, used: true);
        }
    }

    /// <summary>Rasterizes a size in the background unless it is there or on its way.</summary>
    public void Prefetch(TContent content, PixelSize size)
    {
        if (_failed.Contains(content) || Find(content, size) != null) return;
        if (_jobs == null) { RasterizeNow(content, size); return; }
        lock (_pending)
            if (!_pending.Add((content, size))) return;
        RasterizedAhead++;
        _jobs.Enqueue(() =>
        {
            RasterPixels? pixels = null;
            try { pixels = _rasterize(content, size); }
            finally { _finished.Enqueue((content, size, pixels)); }
        });
    }

    /// <summary>Called once per frame after drawing: lets go of what has not been used for a while or overflows the budget.</summary>
    public void EndFrame()
    {
        if (_frame % 30 == 0) ForgetOldStreaks();
        List<(TContent, Entry)>? victims = null;
        foreach (var (content, list) in _byContent)
            foreach (var e in list)
                if (_frame - e.LastUsed > KeepFrames) (victims ??= new()).Add((content, e));
        if (victims != null) foreach (var (c, e) in victims) Remove(c, e);
        if (Bytes > _budgetBytes) TrimToBudget();
    }

    /// <summary>Lets go of every texture (the device is going away).</summary>
    public void Clear()
    {
        foreach (var list in _byContent.Values)
            foreach (var e in list) _uploader.Release(e.Texture);
        _byContent.Clear();
        _asked.Clear();
        Bytes = 0;
        Count = 0;
    }

    /// <summary>Forgets a content's textures and a failure to make it (its source changed).</summary>
    public void Forget(TContent content)
    {
        _failed.Remove(content);
        if (!_byContent.TryGetValue(content, out var list)) return;
        foreach (var e in list.ToArray()) Remove(content, e);
    }

    private Entry? RasterizeNow(TContent content, PixelSize size)
    {
        var pixels = _rasterize(content, size);
        RasterizedNow++;
        if (pixels == null)
        {
            _failed.Add(content);
            return null;
        }
        return Add(content, pixels, used: true);
    }

    private Entry Add(TContent content, RasterPixels pixels, bool used)
    {
        var entry = new Entry(_uploader.Upload(pixels), pixels.Size) { LastUsed = used ? _frame : _frame - 1 };
        if (!_byContent.TryGetValue(content, out var list)) _byContent[content] = list = new List<Entry>(2);
        list.Add(entry);
        Bytes += entry.Size.Bytes;
        Count++;
        return entry;
    }

    private void Remove(TContent content, Entry e)
    {
        if (!_byContent.TryGetValue(content, out var list) || !list.Remove(e)) return;
        if (list.Count == 0) _byContent.Remove(content);
        _uploader.Release(e.Texture);
        Bytes -= e.Size.Bytes;
        Count--;
    }

    private Entry? Find(TContent content, PixelSize size)
    {
        if (!_byContent.TryGetValue(content, out var list)) return null;
        foreach (var e in list)
            if (e.Size == size) return e;
        return null;
    }

    private Entry? ClosestStandIn(TContent content, PixelSize wanted)
    {
        if (!_byContent.TryGetValue(content, out var list)) return null;
        Entry? best = null;
        var bestGap = double.MaxValue;
        foreach (var e in list)
        {
            if (!e.Size.CanStandInFor(wanted)) continue;
            var gap = Math.Abs(Math.Log((double)e.Size.Width / wanted.Width)) + Math.Abs(Math.Log((double)e.Size.Height / wanted.Height));
            if (gap < bestGap) { best = e; bestGap = gap; }
        }
        return best;
    }

    private CachedTexture<TTexture> Use(Entry e)
    {
        e.LastUsed = _frame;
        return new CachedTexture<TTexture>(e.Texture, e.Size);
    }

    /// <summary>Records that a size was asked for this frame; true once it has been asked for long enough in a row.</summary>
    private bool NoteAsked(TContent content, PixelSize size)
    {
        var key = (content, size);
        if (_asked.TryGetValue(key, out var s) && s.Last >= _frame - 1)
            s = s with { Last = _frame };
        else
            s = new Streak(_frame, _frame);
        _asked[key] = s;
        return s.Last - s.First + 1 >= SettleFrames;
    }

    private void ForgetOldStreaks()
    {
        List<(TContent, PixelSize)>? old = null;
        foreach (var (key, s) in _asked)
            if (s.Last < _frame - 2) (old ??= new()).Add(key);
        if (old != null) foreach (var k in old) _asked.Remove(k);
    }

    private void TrimToBudget()
    {
        var all = new List<(TContent Content, Entry Entry)>();
        foreach (var (content, list) in _byContent)
            foreach (var e in list)
                if (e.LastUsed < _frame) all.Add((content, e));
        all.Sort((a, b) => a.Entry.LastUsed.CompareTo(b.Entry.LastUsed));
        foreach (var (c, e) in all)
        {
            if (Bytes <= _budgetBytes) break;
            Remove(c, e);
        }
    }

    private sealed class Entry(TTexture texture, PixelSize size)
    {
        public TTexture Texture { get; } = texture;
        public PixelSize Size { get; } = size;
        public long LastUsed { get; set; }
    }

    private readonly record struct Streak(long First, long Last);
}
