/*
 * Checks which text key dataHInt selects for a menu position and the progress flags set on
 * GameManager. At opens a level, Set writes flags by number, and Ask runs the dispatch and returns
 * the key the hint text then holds. The table lists each position's steps in reading order, and
 * the tests after it cover rows that skip, combine or reorder flags. A request that finds no open
 * step leaves the earlier key standing, so what was asked before matters.
 */
using TeaserHouse.Game.Hints;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Hints;

/// <summary>The text hint each level shows for its progress, through the dispatch as the bar runs it.</summary>
public class HintTextTests
{
    // Each row: the steps in the order the hint reads them, "flags:key", flags joined by "+".
    public static TheoryData<int, string> Rows => new()
    {
        { 1, "1:DuaComChoMayHutMui 2:ChoMeoAn 3:ChoNhenAn 4:ChoCauBeAn 5:DuaComChoBacNongDan 6:DatComLenban 7:DatComVaoTu 8:ChoChuotPhoMai" },
        { 2, "1:level11_duadaychocogai 2:level11_keorem 3:level11_duadaychocun 4:level11_motivi 5:level11_duadaychoemtrai 6:level11_duadaychochim 7:level11_mocuara 8:level11_duadaycholohoa" },
        { 5, "1:level4_mothungrac 2:level4_duamivaobat 3:level4_duamichodaubep 4:level4_latthamnen 5:level4_timtuavit 6:level4_xoayanh 7:level4_mongantu 8:level4_timphiasaulohoa 9:level4_chiecgoi" },
        { 6, "1:level5_muadienthoai 2:level5_Duacogaidenchomaytinh 3:level5_dongcuaso 4:level5_mongankeo 5:level5_dungdaocatdem 6:level5_thaysanmoi 7:level5_dungtiennnagcaodo" },
        { 8, "1:level7_chicantam 2+3:level7_chonaococo 4:level7_quanmaunau 5:level7_giaytranng" },
        { 9, "1:level8_molovisong 2:level8_ducheorakhoitranh 3:level8_bamvaotuirac 4:level8_lamkimtiemtrongtu 5:level8_layquaot 6:level8_chamvaocayduachuot 7:level8_bamvaocay 8:level8_bamlientucvaodongho 9:level8_laycatuchomeo" },
        { 11, "1:l14a1 2:l14a2 3:l14a3 4:l14a4 5:l14a5 6:l14a6" },
        { 12, "1:level12_xonuoc 2:level12_dammay 3:level12_voinuoc 4:level12_dienthoai 5:level12_matkhoan" },
        { 13, "1:l15a1 2:l15a2 3:l15a3 4:l15a4 5:l15a5 6:l15a6 7:l15a7 8:l15a8 9:l15a9 11:l15a10" },
        { 14, "1:level3_AT1 2:level3_AT2 3:level3_AT3 4:level3_AT4 5:level3_AT5" },
        { 15, "1:level10_cotyaa 2:level10_toikoconhucau 3:level10_saudocacnguoibaotoi 4:level10_phucloitot 5:level10_truycapcacnguoi 6:level10_laluadaochuyennghiep 7:level10_chiluadc1lan 8:level10_tintoidiconganbat" },
        { 16, "1:l16h1 2:l16h4 3:l16h3 4:l16h2 5:l16h5 6:l16h6 7:l16h7 8:l16h8 9:l16h9" },
        { 17, "1:l17h1 2:l17h2 3:l17h3 4:l17h4 5:l17h5 6:l17h6 7:l17h7 8:l17h8" },
        { 18, "1:l18h1 2:l18h2 3:l18h3 4:l18h4 5:l18h5 6:l18h6" },
        { 19, "1:l19h1 2:l19h2 3:l19h3 4:l19h4" },
        { 20, "1:l20h1 2:l20h2 3:l20h3 4:l20h4 5:l20h5 6:l20h6 7:l20h7 8:l20h8 9:l20h9 10:l20h10" },
        { 21, "1:l21h1 2:l21h2 3:l21h3 4:l21h4 5:l21h5 6:l21h6 7:l21h7 8:l21h8" },
        { 22, "1:l22h1 2:l22h2" },
        { 23, "1:l23h1 2:l23h2 3:l23h3 4:l23h4 5:l23h5 6:l23h6 7:l23h7 8:l23h8" },
        { 24, "1:l24h1 2:l24h2 3:l24h3 4:l24h4 5:l24h5 6:l24h6" },
        { 25, "1:l25h1 2:l25h2 3:l25h3 4:l25h4 5:l25h5 6:l25h6 7:l25h7 8:l25h8" },
    };

    /// <summary>
    /// The caller owns the scene and disposes it.
    /// </summary>
    private static MetaScene At(int position)
    {
        var s = new MetaScene();
        s.EnterLevel(position);
        return s;
    }

    /// <summary>
    /// Numbers 1 to 12 map to the fields level1 to level12; any other number falls through the
    /// switch and changes nothing.
    /// </summary>
    private static void Set(GameManager gm, IEnumerable<int> flags, bool value)
    {
        foreach (var k in flags)
        {
            switch (k)
            {
                case 1: gm.level1 = value; break; case 2: gm.level2 = value; break; case 3: gm.level3 = value; break;
                case 4: gm.level4 = value; break; case 5: gm.level5 = value; break; case 6: gm.level6 = value; break;
                case 7: gm.level7 = value; break; case 8: gm.level8 = value; break; case 9: gm.level9 = value; break;
                case 10: gm.level10 = value; break; case 11: gm.level11 = value; break; case 12: gm.level12 = value; break;
            }
        }
    }

