namespace TeaserHouse.Game.SpinWheel;

/// <summary>
/// The wheel's prize table by its final local angle (degrees, 0 to 360). The wheel picture is drawn
/// from these bands, so what the player sees under the pointer is what is paid.
/// </summary>
public static class SpinAward
{
    /// <summary>Upper edge of each band (inclusive) with its prize; the first band starts at 24 (inclusive).</summary>
    public static readonly (float From, float To, SpinPrize Prize)[] Bands =
    [
        (24, 64, new(SpinPrizeKind.Hints, 1)),
        (64, 113, new(SpinPrizeKind.Diamonds, 100)),
        (113, 155, new(SpinPrizeKind.Hints, 2)),
        (155, 205, new(SpinPrizeKind.Diamonds, 10)),
        (205, 245, new(SpinPrizeKind.Hints, 1)),
        (245, 295, new(SpinPrizeKind.Diamonds, 50)),
        (295, 335, new(SpinPrizeKind.Hints, 3)),
    ];

    /// <summary>Where the no-prize band begins (it runs over 0 to <see cref="NoPrizeTo"/>).</summary>
    public const float NoPrizeFrom = 335, NoPrizeTo = 24;

    public static SpinPrize For(float z)
    {
        if (z < 24) return SpinPrize.None;
        if (z <= 64) return Bands[0].Prize;
        for (var i = 1; i < Bands.Length; i++)
            if (z <= Bands[i].To) return Bands[i].Prize;
        return SpinPrize.None;
    }

    /// <summary>Where the main turn is aimed: ten turns and r degrees back, half a turn more when it would end near the no-prize band.</summary>
    public static (float Target, float Predicted) Aim(float start, int r, float upperShiftFrom)
    {
        var target = start - (r + 3600);
        var predicted = (start - r) % 360f;
        if (predicted < 0) predicted += 360f;
        if ((predicted > 0 && predicted < 24) || (predicted > upperShiftFrom && predicted < 360)) target -= 180;
        return (target, predicted);
    }
}
