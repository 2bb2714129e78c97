/*
 * Builds a Level 3 garden in a TestWorld: six hidden objects, a marker at the place of each, and
 * an inactive burst to copy from. The constructor wires these to the level and to SaveGame, steps
 * a frame and starts the level. StartLevel can be called again for a replay, and objects are
 * numbered from 1 in the helpers.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Puzzles.L03;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

/// <summary>Level 3's garden: six hidden objects with their markers and the burst template, started.</summary>
internal sealed class Level3Room : IDisposable
{
    public static readonly Vector2[] Places = [new(-380, -235), new(352, 20), new(-175, -612), new(440, -470), new(-300, -700), new(215, 120)];

    public TestWorld T { get; } = new();
    public GameManager Gm { get; }
    public SaveGame Save { get; }
    public Level2 Level { get; }
    public GuideRecorder Highlights { get; }

    /// <summary>
    /// No names means nam1 to nam6; otherwise six are needed, since fewer would run past the end of
    /// the array. The level reads an object's number from the digits in its name.
    /// </summary>
    public Level3Room(params string[] names)
    {
        if (names.Length == 0) names = ["nam1", "nam2", "nam3", "nam4", "nam5", "nam6"];
        Highlights = GuideRecorder.AttachTo(T.World);
        var controllers = T.Add("GameControllers", default, new(10, 10));
        Gm = controllers.AddComponent<GameManager>();
        var ui = controllers.AddComponent<UiController>();
        Save = controllers.AddComponent<SaveGame>();
        var scene = T.Add("levelScene3", Vector2.Zero, new(1080, 1920));
        Level = scene.AddComponent<Level2>();
        Level.Ui = ui;
        // Object 5 has its own pair of pictures, imgDone when found and imgDone4 when hidden; the
        // other objects use imgDone2 and imgDone3.
        Level.imgDone = "levels/03/mushroom5_found";
        Level.imgDone2 = "levels/03/mushroom_found";
        Level.imgDone3 = "levels/03/mushroom_hidden";
        Level.imgDone4 = "levels/03/mushroom5_hidden";
        for (var i = 0; i < 6; i++)
        {
            Level.img[i] = T.AddImage(names[i], Places[i], new(100, 100), scene);
            Level.img[i]!.Node.AddComponent<movelv>();
        }
        for (var i = 0; i < 6; i++) Level.img22[i] = T.AddImage($"hint{i + 1}", Places[i], new(190, 190), scene);
        var burst = T.Add("particleBurst", default, new(10, 10), scene);
        burst.AddComponent<TeaserHouse.Engine.Particles.ParticleEffect>();
        // Inactive, so that only bursts made by a find are running.
        burst.SetActive(false);
        Level.particleTemplate = burst;
        Save.level2 = Level.img.Select(i => i?.Node).ToArray();
        T.World.Step(TestWorld.Frame);
        StartLevel();
    }

    public void StartLevel()
    {
        var ui = UiController.ins!;
        ui.idLevel = ui.pastSimple = 3;
        ui.idlevel2 = 2;
        Gm.gameplay1 = true;
        Save.SaveLevel2();
        Level.StartGameLevel2();
        T.World.Step(TestWorld.Frame);
    }

    public Image Item(int k) => Level.img[k - 1]!;

    /// <summary>
    /// Presses the fixed place rather than the object, so a found object can be tapped again to
    /// show that nothing happens.
    /// </summary>
    public void Tap(int k)
    {
        var at = TestWorld.Screen(Places[k - 1]);
        T.World.Input.PointerDown(at);
        T.World.Input.PointerUp(at);
        T.World.Step(TestWorld.Frame);
    }

    public void Dispose() => T.Dispose();
}
