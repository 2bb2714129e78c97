namespace TeaserHouse.Game.Shell;

/// <summary>The stored level lists: menu positions joined by ",".</summary>
public static class LevelList
{
    /// <summary>Parses a stored list; pieces that are not integers are skipped.</summary>
    public static List<int> Parse(string? stored)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(stored)) return list;
        foreach (var piece in stored.Split(','))
            if (int.TryParse(piece.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
                list.Add(n);
        return list;
    }

    public static string Join(IEnumerable<int> list) => string.Join(",", list);
}
