namespace TeaserHouse.Game.SpinWheel;

/// <summary>What the wheel gives where it stops: hints, diamonds, or nothing.</summary>
public sealed record SpinPrize(SpinPrizeKind Kind, int Amount)
{
    public static SpinPrize None { get; } = new(SpinPrizeKind.None, 0);

    /// <summary>The text of the prize popup ("+1", "+100"); empty for no prize.</summary>
    public string Text => Kind == SpinPrizeKind.None ? "" : "+" + Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
