using TeaserHouse.Engine.Preferences;

namespace TeaserHouse.Game.Services.Analytics;

/// <summary>
/// The anonymous id that events carry as their player: made once at random and kept in the
/// preference store, so no name of the person at the machine ever leaves it.
/// </summary>
public static class PlayerId
{
    public const string PrefKey = "analyticsPlayerId";

    public static string Of(PreferenceStore prefs)
    {
        var id = prefs.GetString(PrefKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        prefs.SetString(PrefKey, id);
        prefs.Save();
        return id;
    }
}
