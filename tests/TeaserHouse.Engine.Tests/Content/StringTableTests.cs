/*
 * Holds the string files on disk to the shape of English: the same ids in the same order, the same
 * placeholders, the same language names, and text in the right script. The tests run once per
 * language code taken from LanguageList, so a code added there is checked by those that use the
 * shared lists. Load parses a file and Entries flattens it into records, whose "table/key" id is
 * what gets compared. Most checks collect the offending entries and assert that the list is empty,
 * so that a failure names them.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using TeaserHouse.Engine.Localization;

namespace TeaserHouse.Engine.Tests.Content;

/// <summary>The game's real string files under content/strings, checked against English.</summary>
public partial class StringTableTests
{
    private const string Reference = "en";

    // Language names are written as each language calls itself, so they are the same in every file.
    private const string LanguageNamePrefix = "lang_";

    public static TheoryData<string> Languages => new(LanguageList.Codes);

    /// <summary>
    /// English is left out because comparing it with itself would prove nothing.
    /// </summary>
    public static TheoryData<string> Translations => new(LanguageList.Codes.Where(code => code != Reference));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryFileParsesWithNothingSkippedAndNoEmptyText(string language)
    {
        // Load passes on only the tables and drops Problems, so this is the one test that reports
        // an entry the parser skipped as such.
        var result = StringTableFile.Parse(File.ReadAllText(FileOf(language)));

        Assert.Empty(result.Problems);
        Assert.NotEmpty(result.Tables);
        var empty = Entries(result.Tables).Where(e => string.IsNullOrWhiteSpace(e.Text)).Select(e => e.Id);
        Assert.Empty(empty);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasTheTablesAndKeysOfEnglishInTheSameOrder(string language)
    {
        // Compared as ordered lists: a missing, extra or moved key shows up in the diff of ids.
        var expected = Entries(Load(Reference)).Select(e => e.Id).ToList();
        var actual = Entries(Load(language)).Select(e => e.Id).ToList();

        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryTranslationKeepsThePlaceholdersOfEnglish(string language)
    {
        var english = Entries(Load(Reference)).ToDictionary(e => e.Id, e => e.Text);
        // Ids that English does not have are passed over here; the test of keys and order reports
        // them.
        var wrong = Entries(Load(language))
            .Where(e => english.TryGetValue(e.Id, out var text) && Placeholders(text) != Placeholders(e.Text))
            .Select(e => $"{e.Id}: '{e.Text}'");

        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void LanguageNamesAreTheSameInEveryFile(string language)
    {
        var names = LanguageNames(Load(language));

        // Each file must hold exactly one name per code, such as lang_en for "en". Both sides are
        // sorted, so the order within the file does not matter here.
        Assert.Equal(LanguageList.Codes.Select(code => LanguageNamePrefix + code).Order(), names.Keys.Order());
        Assert.Equal(LanguageNames(Load(Reference)), names);
    }

    /// <summary>
    /// Looks for texts left untranslated. An entry whose English has no letters, such as "{0}/{1}",
    /// is exempt, since there is nothing to translate. One matching character is enough to pass, so
    /// Latin names inside a translated sentence do no harm.
    /// </summary>
    [Theory]
    [InlineData("ar")]
    [InlineData("zh")]
    [InlineData("ja")]
    [InlineData("vi")]
    public void TextsAreWrittenInTheScriptOfTheirLanguage(string language)
    {
        var english = Entries(Load(Reference)).ToDictionary(e => e.Id, e => e.Text);
        var foreign = Entries(Load(language))
            .Where(e => !e.Key.StartsWith(LanguageNamePrefix, StringComparison.Ordinal))
            .Where(e => english.TryGetValue(e.Id, out var text) && text.Any(char.IsLetter))
            .Where(e => !IsInScriptOf(language, e.Text))
            .Select(e => $"{e.Id}: '{e.Text}'");

        Assert.Empty(foreign);
    }

    /// <summary>
    /// Japanese may be written in Han characters alone, so either script counts. A language added
    /// to the test's rows needs a case here, or the default throws.
    /// </summary>
    private static bool IsInScriptOf(string language, string text) => language switch
    {
        "ar" => ArabicLetter().IsMatch(text),
        "zh" => HanCharacter().IsMatch(text),
        "ja" => HanCharacter().IsMatch(text) || Kana().IsMatch(text),
        "vi" => HasVietnameseMark(text),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "no script check for this language"),
    };

    // Vietnamese letters carry a tone mark, a breve, a circumflex or a horn (all combining marks once
    // decomposed), or are the crossed d.
    private static bool HasVietnameseMark(string text) =>
        text.Contains('đ') || text.Contains('Đ') ||
        text.Normalize(NormalizationForm.FormD).Any(c => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark);

    /// <summary>
    /// The matches are sorted because a translation may change the word order: "{1} of {0}" and
    /// "{0}: {1}" both give "{0} {1}". Repeats are kept, so using {0} twice differs from using it
    /// once.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    private sealed record Entry(string Table, string Key, string Text)
    {
        public string Id => $"{Table}/{Key}";
    }

    private static IEnumerable<Entry> Entries(Dictionary<string, Dictionary<string, string>> tables) =>
        tables.SelectMany(table => table.Value.Select(entry => new Entry(table.Key, entry.Key, entry.Value)));

    /// <summary>
    /// Keyed without the table name, so the same lang_ key in two tables of one file makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> LanguageNames(Dictionary<string, Dictionary<string, string>> tables) =>
        Entries(tables).Where(e => e.Key.StartsWith(LanguageNamePrefix, StringComparison.Ordinal)).ToDictionary(e => e.Key, e => e.Text);

    private static Dictionary<string, Dictionary<string, string>> Load(string language) =>
        StringTableFile.Parse(File.ReadAllText(FileOf(language))).Tables;

    private static string FileOf(string language) => Path.Combine(StringsFolder.Value, $"{language}.json");

    /// <summary>
    /// The search of the disk runs on first use, and later calls reuse its result.
    /// </summary>
    private static readonly Lazy<string> StringsFolder = new(FindStringsFolder);

    // The tests run from their build output; the files are found from there, upwards.
    private static string FindStringsFolder()
    {
        // Parent is null at the root of the drive, which ends the climb and leads to the exception
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "strings");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"no content/strings folder above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"[\u0621-\u064A]")]
    private static partial Regex ArabicLetter();

    [GeneratedRegex(@"[\u4E00-\u9FFF]")]
    private static partial Regex HanCharacter();

    [GeneratedRegex(@"[\u3041-\u309F\u30A0-\u30FF]")]
    private static partial Regex Kana();
}