    /// <summary>
    /// Returns the key held after the request, which is the previous one when the dispatch selects
    /// nothing.
    /// </summary>
    private static string? Ask(MetaScene s)
    {
        using (s.Enter()) s.Ui.dataHInt();
        return s.HintText.CurrentKey;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachStepDoneMovesTheHintToTheNextStepsText(int position, string row)
    {
        using var s = At(position);
        // Splits a row at spaces, then at the colon, then at plus signs: "2+3:level7_chonaococo"
        // becomes flags 2 and 3 with that key. Keys may therefore contain neither a space nor a
        // colon.
        var steps = row.Split(' ').Select(p => p.Split(':')).Select(p => (Flags: p[0].Split('+').Select(int.Parse).ToArray(), Key: p[1])).ToList();
        foreach (var (flags, key) in steps)
        {
            // The key is read before its own flags are set, because a hint describes the first
            // step still open; setting the flags then moves the next round on.
            Assert.Equal(key, Ask(s));
            Set(s.Gm, flags, true);
        }
        // All listed flags are now set, so one more request has no step to move to and must keep
        // the last text.
        var last = steps[^1].Key;
        Assert.Equal(last, Ask(s));
        Assert.True(s.Ui.hint1!.Node.ActiveSelf);
        // Text hints leave this flag off, unlike the marker hints of positions 3, 7 and 10.
        Assert.False(s.Gm.hint);
    }

    [Theory]
    [InlineData(8, new[] { 1, 2 }, "level7_chonaococo")]
    [InlineData(8, new[] { 1, 3 }, "level7_chonaococo")]
    [InlineData(8, new[] { 1, 2, 3 }, "level7_quanmaunau")]
    [InlineData(13, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "l15a10")]
    [InlineData(13, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "l15a10")]
    [InlineData(16, new[] { 1 }, "l16h4")]
    [InlineData(16, new[] { 1, 2, 3 }, "l16h2")]
    [InlineData(5, new int[0], "level4_mothungrac")]
    [InlineData(5, new[] { 1, 2, 3, 4, 5, 6 }, "level4_mongantu")]
    public void IrregularRowsReadTheirFlagsAsTheLevelCountsItsSteps(int position, int[] done, string expected)
    {
        using var s = At(position);
        // At position 8 the second text needs both flags 2 and 3, so either one alone keeps
        // level7_chonaococo. At position 16 the second text is l16h4 and the fourth l16h2. At
        // position 13 flags 1 to 9 give l15a10 whether or not flag 10 is set.
        Set(s.Gm, done, true);
        Assert.Equal(expected, Ask(s));
    }

    [Fact]
    public void TheTenthFlagOfMenuPosition13IsNotReadAtAll()
    {
        using var s = At(13);
        // Flags 1 to 9 and 11 complete the row while 10 stays false. If flag 10 were read as a
        // step, the later request would move off l15a9.
        Set(s.Gm, Enumerable.Range(1, 9).Append(11), true);
        Assert.Equal("l15a9", At9(s));
        Set(s.Gm, [10], false);
        Assert.Equal("l15a9", Ask(s));

        static string? At9(MetaScene s)
        {
            // Reopening step 9 for one request puts l15a9 on the panel; restoring the flag
            // completes the row again, so the next request has to keep that text.
            s.Gm.level9 = false;
            var key = Ask(s);
            s.Gm.level9 = true;
            return key;
        }
    }

    [Fact]
    public void BeforeAnyRequestThePanelShowsTheStartTextAndAFinishedRowKeepsThePreviousText()
    {
        using var s = At(22);
        Assert.Equal(HintKeyTable.FirstKey, s.HintText.CurrentKey);
        s.Gm.level1 = true;
        Assert.Equal("l22h2", Ask(s));
        // Both steps of this row are now done, so the request below finds nothing open.
        s.Gm.level2 = true;
        Assert.Equal("l22h2", Ask(s));
    }

    [Fact]
    public void AFinishedRowBeforeAnyRequestLeavesTheStartText()
    {
        using var s = At(19);
        // The row is complete before the first request, so there is no earlier hint to keep and
        // the start text stays.
        Set(s.Gm, [1, 2, 3, 4], true);
        Assert.Equal("DatComLenban", Ask(s));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(26)]
    public void OutsideTheLevelsTheDispatchChangesNothing(int position)
    {
        using var s = At(1);
        // Replaces the position after entering level 1, with one value below and one above the
        // range 1 to 25. An actual level 1 request would show DuaComChoMayHutMui, so the start
        // text shows that no row was read.
        s.Ui.pastSimple = position;
        s.Gm.hint = true;
        Assert.Equal("DatComLenban", Ask(s));
        Assert.True(s.Gm.hint);
        // The request is still counted although it selects nothing.
        Assert.Equal(1, s.Ui.hintClickCount);
    }

    [Fact]
    public void WithoutABindingTheTextHintLogsAnErrorAndChangesNothing()
    {
        using var s = At(1);
        using (s.Enter())
        {
            s.HintText.localizedLine = null;
            // The call must return without throwing and leave an error that mentions the binding.
            s.HintText.ChangeDialogue("ChoMeoAn");
        }
        Assert.True(s.World.Log.Contains(Microsoft.Extensions.Logging.LogLevel.Error, "binding"));
    }
}
