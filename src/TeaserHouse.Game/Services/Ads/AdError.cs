namespace TeaserHouse.Game.Services.Ads;

/// <summary>Why an advertisement could not be loaded or shown, as the network words it.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
