namespace TeaserHouse.Game.Shell;

/// <summary>Per menu position: the layout operation of the snapshot and the key of the dialogue line.</summary>
public static class LevelTable
{
    public const int Count = 25;

    /// <summary>Parked place of a level scene that is not on screen.</summary>
    public static readonly System.Numerics.Vector2 Parked = new(-2500, 4000);

    // The layout operation of each menu position (index 0 is menu position 1).
    private static readonly int[] Layout = { 1, 11, 2, 6, 4, 5, 13, 7, 8, 9, 14, 12, 15, 3, 10, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25 };

    private static readonly string[] Dialogue =
    {
        "lev1", "lev11", "lev2", "lev14", "lev4", "lev5", "lev6", "lev7", "lev8", "lev9", "lev13", "lev12", "lev15",
        "lev3", "lev10", "lev16", "lev17", "lev18", "lev19", "lev20", "lev21", "lev22", "lev23", "lev24", "lev25",
    };

    /// <summary>The number n of the layout operation SaveLevel{n} for a menu position.</summary>
    public static int LayoutOf(int position) => Layout[position - 1];

    /// <summary>The dialogue key of a scene index (menu position - 1); empty outside 0 to 24.</summary>
    public static string DialogueKey(int index) => index >= 0 && index < Dialogue.Length ? Dialogue[index] : "";
}
