/*
 * Holds the flags and counters that the levels and the shell share through the ins singleton.
 * Awake and Start both call resetData, which puts the per-attempt state back to its starting
 * values. Pausing is kept apart from that state: Pause and ResumeGame change the world's time
 * scale together with isPaused, and resetData touches neither.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Shell;

/// <summary>The run's shared flags and counters; reset at the first frame and at every level start.</summary>
public sealed class GameManager : Component
{
    public static GameManager? ins { get => World.Current.Singleton<GameManager>(); set => World.Current.SetSingleton(value); }

    public int overGame, overGameLoad, numbersOder;
    public bool level1, level2, level3, level4, level5, level6, level7, level8, level9, level10, level11, level12;
    /// <summary>
    /// These start as true, so resetData must set them to true as well, not false.
    /// </summary>
    public bool lv1_Cutain = true, lv1_Fridge = true, lv1_Table = true, lv1_Fridge2 = true;
    public bool how1, how2, how3;
    public bool gameplay1, paused, hint, btnAds;
    public int quatang;
    public bool rwspin, gameMove, move;
    public int check2, checkOver, checkCat, ker;
    public bool pauGame, startagagag;
    public bool actve = true, actve1 = true, actve2 = true;
    public bool dao, tiendao, le5Check, lev5check, level5_a11, level5_a12, levCheck8;

    /// <summary>Wins in this run, for the spin offer; never reset.</summary>
    public int hintasassss;

    /// <summary>A rewarded advertisement has been loaded; never reset.</summary>
    public bool rwAOD;

    /// <summary>
    /// Separate from the public paused field, which resetData clears; only Pause and ResumeGame
    /// change this one.
    /// </summary>
    public bool isPaused { get; private set; }

    public override void Awake()
    {
        // The first instance keeps the place; a later one does not replace it.
        if (ins == null) ins = this;
        hintasassss = 0;
        rwAOD = false;
        resetData();
    }

    public override void Start() => resetData();

    public override void OnDestroy()
    {
        // The check stops a second instance from clearing the registration of the first.
        if (ins == this) ins = null;
    }

    /// <summary>
    /// A new per-attempt field must be added here too, or its value carries over into the next
    /// attempt.
    /// </summary>
    public void resetData()
    {
        overGame = overGameLoad = numbersOder = 0;
        level1 = level2 = level3 = level4 = level5 = level6 = level7 = level8 = level9 = level10 = level11 = level12 = false;
        lv1_Cutain = lv1_Fridge = lv1_Table = lv1_Fridge2 = true;
        how1 = how2 = how3 = false;
        gameplay1 = paused = hint = btnAds = false;
        quatang = 0;
        rwspin = gameMove = move = false;
        check2 = checkOver = checkCat = ker = 0;
        pauGame = startagagag = false;
        actve = actve1 = actve2 = true;
        dao = tiendao = le5Check = lev5check = level5_a11 = level5_a12 = levCheck8 = false;
    }

    /// <summary>The sub-goal flag k (1 to 12) of the level being played.</summary>
    public bool LevelFlag(int k) => k switch
    {
        1 => level1, 2 => level2, 3 => level3, 4 => level4, 5 => level5, 6 => level6,
        7 => level7, 8 => level8, 9 => level9, 10 => level10, 11 => level11, 12 => level12,
        _ => false,
    };

    public void Pause()
    {
        World.Time.TimeScale = 0;
        isPaused = true;
    }

    public void ResumeGame()
    {
        // Sets the scale to 1 rather than to the value it had before Pause.
        World.Time.TimeScale = 1;
        isPaused = false;
    }
}
