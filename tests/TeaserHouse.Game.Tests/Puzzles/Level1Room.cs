/*
 * Builds a playable level 1 inside a TestWorld and offers the moves a player can make. The
 * constructor sets the preferences and the guide, adds the controllers, lets Build create the
 * pieces, hands the bowls to SaveGame, steps one frame and only then calls StartLevel. Tests act
 * through Feed and Tap, which aim pointer input at the places in Spots and let time pass, and read
 * the outcome from Gm, Level, Guide and the world's preferences. Disposing the room disposes its
 * world.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Puzzles.L01;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

/// <summary>
/// Level 1's room laid out as the scene lays it out (names, places and the order of the drop
/// spots, the background's last), with the shell's controllers, ready and started.
/// </summary>
internal sealed class Level1Room : IDisposable
{
    /// <summary>
    /// Two rows of four, indexed by bowl number minus one: bowl 5 is index 4 and starts the lower
    /// row at (-438, -610).
    /// </summary>
    public static readonly Vector2[] BowlHomes =
        [new(-438, -484), new(-313, -484), new(-188, -484), new(-63, -484), new(-438, -610), new(-313, -610), new(-188, -610), new(-63, -610)];

    /// <summary>
    /// Build places the pieces from these same values, so moving an entry moves both the piece and
    /// the point where tests drop or tap. "empty floor" is no piece: only the background's drop
    /// spot lies there, just left of the robot, whose edge is at 280 - 150 = 130.
    /// </summary>
    public static readonly Dictionary<string, Vector2> Spots = new()
    {
        ["robot_basic"] = new(280, -700), ["cat_basic"] = new(-300, -800), ["Spider_basic"] = new(0, 470), ["boy"] = new(-60, -200),
        ["human"] = new(300, 250), ["riceTable"] = new(300, -360), ["rice_fr1"] = new(-330, 110), ["rat_basic"] = new(460, 0),
        ["ricePhomai"] = new(470, -20), ["fridge_Close"] = new(-300, 170), ["cutain_basic"] = new(300, 260), ["empty floor"] = new(120, -880),
    };

    public TestWorld T { get; } = new();
    public GameManager Gm { get; }
    public UiController Ui { get; }
    public SaveGame Save { get; }
    public Level1 Level { get; }
    public GuideRecorder Guide { get; }
    public SceneNode Scene { get; }

    public Level1Room(bool firstPlay = false)
    {
        var w = T.World;
        // A room for a later play stores the hint tutorial as done; a first play leaves these keys
        // unset. This comes before any controller exists, so none can start from the other state.
        if (!firstPlay)
        {
            w.Prefs.SetInt(PrefKeys.HintTutorialDone, 100);
            w.Prefs.SetInt(PrefKeys.HintTutorialStep, 1);
        }
        Guide = GuideRecorder.AttachTo(w);
        var controllers = T.Add("GameControllers", default, new(10, 10));
        Gm = controllers.AddComponent<GameManager>();
        Ui = controllers.AddComponent<UiController>();
        Save = controllers.AddComponent<SaveGame>();
        Scene = T.Add("levelScene1", Vector2.Zero, new(1080, 1920));
        Level = Build();
        // SaveGame needs the bowls' nodes for its layout reset, so this has to follow Build and
        // precede StartLevel. ToArray makes a separate array: replacing a bowl in the level later
        // would not change this one.
        Save.rice1 = Level.rice1.Select(b => b?.Node).ToArray();
        T.World.Step(TestWorld.Frame);
        Ui.level[0] = Scene;
        StartLevel();
    }

    /// <summary>The start of the level as the shell runs it: layout reset, then the level's start.</summary>
    public void StartLevel()
    {
        // Tests call this again for a replay, so it must work on a room already played in as well
        // as on a new one.
        Ui.idLevel = Ui.pastSimple = 1;
        Ui.idlevel2 = 0;
        Gm.gameplay1 = true;
        Save.SaveLevel1();
        Level.StartGamePlay();
        T.Run(0.05f);
    }

    private Level1 Build()
    {
        var level = Scene.AddComponent<Level1>();
        level.Ui = Ui;
        level.fidgeOpen_Ui = Picture("fridge_Open", new(-240, 170), new(420, 520));
        level._phomai = Picture("phomai", Level1.CheeseHome, new(110, 90), raycast: true);
        level._phomai.Node.AddComponent<move>();
        level.fidge_Ui = Picture("fridge_Close", Spots["fridge_Close"], new(300, 520), raycast: true);
        level.fidge_Ui.Node.AddComponent<Open_move>();
        level.human_Ui = Picture("human", Spots["human"], new(240, 380), target: true);
        level.humanAnim = Skeleton("humanAnim", Spots["human"], new(240, 380), "farmer_eating");
        level.cutain_Ui = Picture("cutain_basic", Spots["cutain_basic"], new(320, 440), raycast: true);
        level.cutain_Ui.Node.AddComponent<Open_move>();
        level.spider_Ui = Picture("Spider_basic", Spots["Spider_basic"], new(150, 170), target: true);
        level.spiderOpen_Ui = Picture("spiderOpen", Spots["Spider_basic"], new(150, 170));
        level.rat_Ui = Picture("rat_basic", Spots["rat_basic"], new(150, 120), target: true);
        level.ratOpen_Ui = Picture("ratOpen", Spots["rat_basic"], new(150, 120));
        Picture("riceTable", Spots["riceTable"], new(380, 240), target: true);
        // Each eater has two skeletons in one place, and only the waiting one is a drop target.
        // Once it is hidden, the eating one cannot take another bowl.
        level.robot_Anim = Skeleton("robot_basic", Spots["robot_basic"], new(300, 170), "robot_waiting", target: true);
        level.robotAnim = Skeleton("robotAnim", Spots["robot_basic"], new(300, 170), "robot_eating");
        level.cat_Anim = Skeleton("cat_basic", Spots["cat_basic"], new(225, 270), "cat_waiting", target: true);
        level.catAnim = Skeleton("catAnim", Spots["cat_basic"], new(225, 270), "cat_eating");
        // The text is a child of the eating cat, so it is seen only while that skeleton is active.
        level.text = T.Add("text", new(0, 150), new(170, 70), level.catAnim.Node).AddComponent<Text>();
        level.boy_anim = Skeleton("boy", Spots["boy"], new(240, 336), "boy_waiting", target: true);
        level.boyAnim = Skeleton("boyAnim", Spots["boy"], new(240, 336), "boy_eating");
        level._imgFR1 = Picture("_imgFR1", move_rice.OnTheTable, new(150, 150));
        level._imgFR2 = Picture("_imgFR2", new(460, -10), new(150, 150));
        level._imgFR3 = Picture("_imgFR3", move_rice.InTheFridge, new(150, 150));
        level._imgFR4 = Picture("_imgFR4", new(-330, 370), new(150, 150));
        Spot("rice_fr1", Spots["rice_fr1"], new(250, 120));
        Spot("rice_fr2", new(-330, 270), new(250, 130));
        Spot("ricePhomai", Spots["ricePhomai"], new(140, 120));
        Spot("Image", new(-48, 200), new(272, 292));
        // This spot covers the whole room, so each drop inside the room overlaps it. Added after
        // the others, it leaves the smaller spots their turn first; keep it last when adding a
        // spot.
        Spot("Bg", Vector2.Zero, new(1080, 1920));
        for (var i = 0; i < 8; i++)
        {
            // The name needs the space and a number from 1 to 8, since move_rice.IsBowl refuses
            // others.
            level.rice1[i] = Picture($"rice {i + 1}", BowlHomes[i], new(120, 100), raycast: true);
            level.rice1[i]!.Node.AddComponent<move_rice>();
        }
        var dim = T.AddImage("Bg_black", Vector2.Zero, new(1080, 1920), Scene);
        level.Bg_black = dim.Node.AddComponent<Button>();
        level.frContent = Picture("frContent", new(0, -60), new(920, 300));
        // The eight lines are children of frContent, so hiding the panel hides them all, whatever
        // their own state.
        for (var i = 0; i < 8; i++) level.txtlev1[i] = T.Add($"txtlev1_{i}", default, new(820, 200), level.frContent.Node).AddComponent<Text>();
        return level;
    }

    /// <summary>
    /// The two flags are independent: raycast lets the pointer reach the piece, as for bowls and
    /// doors, while target makes it a place to drop on, as for the mouths.
    /// </summary>
    private Image Picture(string name, Vector2 pos, Vector2 size, bool raycast = false, bool target = false)
    {
        var img = T.AddImage(name, pos, size, Scene);
        img.raycastTarget = raycast;
        if (target) img.Node.AddComponent<UICollisionDetector>();
        return img;
    }

    private SkeletonView Skeleton(string name, Vector2 pos, Vector2 size, string file, bool target = false)
    {
        var node = T.Add(name, pos, size, Scene);
        // The file and starting animation are set before the view is attached, so the node
        // receives it complete.
        var view = new SkeletonView { skeletonFile = "anims/levels/01/" + file, startingAnimation = "animation", startingLoop = true };
        node.AddComponent(view);
        if (target) node.AddComponent<UICollisionDetector>();
        return view;
    }

    /// <summary>
    /// A drop spot of this kind has a size and a detector but no picture.
    /// </summary>
    private void Spot(string name, Vector2 pos, Vector2 size) => T.Add(name, pos, size, Scene).AddComponent<UICollisionDetector>();

    /// <summary>
    /// k counts from 1, as in the bowls' names; 0 or 9 is out of range.
    /// </summary>
    public SceneNode Bowl(int k) => Level.rice1[k - 1]!.Node;

    /// <summary>Drags bowl k onto a spot of the room and lets the speech line close.</summary>
    public void Feed(int k, string spot, float wait = 1.6f)
    {
        // The drag starts from where the bowl is now, not from its home. The default wait of 1.6
        // seconds outlasts the speech line; pass a shorter one to look at the room sooner.
        T.Drag(Bowl(k).AnchoredPosition, Spots[spot]);
        T.Run(wait);
    }

    public void Tap(string piece)
    {
        // Spots holds places in the room, while the pointer needs screen coordinates. Down and up
        // fall on the same point with no frame between them, so this is a tap and not a drag.
        var at = TestWorld.Screen(Spots[piece]);
        T.World.Input.PointerDown(at);
        T.World.Input.PointerUp(at);
        T.World.Step(TestWorld.Frame);
    }

    public void Dispose() => T.Dispose();
}
