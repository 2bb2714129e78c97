/*
 * Builds a playable Level 2 scene inside a TestWorld, so tests can drag ropes and tap pieces as a
 * player would. The constructor adds the controllers, creates the level's pieces with Build, hands
 * the ropes to SaveGame, steps one frame and calls StartLevel, which tests call again for a
 * replay. Build and the input helpers share the same canvas positions, so a drag or tap lands
 * where a picture was placed. Disposing the room disposes its world.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Puzzles.L02;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

/// <summary>Level 2's room with the scene's figures, skeletons, tap pieces and ropes, started.</summary>
internal sealed class Level2Room : IDisposable
{
    /// <summary>
    /// The order gives the figure numbers: GiveRope reads entry figure - 1, and Build takes
    /// positions by fixed index, so index 5 is the bird, figure 6. Reordering entries would put
    /// pictures at the wrong places.
    /// </summary>
    public static readonly (string target, string kind, Vector2 at)[] Figures =
    [
        ("gaibeo_anim", "girl", new(324, -165)), ("nguabeo_anim", "horse", new(123, 460)), ("cunbeo_anim", "dog", new(-19, -475)),
        ("longbeo_anim", "dino", new(-180, -135)), ("boybeo_anim", "boy", new(-60, 140)), ("chimkonhay_anim", "bird", new(445, 490)),
        ("neodone", "cat", new(-392, 150)), ("vase", "vase", new(417, 280)),
    ];

    /// <summary>
    /// Index 0 is rope 1. Two rows of four stand 105 units apart, just wider than the 100-unit
    /// ropes, and tests compare a returned rope with these exact values.
    /// </summary>
    public static readonly Vector2[] RopeHomes =
        [new(170, -565), new(275, -565), new(380, -565), new(485, -565), new(170, -690), new(275, -690), new(380, -690), new(485, -690)];

    /// <summary>
    /// The nearest figure, the cat, is about 305 units away, more than its height of 277, so a rope
    /// dropped here meets no figure.
    /// </summary>
    public static readonly Vector2 EmptyWall = new(-250, 420);

    public TestWorld T { get; } = new();
    public GameManager Gm { get; }
    public UiController Ui { get; }
    public SaveGame Save { get; }
    public Level11 Level { get; }
    public GuideRecorder Guide { get; }
    public SceneNode Scene { get; }

    public Level2Room()
    {
        // Attached before any controller exists, so the guide calls of the first level start are
        // recorded too.
        Guide = GuideRecorder.AttachTo(T.World);
        var controllers = T.Add("GameControllers", default, new(10, 10));
        Gm = controllers.AddComponent<GameManager>();
        Ui = controllers.AddComponent<UiController>();
        Save = controllers.AddComponent<SaveGame>();
        Scene = T.Add("levelScene2", Vector2.Zero, new(1080, 1920));
        Level = Build();
        // Must follow Build, which fills daynhay, and come before StartLevel, whose SaveLevel11
        // call needs the ropes.
        Save.level11 = Level.daynhay.Select(r => r?.Node).ToArray();
        T.World.Step(TestWorld.Frame);
        StartLevel();
    }

    /// <summary>
    /// Sets the state for level 2, where idlevel2 is one below the level number, then saves and
    /// starts. Calling it again on a used room is a replay, and the short run lets the start take
    /// effect before the next input.
    /// </summary>
    public void StartLevel()
    {
        Ui.idLevel = Ui.pastSimple = 2;
        Ui.idlevel2 = 1;
        Gm.gameplay1 = true;
        Save.SaveLevel11();
        Level.GameStartLevel();
        T.Run(0.05f);
    }

    /// <summary>
    /// Gives each figure three stages at one position: fat, skipping and slim. The stages differ in
    /// kind: the horse and dog end as a slim skeleton where others end as a picture, and the cat
    /// and vase begin as a picture where others begin as a skeleton.
    /// </summary>
    private Level11 Build()
    {
        var l = Scene.AddComponent<Level11>();
        l.Ui = Ui;
        l.bg1 = Picture("bg1", Vector2.Zero, new(1080, 1920));
        l.windown = Picture("windown", new(123, 470), new(300, 280));
        l.nguabeo_anim = Fat("nguabeo_anim", "horse", Figures[1].at);
        l.nguanhay_anim = Skipping("nguanhay_anim", "horse", Figures[1].at);
        l.nguagay_anim = Skeleton("nguagay_anim", "horse_slim", Figures[1].at);
        // Created before the curtain because Tap needs it as the picture to show afterwards; tivi1
        // precedes tivi for the same reason.
        var openCurtain = Picture("curtain2", new(123, 470), new(330, 310));
        l.curtain = Tap("curtain", new(123, 470), new(330, 310), openCurtain);
        l.bird = Picture("bird", new(445, 470), new(200, 260));
        l.chimkonhay_anim = Fat("chimkonhay_anim", "bird", Figures[5].at);
        l.chimnhay_anim = Skipping("chimnhay_anim", "bird", Figures[5].at);
        l.birddone = Picture("birddone", Figures[5].at, new(165, 231));
        l.meobeo = Picture("neodone", Figures[6].at, new(198, 277));
        // The cat starts as a plain picture, so it gets here the detector that Fat adds to the
        // skeletons; the vase needs the same.
        l.meobeo.Node.AddComponent<UICollisionDetector>();
        l.meonhay_anim = Skipping("meonhay_anim", "cat", Figures[6].at);
        l.meodone = Picture("meodone", Figures[6].at, new(198, 277));
        // With no second picture, the tap piece's images stay unset, yet a tap must still hide the
        // door and show the cat.
        l.door = Tap("door", new(-392, 170), new(230, 440), null);
        l.tu = Picture("tu", new(410, 45), new(240, 280));
        l.vase = Picture("vase", Figures[7].at, new(124, 198));
        l.vase.Node.AddComponent<UICollisionDetector>();
        l.binhnhay_anim = Skipping("binhnhay_anim", "vase", Figures[7].at);
        l.vasedone = Picture("vasedone", Figures[7].at, new(124, 198));
        l.sofa = Picture("sofa", new(-60, 60), new(460, 230));
        l.boybeo_anim = Fat("boybeo_anim", "boy", Figures[4].at);
        l.boynhay_anim = Skipping("boynhay_anim", "boy", Figures[4].at);
        l.boy = Picture("boy", Figures[4].at, new(204, 286));
        l.tivi1 = Picture("tivi1", new(-180, -130), new(300, 230));
        l.tivi = Tap("tivi", new(-180, -130), new(300, 230), l.tivi1);
        l.longbeo_anim = Fat("longbeo_anim", "dino", Figures[3].at);
        l.longnhay_anim = Skipping("longnhay_anim", "dino", Figures[3].at);
        l.dinodone = Picture("dinodone", Figures[3].at, new(204, 286));
        l.gaibeo_anim = Fat("gaibeo_anim", "girl", Figures[0].at);
        l.gainhay_anim = Skipping("gainhay_anim", "girl", Figures[0].at);
        l.girldone = Picture("girldone", Figures[0].at, new(210, 294));
        l.cunbeo_anim = Fat("cunbeo_anim", "dog", Figures[2].at);
        l.cunnhay_anim = Skipping("cunnhay_anim", "dog", Figures[2].at);
        l.cungay_anim = Skeleton("cungay_anim", "dog_slim", Figures[2].at);
        for (var i = 0; i < 8; i++)
        {
            // The names day1 to day8 matter: a rope renamed to one without that form starts no
            // exercise.
            l.daynhay[i] = Picture($"day{i + 1}", RopeHomes[i], new(100, 100), raycast: true);
            l.daynhay[i]!.Node.AddComponent<Level11Click>();
        }
        l.Bg_black = Picture("Bg_black", Vector2.Zero, new(1080, 1920));
        l.frBg = Picture("frBg", new(-170, -830), new(700, 220));
        var line = T.Add("speechText", default, new(620, 130), l.frBg.Node);
        line.AddComponent<Text>();
        l.localizedLine = line.AddComponent<TeaserHouse.Engine.Localization.LocalizedText>();
        l.localizedLine.table = "Levels";
        return l;
    }

    /// <summary>
    /// Pictures ignore the pointer unless asked, so bg1, as large as the scene, does not take
    /// presses meant for ropes and tap pieces.
    /// </summary>
    private Image Picture(string name, Vector2 pos, Vector2 size, bool raycast = false)
    {
        var img = T.AddImage(name, pos, size, Scene);
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>
    /// Sets both images or neither, so a tap piece is never left with half a pair.
    /// </summary>
    private Image Tap(string name, Vector2 pos, Vector2 size, Image? after)
    {
        var img = Picture(name, pos, size, raycast: true);
        var tap = img.Node.AddComponent<Level11clickup>();
        if (after != null)
        {
            tap.image1 = img;
            tap.image2 = after;
        }
        return img;
    }

    private SkeletonView Skeleton(string name, string file, Vector2 pos)
    {
        var node = T.Add(name, pos, new(196, 273), Scene);
        var view = new SkeletonView { skeletonFile = "anims/levels/02/" + file };
        node.AddComponent(view);
        return view;
    }

    /// <summary>
    /// Adds the suffix and the detector: kind "horse" loads anims/levels/02/horse_fat. The skipping
    /// and slim skeletons get no detector.
    /// </summary>
    private SkeletonView Fat(string name, string kind, Vector2 pos)
    {
        var view = Skeleton(name, kind + "_fat", pos);
        view.Node.AddComponent<UICollisionDetector>();
        return view;
    }

    private SkeletonView Skipping(string name, string kind, Vector2 pos) => Skeleton(name, kind + "_skipping", pos);

    public SceneNode Rope(int k) => Level.daynhay[k - 1]!.Node;

    /// <summary>
    /// Both numbers count from 1. The drag starts where the rope is now, not at its home, so the
    /// rope must be on the canvas and at rest.
    /// </summary>
    public void GiveRope(int k, int figure) => T.Drag(Rope(k).AnchoredPosition, Figures[figure - 1].at);

    public void TapAt(Vector2 canvas)
    {
        T.World.Input.PointerDown(TestWorld.Screen(canvas));
        T.World.Input.PointerUp(TestWorld.Screen(canvas));
        T.World.Step(TestWorld.Frame);
    }

    /// <summary>
    /// Taps the curtain, the television and the door, which uncover figures 2, 4 and 7.
    /// </summary>
    public void RevealAll()
    {
        TapAt(new(123, 470));
        TapAt(new(-180, -130));
        TapAt(new(-392, 170));
    }

    /// <summary>Seconds of one skipping loop, from the skeleton file.</summary>
    public float LoopSeconds(SkeletonView skipping) => skipping.Data.FindAnimation("animation")!.Duration;

    public void Dispose() => T.Dispose();
}
