using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// A skeletal animation on a screen object. Its skeleton's origin is the node's pivot; it plays
/// in game time, so stopping the game clock stops it.
/// </summary>
public sealed class SkeletonView : Component
{
    /// <summary>Content name of the skeleton, e.g. "anims/shell/trophy" (without ".json").</summary>
    public string skeletonFile = "";

    /// <summary>Played on track 0 when the view loads; empty plays nothing.</summary>
    public string startingAnimation = "";

    public bool startingLoop;

    /// <summary>Speed of this view's animations on top of the game clock.</summary>
    public float timeScale = 1f;

    private SkeletonData? _data;
    private SkeletonPose? _pose;
    private AnimationTracks? _tracks;

    /// <summary>The loaded skeleton (an empty one, with an error logged, when it could not be loaded).</summary>
    public SkeletonData Data { get { EnsureLoaded(); return _data!; } }

    public SkeletonPose Pose { get { EnsureLoaded(); return _pose!; } }

    public AnimationTracks Tracks { get { EnsureLoaded(); return _tracks!; } }

    /// <summary>The skeleton's alpha, for fades.</summary>
    public float Alpha { get => Pose.Alpha; set => Pose.Alpha = value; }

    public override void Awake() => EnsureLoaded();

    public override void Update()
    {
        var step = World.Time.DeltaTime * timeScale;
        Tracks.Update(float.IsFinite(step) && step > 0 ? step : 0f);
        RefreshPose();
    }

    /// <summary>
    /// The shown slots in drawing order: picture, transform of a unit square centred at 0 into the
    /// skeleton's space (y up, origin at the node's pivot), and colour with the skeleton's alpha.
    /// </summary>
    public List<SkeletonDrawItem> GetDrawList()
    {
        // whatever was played since the last frame shows at once
        RefreshPose();
        return Pose.BuildDrawList();
    }

    public override Component CloneFor(SceneNode target)
    {
        var copy = (SkeletonView)base.CloneFor(target);
        copy._data = null;
        copy._pose = null;
        copy._tracks = null;
        return copy;
    }

    private void RefreshPose()
    {
        Tracks.Apply(Pose);
        Pose.UpdateWorldTransforms();
    }

    private void EnsureLoaded()
    {
        if (_data != null) return;
        var loaded = TryLoadData(out _data);
        _pose = new SkeletonPose(_data);
        _tracks = new AnimationTracks(_data, World.Log);
        // a skeleton that failed to load has said so once already
        if (loaded && !string.IsNullOrWhiteSpace(startingAnimation))
            _tracks.SetAnimation(0, startingAnimation, startingLoop);
        RefreshPose();
    }

    private bool TryLoadData(out SkeletonData data)
    {
        try
        {
            data = SkeletonLoader.Of(World).Load(skeletonFile);
            return true;
        }
        catch (SkeletonFormatException e)
        {
            World.Log.Error($"SkeletonView on '{Node.Path}' cannot show '{skeletonFile}':{Environment.NewLine}{e.Message}");
            data = SkeletonData.Empty(skeletonFile);
            return false;
        }
    }
}
