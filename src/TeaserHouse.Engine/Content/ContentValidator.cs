/*
 * Compares what content files name with what lies on disk, without building a scene, and gathers
 * its findings as lines of text. The four public checks do not depend on one another and may be
 * called in any order; they list files through FilesUnder and report paths made by Relative. Scene
 * files are scanned once, when a check first asks for components through ScenesComponents, and the
 * later checks share that result. A scene that cannot be read is reported by each check that uses
 * the scan, so the same line can appear in several lists.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Checks a content folder the way the game will use it: pictures, skeletons, clips and the
/// string keys that scenes ask for. Each check returns its problems, one line each, naming the
/// file (content relative) and what is wrong; an empty list means all is well.
/// </summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// Also used for audio/clips.json. Without these options a comment or trailing comma would
    /// throw a JsonException and the whole file would be reported as unreadable.
    /// </summary>
    private static readonly JsonDocumentOptions SceneJson = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// ScanScenes runs on the first use of Value and its result is kept, so scene edits made after
    /// that are not seen by this instance. The JSON elements are clones that outlive their
    /// documents.
    /// </summary>
    private readonly Lazy<(List<(string Where, string Type, JsonElement Component)> Found, List<string> Problems)> _scenes;

    /// <summary>
    /// Reads nothing from disk: a missing folder shows up later, when a check finds no files under
    /// it.
    /// </summary>
    public ContentValidator(string contentRoot)
    {
        // Made absolute at once, so a later change of the current directory does not move the
        // root.
        Root = Path.GetFullPath(contentRoot);
        _scenes = new(ScanScenes);
    }

    public string Root { get; }

    /// <summary>Every SVG under art/ parses, has an svg root with a usable viewBox, and runs or fetches nothing.</summary>
    public IReadOnlyList<string> CheckPictures()
    {
        var problems = new List<string>();
        var files = FilesUnder("art", "*.svg");
        // FilesUnder gives an empty list for a missing folder too, so a wrong root is reported
        // here instead of passing with no findings.
        if (files.Count == 0) problems.Add("art/: holds no pictures");
        foreach (var file in files) problems.AddRange(PictureProblems(file));
        return problems;
    }

    /// <summary>
    /// Every skeleton under anims/ loads, shows pictures that exist, and has the animations that
    /// scenes start and that <paramref name="playedByCode"/> lists.
    /// </summary>
    public IReadOnlyList<string> CheckSkeletons(IEnumerable<(string Skeleton, string Animation)> playedByCode)
    {
        var problems = new List<string>();
        // Null marks a file that is there but failed to load. Its key stays, so uses of it are not
        // reported a second time as missing from anims/.
        var skeletons = new Dictionary<string, SkeletonData?>(StringComparer.Ordinal);
        var files = FilesUnder("anims", "*.json");
        if (files.Count == 0) problems.Add("anims/: holds no skeletons");
        // Keys keep the folder but lose the extension: anims/cat.json is stored as "anims/cat". A
        // use must give the same path, in the same case, with or without ".json".
        foreach (var file in files) skeletons[SkeletonName(Relative(file))] = LoadSkeleton(file, problems);

        // Uses from code join those from scenes so that both pass the same test below; they differ
        // in the "where" text.
        var uses = SkeletonsStartedByScenes(problems)
            .Concat(playedByCode.Select(use => ("played by the game", use.Skeleton, use.Animation)));
        foreach (var (where, skeleton, animation) in uses)
        {
            // An unknown name is one problem, while null data was already reported by LoadSkeleton
            // and is passed over. An empty animation name asks just that the skeleton exists.
            if (!skeletons.TryGetValue(SkeletonName(skeleton), out var data))
                problems.Add($"{where}: skeleton '{skeleton}' is not in anims/");
            else if (data != null && animation.Length > 0 && data.FindAnimation(animation) == null)
                problems.Add($"{where}: skeleton '{skeleton}' has no animation '{animation}' (it has {string.Join(", ", data.Animations.Keys)})");
        }
        return problems;
    }

    /// <summary>
    /// Every WAV under audio/ reads, and every clip named in audio/clips.json or by a component of
    /// type <paramref name="clipHolder"/> in a scene (its texts and lists of texts, references aside) has its file.
    /// </summary>
    public IReadOnlyList<string> CheckClips(string clipHolder)
    {
        var problems = new List<string>();
        var files = FilesUnder("audio", "*.wav");
        if (files.Count == 0) problems.Add("audio/: holds no clips");
        // Reads the files on disk whether or not something names them; the loop below goes the
        // other way, from names to files.
        foreach (var file in files) ReadWav(file, problems);

        foreach (var (where, clip) in ClipsNamedByList(problems).Concat(ClipsNamedByScenes(clipHolder, problems)))
        {
            // The name is tested before a path is built from it, so "../x" is refused without a
            // look outside audio/.
            if (!IsPlainName(clip)) problems.Add($"{where}: clip '{clip}' is not a plain name under audio/");
            else if (!File.Exists(PathOf($"audio/{clip}.wav"))) problems.Add($"{where}: clip '{clip}' has no file audio/{clip}.wav");
        }
        return problems;
    }

    /// <summary>Every table and key that a scene's LocalizedText names is in every language file under strings/.</summary>
    public IReadOnlyList<string> CheckLocalizedTexts()
    {
        var problems = new List<string>();
        // ToList matters: LoadStrings reads a file and may add a problem, and a lazy query would
        // repeat both for each component below. A file that failed stays in the list with null
        // tables.
        var languages = FilesUnder("strings", "*.json").Select(file => (Name: Relative(file), Tables: LoadStrings(file, problems))).ToList();
        if (languages.Count == 0) problems.Add("strings/: holds no language files");

        foreach (var (where, _, component) in ScenesComponents(nameof(LocalizedText), problems))
        {
            // A table that is absent or not a text reads as "" and is looked up under that name
            // like another.
            var table = TextOf(component, nameof(LocalizedText.table));
            var key = TextOf(component, nameof(LocalizedText.key));
            // an empty key is filled in by the game at run time
            if (key.Length == 0) continue;
            // Languages are tested one by one, so a key missing from two files gives two lines.
            // Null tables are skipped because their file was already reported.
            foreach (var (name, tables) in languages)
                if (tables != null && !(tables.TryGetValue(table, out var entries) && entries.ContainsKey(key)))
                    problems.Add($"{where}: '{table}/{key}' is missing from {name}");
        }
        return problems;
    }

    /// <summary>
    /// Broken XML ends the check with a single line, as there is no tree to inspect. Otherwise the
    /// tests all run, and one picture can give several lines.
    /// </summary>
    private List<string> PictureProblems(string file)
    {
        var name = Relative(file);
        XDocument doc;
        try
        {
            // no DTDs: an SVG needs none, and entities could make a small file huge
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            doc = XDocument.Load(reader);
        }
        catch (XmlException e) { return [$"{name}: is not well-formed XML: {e.Message}"]; }

        var problems = new List<string>();
        var root = doc.Root!;
        // LocalName leaves the namespace out of the comparison. The viewBox is examined just when
        // the root is an svg, and the cast gives null when the attribute is absent.
        if (root.Name.LocalName != "svg") problems.Add($"{name}: the root element is <{root.Name.LocalName}>, not <svg>");
        else if (ViewBoxProblem((string?)root.Attribute("viewBox")) is { } viewBox) problems.Add($"{name}: {viewBox}");

        // Descendants of the document include the root element, so its own attributes are tested
        // as well.
        foreach (var element in doc.Descendants())
        {
            if (element.Name.LocalName.Equals("script", StringComparison.OrdinalIgnoreCase))
                problems.Add($"{name}: holds a <script> element");
            if (element.Name.LocalName == "style" && ExternalUrl(element.Value) is { } styleUrl)
                problems.Add($"{name}: a <style> refers outside the file: url({styleUrl})");
            // Namespace declarations are left out because they name a prefix: xmlns:ontology has
            // the local name "ontology" and would be taken for an event handler.
            foreach (var attribute in element.Attributes().Where(a => !a.IsNamespaceDeclaration))
                if (AttributeProblem(element, attribute) is { } problem) problems.Add($"{name}: {problem}");
        }
        return problems;
    }

    /// <summary>
    /// Returns null when the viewBox is usable. "0 0 100 50" splits into four numbers with width
    /// 100 and height 50 and passes; "0,0,100,0" has four numbers but fails on its height. The
    /// first two may be negative.
    /// </summary>
    private static string? ViewBoxProblem(string? viewBox)
    {
        if (viewBox == null) return "the <svg> element has no viewBox";
        var parts = viewBox.Split([' ', ',', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        // Text that does not parse becomes null, and so do NaN and infinity, which TryParse can
        // accept; one null test below then covers them together.
        var numbers = parts.Select(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : (double?)null).ToList();
        if (numbers.Count != 4 || numbers.Any(n => n == null)) return $"viewBox '{viewBox}' is not four numbers";
        if (numbers[2] <= 0 || numbers[3] <= 0) return $"viewBox '{viewBox}' has no positive width and height";
        return null;
    }

    /// <summary>
    /// Returns the first problem found, or null, so an attribute gives at most one line.
    /// </summary>
    private static string? AttributeProblem(XElement element, XAttribute attribute)
    {
        var local = attribute.Name.LocalName;
        var where = $"<{element.Name.LocalName} {local}=\"{attribute.Value}\">";
        if (local.StartsWith("on", StringComparison.OrdinalIgnoreCase)) return $"{where} is an event handler";
        // The local name matches both href and xlink:href. "#shape" passes, "other.svg#shape" does
        // not.
        if (local == "href" && !IsInsideFile(attribute.Value)) return $"{where} refers outside the file";
        if (ExternalUrl(attribute.Value) is { } url) return $"{where} refers outside the file: url({url})";
        return null;
    }

    // Only links to the file's own elements and inline data are allowed.
    private static bool IsInsideFile(string reference)
    {
        // CSS allows quotes inside url(), so '#grad' must lose them before its first character is
        // tested.
        var target = reference.Trim().Trim('\'', '"');
        return target.StartsWith('#') || target.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Gives the first url() target that leads outside the file, or null when there is none, as
    /// with "url(#grad)". The Trim removes blanks the pattern leaves before the closing bracket.
    /// </summary>
    private static string? ExternalUrl(string text) =>
        CssUrl().Matches(text).Select(m => m.Groups[1].Value.Trim()).FirstOrDefault(target => !IsInsideFile(target));

    /// <summary>
    /// Returns null when the file cannot be read or parsed. A missing picture adds a problem but
    /// the data is still returned, so the animations can be checked too.
    /// </summary>
    private SkeletonData? LoadSkeleton(string file, List<string> problems)
    {
        var name = Relative(file);
        try
        {
            var data = SkeletonLoader.Parse(File.ReadAllText(file), name);
            foreach (var attachment in data.Attachments.Values)
                if (!IsPlainName(attachment.Picture) || !File.Exists(PathOf($"art/{attachment.Picture}.svg")))
                    problems.Add($"{name}: attachment '{attachment.Name}' shows picture '{attachment.Picture}', which is not in art/");
            return data;
        }
        catch (SkeletonFormatException e) { problems.AddRange(e.Problems); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add($"{name}: cannot be read: {e.Message}"); }
        return null;
    }

    /// <summary>
    /// Components whose skeletonFile is absent or blank name no skeleton and are dropped. An absent
    /// startingAnimation becomes "", for which CheckSkeletons looks up no animation.
    /// </summary>
    private IEnumerable<(string Where, string Skeleton, string Animation)> SkeletonsStartedByScenes(List<string> problems) =>
        ScenesComponents(nameof(SkeletonView), problems)
            .Select(c => (c.Where, Skeleton: TextOf(c.Component, nameof(SkeletonView.skeletonFile)), Animation: TextOf(c.Component, nameof(SkeletonView.startingAnimation))))
            .Where(use => use.Skeleton.Trim().Length > 0);

    // The same reading of a name as the skeleton loader's: content relative, ".json" optional.
    private static string SkeletonName(string name)
    {
        // For example " anims\cat.JSON " becomes "anims/cat"; the five characters cut off are the
        // extension with its dot.
        var plain = name.Trim().Replace('\\', '/');
        return plain.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? plain[..^5] : plain;
    }

    /// <summary>
    /// The format that is read is discarded: what counts is whether reading throws.
    /// InvalidDataException is not an IOException and needs its own catch; its message is added as
    /// it stands, the file name having been passed to the reader.
    /// </summary>
    private void ReadWav(string file, List<string> problems)
    {
        var name = Relative(file);
        try
        {
            using var stream = File.OpenRead(file);
            WavReader.ReadFormat(stream, name);
        }
        catch (InvalidDataException e) { problems.Add(e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add($"{name}: cannot be read: {e.Message}"); }
    }

    // Every text in the list is a clip name, wherever it sits.
    private IEnumerable<(string Where, string Clip)> ClipsNamedByList(List<string> problems)
    {
        const string list = "audio/clips.json";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(PathOf(list)), SceneJson);
            // ToList must run before the document is disposed, because TextsIn is lazy and would
            // otherwise read from a closed document.
            return TextsIn(doc.RootElement).Select(clip => (list, clip)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // A missing list file is an IOException as well, so it is reported here, and the clips
            // named by scenes are still checked.
            problems.Add($"{list}: cannot be read: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Goes through the fields of matching components, nested lists and objects included. The
    /// "type" field and texts starting with '@', which are node references, are not clip names. The
    /// field name is added to "where" to make the place easy to find.
    /// </summary>
    private IEnumerable<(string Where, string Clip)> ClipsNamedByScenes(string clipHolder, List<string> problems) =>
        from c in ScenesComponents(clipHolder, problems)
        from field in c.Component.EnumerateObject()
        where field.Name != "type"
        from clip in TextsIn(field.Value)
        where !clip.StartsWith('@')
        select ($"{c.Where}.{field.Name}", clip);

    /// <summary>
    /// Collects texts at any depth: ["a", {"b": "c"}, 3] gives "a" and "c". Property names are not
    /// returned, and numbers, booleans and null give nothing.
    /// </summary>
    private static IEnumerable<string> TextsIn(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => [value.GetString()!],
        JsonValueKind.Array => value.EnumerateArray().SelectMany(TextsIn),
        JsonValueKind.Object => value.EnumerateObject().SelectMany(p => TextsIn(p.Value)),
        _ => [],
    };

    // Clip and picture names come from data and must stay inside their folder.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && !name.Contains('\\') && !name.Contains(':') &&
        !name.Any(char.IsControl) && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    /// <summary>
    /// Null means unreadable, which differs from an empty set of tables: with the latter, each key
    /// a scene uses would be reported as missing.
    /// </summary>
    private Dictionary<string, Dictionary<string, string>>? LoadStrings(string file, List<string> problems)
    {
        try { return StringTableFile.Parse(File.ReadAllText(file)).Tables; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            problems.Add($"{Relative(file)}: cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Adds the scan's problems to the caller's list at the time of the call, while the filter runs
    /// when enumerated. "SkeletonView" matches that name or "Some.Space.SkeletonView" but not
    /// "MySkeletonView", since the dot is required.
    /// </summary>
    private IEnumerable<(string Where, string Type, JsonElement Component)> ScenesComponents(string type, List<string> problems)
    {
        problems.AddRange(_scenes.Value.Problems);
        return _scenes.Value.Found.Where(c => c.Type == type || c.Type.EndsWith("." + type, StringComparison.Ordinal));
    }

    // Reads the scene files as written (each file on its own, includes aside): what components they hold and where.
    private (List<(string Where, string Type, JsonElement Component)> Found, List<string> Problems) ScanScenes()
    {
        var found = new List<(string, string, JsonElement)>();
        var problems = new List<string>();
        foreach (var file in FilesUnder("scenes", "*.json"))
        {
            var name = Relative(file);
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file), SceneJson);
                CollectComponents(name, "", doc.RootElement, found);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                // One unreadable scene does not stop the scan; the components of the others are
                // still found.
                problems.Add($"{name}: cannot be read: {e.Message}");
            }
        }
        return (found, problems);
    }

    /// <summary>
    /// Walks a node and its children depth first. Nodes, lists or components of the wrong JSON kind
    /// are skipped without a report, as this gathers components and does not judge the scene's
    /// structure.
    /// </summary>
    private static void CollectComponents(string file, string parentPath, JsonElement node, List<(string, string, JsonElement)> found)
    {
        if (node.ValueKind != JsonValueKind.Object) return;
        var path = parentPath.Length == 0 ? TextOf(node, "name") : $"{parentPath}/{TextOf(node, "name")}";
        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            foreach (var component in components.EnumerateArray().Where(c => c.ValueKind == JsonValueKind.Object))
            {
                var type = TextOf(component, "type");
                // Clone is needed because ScanScenes disposes the document after each file, while
                // the element is read later by the checks.
                found.Add(($"{file}: node '{path}', {type}", type, component.Clone()));
            }
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray()) CollectComponents(file, path, child, found);
    }

    /// <summary>
    /// Absent properties and values that are not strings both read as "". The element must be a
    /// JSON object, which callers make sure of, since TryGetProperty throws on other kinds.
    /// </summary>
    private static string TextOf(JsonElement obj, string property) =>
        obj.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    /// <summary>
    /// Searches subfolders too. Ordinal sorting keeps the order of findings independent of the
    /// order in which the file system lists files.
    /// </summary>
    private List<string> FilesUnder(string folder, string pattern)
    {
        var full = PathOf(folder);
        if (!Directory.Exists(full)) return [];
        return Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
    }

    private string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// Forward slashes on each platform keep messages alike and let the skeleton keys match names
    /// written in scenes.
    /// </summary>
    private string Relative(string file) => Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>
    /// Captures what lies between the brackets up to the first ')', quotes included; blanks are
    /// skipped at the start but not at the end.
    /// </summary>
    [GeneratedRegex(@"url\(\s*([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex CssUrl();
}
