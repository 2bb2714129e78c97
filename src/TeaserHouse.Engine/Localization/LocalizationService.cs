using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Localization;

/// <summary>Languages, string tables and localized texts. (Stub.)</summary>
public sealed class LocalizationService
{
    public LocalizationService(World world, string? region)
    {
        _ = world;
        Region = region ?? "US";
    }

    public string Region { get; }
}
