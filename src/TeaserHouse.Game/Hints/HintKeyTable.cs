namespace TeaserHouse.Game.Hints;

/// <summary>
/// Per menu position, the steps of the level in the order the hint reads them, each with the key
/// of the text shown while it is the first step not done. Positions 3, 4, 7 and 10 have no text hint.
/// </summary>
public static class HintKeyTable
{
    private static readonly Dictionary<int, HintStep[]> Rows = new()
    {
        [1] = Keys("DuaComChoMayHutMui", "ChoMeoAn", "ChoNhenAn", "ChoCauBeAn", "DuaComChoBacNongDan", "DatComLenban", "DatComVaoTu", "ChoChuotPhoMai"),
        [2] = Keys("level11_duadaychocogai", "level11_keorem", "level11_duadaychocun", "level11_motivi", "level11_duadaychoemtrai",
            "level11_duadaychochim", "level11_mocuara", "level11_duadaycholohoa"),
        [5] = Keys("level4_mothungrac", "level4_duamivaobat", "level4_duamichodaubep", "level4_latthamnen", "level4_timtuavit",
            "level4_xoayanh", "level4_mongantu", "level4_timphiasaulohoa", "level4_chiecgoi"),
        [6] = Keys("level5_muadienthoai", "level5_Duacogaidenchomaytinh", "level5_dongcuaso", "level5_mongankeo", "level5_dungdaocatdem",
            "level5_thaysanmoi", "level5_dungtiennnagcaodo"),
        // Flags 2 and 3 are one step: the same line while either is missing.
        [8] =
        [
            new(1, "level7_chicantam"), new([2, 3], "level7_chonaococo"), new(4, "level7_quanmaunau"), new(5, "level7_giaytranng"),
        ],
        [9] = Keys("level8_molovisong", "level8_ducheorakhoitranh", "level8_bamvaotuirac", "level8_lamkimtiemtrongtu", "level8_layquaot",
            "level8_chamvaocayduachuot", "level8_bamvaocay", "level8_bamlientucvaodongho", "level8_laycatuchomeo"),
        [11] = Numbered("l14a", 6),
        [12] = Keys("level12_xonuoc", "level12_dammay", "level12_voinuoc", "level12_dienthoai", "level12_matkhoan"),
        // The tenth step reads flag 11; flag 10 plays no part in this hint.
        [13] = [.. Numbered("l15a", 9), new(11, "l15a10")],
        [14] = Numbered("level3_AT", 5),
        [15] = Keys("level10_cotyaa", "level10_toikoconhucau", "level10_saudocacnguoibaotoi", "level10_phucloitot", "level10_truycapcacnguoi",
            "level10_laluadaochuyennghiep", "level10_chiluadc1lan", "level10_tintoidiconganbat"),
        // Flags 2 to 4 show the lines in the order h4, h3, h2.
        [16] = Keys("l16h1", "l16h4", "l16h3", "l16h2", "l16h5", "l16h6", "l16h7", "l16h8", "l16h9"),
        [17] = Numbered("l17h", 8),
        [18] = Numbered("l18h", 6),
        [19] = Numbered("l19h", 4),
        [20] = Numbered("l20h", 10),
        [21] = Numbered("l21h", 8),
        [22] = Numbered("l22h", 2),
        [23] = Numbered("l23h", 8),
        [24] = Numbered("l24h", 6),
        [25] = Numbered("l25h", 8),
    };

    /// <summary>The key shown at start, before any hint was asked for.</summary>
    public const string FirstKey = "DatComLenban";

    public static bool HasTextHint(int position) => Rows.ContainsKey(position);

    public static IReadOnlyList<HintStep> RowOf(int position) => Rows.TryGetValue(position, out var row) ? row : [];

    /// <summary>The key of the first step not done, or null when every step of the row is done (or there is no row).</summary>
    public static string? KeyFor(int position, Func<int, bool> flagIsSet)
    {
        foreach (var step in RowOf(position))
            if (!step.Flags.All(flagIsSet)) return step.Key;
        return null;
    }

    /// <summary>Every key the table can show, for the content checks.</summary>
    public static IEnumerable<string> AllKeys => Rows.Values.SelectMany(r => r).Select(s => s.Key).Distinct();

    private static HintStep[] Keys(params string[] keys) => keys.Select((k, i) => new HintStep(i + 1, k)).ToArray();

    private static HintStep[] Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => new HintStep(i, prefix + i)).ToArray();
}
