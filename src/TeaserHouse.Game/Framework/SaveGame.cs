/*
 * Remembers where the pieces of each level stand at startup and puts them back when a level is
 * laid out again. The same SaveLevel methods do both jobs, and saveGame decides which: Start
 * clears it, runs the operations once to fill _snapshots, then sets it, so later calls restore.
 * Run maps a number to its operation, and nearly all of these pass their piece array to Layout.
 * Pieces must be in their arrays and at their starting places before Start runs.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Framework;

/// <summary>
/// Takes a snapshot of every level's movable pieces on the first frame, and on every later call
/// of a layout operation puts that level's pieces back and resets the shared flags.
/// </summary>
public sealed class SaveGame : Component
{
    public static SaveGame? ins { get => World.Current.Singleton<SaveGame>(); set => World.Current.SetSingleton(value); }

    /// <summary>
    /// False means capture, true means restore. Clearing it after Start would make the next layout
    /// call overwrite the saved starting places with the current ones.
    /// </summary>
    public bool saveGame;

    /// <summary>
    /// A slot's index is the only link between a piece and its saved place, so these arrays must
    /// not be reordered or grow once Start has run.
    /// </summary>
    public SceneNode?[] rice1 = new SceneNode?[8];
    public SceneNode?[] level2 = new SceneNode?[6];
    public SceneNode?[] level4 = new SceneNode?[22];
    public SceneNode?[] level5 = new SceneNode?[45];
    public SceneNode?[] level61 = new SceneNode?[15];
    public SceneNode?[] level7 = new SceneNode?[25];
    public SceneNode?[] level8 = new SceneNode?[52];
    public SceneNode?[] level9 = new SceneNode?[18];
    public SceneNode?[] level11 = new SceneNode?[23];
    public SceneNode?[] level12 = new SceneNode?[5];
    public SceneNode?[] level13 = new SceneNode?[59];
    public SceneNode?[] level14 = new SceneNode?[35];
    public SceneNode?[] level15 = new SceneNode?[57];
    public SceneNode?[] level16 = new SceneNode?[49];
    public SceneNode?[] level17 = new SceneNode?[36];
    public SceneNode?[] level18 = new SceneNode?[10];
    public SceneNode?[] level19 = new SceneNode?[31];
    public SceneNode?[] level20 = new SceneNode?[41];
    public SceneNode?[] level21 = new SceneNode?[47];
    public SceneNode?[] level22 = new SceneNode?[24];
    public SceneNode?[] level23 = new SceneNode?[70];
    public SceneNode?[] level24 = new SceneNode?[33];
    public SceneNode?[] level25 = new SceneNode?[40];

    /// <summary>
    /// Keyed by operation number, the first argument each SaveLevel method passes to Layout.
    /// </summary>
    private readonly Dictionary<int, Snapshot> _snapshots = new();

    public override void Awake()
    {
        // The first instance to wake keeps the singleton; a later one leaves it alone.
        if (ins == null) ins = this;
    }

    public override void OnDestroy()
    {
        // Only the registered instance clears the singleton, so destroying a duplicate does not
        // unregister the live one.
        if (ins == this) ins = null;
    }

    public override void Start()
    {
        saveGame = false;
        for (var n = 1; n <= LevelTable.Count; n++) Run(n);
        saveGame = true;
    }

    /// <summary>Runs layout operation n (SaveLevel{n}).</summary>
    public void Run(int n)
    {
        // A number with no case does nothing, so a new level needs a case here as well as its own
        // SaveLevel method.
        switch (n)
        {
            case 1: SaveLevel1(); break; case 2: SaveLevel2(); break; case 3: SaveLevel3(); break;
            case 4: SaveLevel4(); break; case 5: SaveLevel5(); break; case 6: SaveLevel6(); break;
            case 7: SaveLevel7(); break; case 8: SaveLevel8(); break; case 9: SaveLevel9(); break;
            case 10: SaveLevel10(); break; case 11: SaveLevel11(); break; case 12: SaveLevel12(); break;
            case 13: SaveLevel13(); break; case 14: SaveLevel14(); break; case 15: SaveLevel15(); break;
            case 16: SaveLevel16(); break; case 17: SaveLevel17(); break; case 18: SaveLevel18(); break;
            case 19: SaveLevel19(); break; case 20: SaveLevel20(); break; case 21: SaveLevel21(); break;
            case 22: SaveLevel22(); break; case 23: SaveLevel23(); break; case 24: SaveLevel24(); break;
            case 25: SaveLevel25(); break;
        }
    }

    /// <summary>
    /// Rotation is neither saved nor restored here, and at most 8 slots are handled: an array of 10
    /// leaves indexes 8 and 9 alone, an array of 5 ends the loop at 5.
    /// </summary>
    public void SaveLevel1() => Layout(1, rice1, rotations: false, fixedCount: 8, restoreExtra: ShowAndEnable);
    public void SaveLevel2() => Layout(2, level2, rotations: false, fixedCount: 6, restoreExtra: Enable);
    public void SaveLevel3() => ResetOnly();
    public void SaveLevel4() => Layout(4, level4);
    public void SaveLevel5() => Layout(5, level5);
    public void SaveLevel6() => Layout(6, level61);
    public void SaveLevel7() => Layout(7, level7);
    public void SaveLevel8() => Layout(8, level8);
    public void SaveLevel9() => Layout(9, level9);
    public void SaveLevel10() => ResetOnly();
    public void SaveLevel11() => Layout(11, level11);
    public void SaveLevel12() => Layout(12, level12);
    public void SaveLevel13() => Layout(13, level13);
    public void SaveLevel14() => Layout(14, level14);
    public void SaveLevel15() => Layout(15, level15);
    public void SaveLevel16() => Layout(16, level16);
    public void SaveLevel17() => Layout(17, level17);
    public void SaveLevel18() => Layout(18, level18);
    public void SaveLevel19() => Layout(19, level19);
    public void SaveLevel20() => Layout(20, level20);
    public void SaveLevel21() => Layout(21, level21);
    public void SaveLevel22() => Layout(22, level22);
    public void SaveLevel23() => Layout(23, level23);
    public void SaveLevel24() => Layout(24, level24);
    public void SaveLevel25() => Layout(25, level25);

    private void ResetOnly()
    {
        // With no pieces to capture, the startup pass must do nothing; only a later call resets
        // the shared data.
        if (saveGame) GameManager.ins?.resetData();
    }

    private void Layout(int op, SceneNode?[] images, bool rotations = true, int? fixedCount = null, Action<SceneNode>? restoreExtra = null)
    {
        var count = fixedCount ?? images.Length;
        if (!saveGame)
        {
            _snapshots[op] = Snapshot.Take(images, count, rotations);
            return;
        }
        // The reset comes before the snapshot lookup, so the shared data is reset even when
        // nothing was saved for this operation.
        GameManager.ins?.resetData();
        if (!_snapshots.TryGetValue(op, out var snap)) return;
        for (var i = 0; i < count && i < images.Length; i++)
        {
            var img = images[i];
            // Empty slots are skipped. One that was empty at capture but filled since would be
            // sent to (0, 0), the default left in its saved position.
            if (img == null) continue;
            var p = snap.Positions[i];
            img.AnchoredPosition = new Vector2(p.X, p.Y);
            if (rotations && snap.Rotations != null) img.EulerAngles = snap.Rotations[i];
            restoreExtra?.Invoke(img);
        }
    }

    private static void ShowAndEnable(SceneNode img)
    {
        img.SetActive(true);
        Enable(img);
    }

    /// <summary>
    /// A DragItem with the RaycastFlag guard turns raycastTarget off at the grab and its base code
    /// turns it on again only in OnReturned, so a piece accepted by a target needs this to be
    /// grabbable again.
    /// </summary>
    private static void Enable(SceneNode img)
    {
        if (img.GetComponent<Image>() is { } image) image.raycastTarget = true;
    }

    private sealed record Snapshot(Vector3[] Positions, Vector3[]? Rotations)
    {
        public static Snapshot Take(SceneNode?[] images, int count, bool rotations)
        {
            // Sized by count, not by the array, so a short array leaves zero entries at the end
            // that the restore loop does not reach.
            var pos = new Vector3[count];
            var rot = rotations ? new Vector3[count] : null;
            for (var i = 0; i < count && i < images.Length; i++)
            {
                var img = images[i];
                if (img == null) continue;
                // Z is a filler zero; restoring reads only X and Y.
                pos[i] = new Vector3(img.AnchoredPosition, 0);
                if (rot != null) rot[i] = img.EulerAngles;
            }
            return new Snapshot(pos, rot);
        }
    }
}
