/*
 * Gives the code one shared name for each stored value. The strings often differ from the
 * constants' names; changing a string cuts the game off from what players have already saved under
 * it.
 */
namespace TeaserHouse.Game.Shell;

/// <summary>Every key the game keeps in the preference store.</summary>
public static class PrefKeys
{
    public const string Hints = "totalCoins";
    public const string Diamonds = "totalDiamon";
    public const string Progress = "dataLevel249";
    /// <summary>
    /// Holds a whole list of level numbers as one string, written by LevelList.Join and read by
    /// LevelList.Parse.
    /// </summary>
    public const string Unlocked = "Numbers24";
    public const string Completed = "Numbers29";
    public const string FirstLevelOpened = "vemochecklevel";
    public const string HintTutorialDone = "startgame_1";
    public const string HintTutorialStep = "startgame_2";
    public const string Level2Won = "lev2dataLoad";
    public const string Level1Data = "Level1_Data";
    public const string FirstStartMark = "vemoDatewho";
    public const string FirstStartDate = "LastCheckDateKey";
    public const string MusicVolume = "musicVolume";
    public const string Locale = "LocaleKey";
    public const string SelectedLanguage = "selectedLanguage";
}
