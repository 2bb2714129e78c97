namespace TeaserHouse.Game.Services.Ads;

/// <summary>The ad fill chosen for the run, registered in the world's services by the host.</summary>
public sealed record AdFillSetting(AdFillMode Mode);
