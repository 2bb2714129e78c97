/*
 * Parses a skeleton's JSON text and builds a SkeletonData from it, or throws one
 * SkeletonFormatException carrying the problems found. Read parses the text and hands the root to
 * an instance made for that one file, whose lists fill up as the sections are read. The sections
 * go in a fixed order, because slots look up bones and attachments by name and the animation
 * reader is given all three collections. A section method that meets bad content notes it in the
 * shared _json and the reading goes on; ReadSkeleton throws at the end if anything was noted.
 */
using System.Numerics;
using System.Text.Json;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>Turns the text of a skeleton file into checked skeleton data, or lists what is wrong with it.</summary>
internal sealed class SkeletonReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly JsonFieldReader _json;
    private readonly List<BoneData> _bones = new();
    private readonly Dictionary<string, AttachmentData> _attachments = new();
    private readonly List<SlotData> _slots = new();

    private SkeletonReader(string file) => _json = new JsonFieldReader(file);

    public static SkeletonData Read(string text, string file)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text, DocumentOptions); }
        catch (JsonException e)
        {
            // The exception's message ends with its own zero-based position, which is cut off here
            // because the problem text gives line and column counted from 1. The column counts
            // bytes, so it runs ahead of the visible one after non-ASCII characters.
            var reason = e.Message.Split(" LineNumber:")[0].Trim();
            throw new SkeletonFormatException(file, [$"{file}: not valid JSON at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {reason}"]);
        }
        // Elements can only be read until their document is disposed, so the whole skeleton is
        // built inside the using.
        using (document) return new SkeletonReader(file).ReadSkeleton(document.RootElement);
    }

    private SkeletonData ReadSkeleton(JsonElement root)
    {
        // When the root is refused there are no sections worth reading, so this check throws at
        // once instead of collecting more.
        if (!_json.IsObjectWithFields(root, "the file", "size", "bones", "attachments", "slots", "animations"))
            throw Failure();
        var size = ReadSize(root);
        foreach (var bone in _json.Array(root, "bones", "the file", required: true)) ReadBone(bone);
        foreach (var entry in _json.Map(root, "attachments", "the file")) ReadAttachment(entry);
        foreach (var slot in _json.Array(root, "slots", "the file")) ReadSlot(slot);
        var animations = new AnimationReader(_json, _bones, _slots, _attachments).ReadAll(root);
        if (_json.Problems.Count > 0) throw Failure();
        return new SkeletonData
        {
            File = _json.File,
            Size = size,
            Bones = _bones,
            Slots = _slots,
            Attachments = _attachments,
            Animations = animations,
        };
    }

    private SkeletonFormatException Failure() => new(_json.File, _json.Problems);

    private Vector2 ReadSize(JsonElement root)
    {
        // The size is optional: without it the result is zero, and an authored [0, 0] passes as
        // well.
        if (!root.TryGetProperty("size", out var size)) return Vector2.Zero;
        if (size.ValueKind == JsonValueKind.Array && size.GetArrayLength() == 2 &&
            size[0].TryGetSingle(out var w) && size[1].TryGetSingle(out var h) && w >= 0 && h >= 0)
            return new Vector2(w, h);
        _json.Problem("size", "must be [width, height] with two numbers of 0 or more");
        return Vector2.Zero;
    }

    private void ReadBone(JsonElement element)
    {
        var where = $"bones[{_bones.Count}]";
        if (!_json.IsObject(element, where)) return;
        var name = _json.RequiredName(element, "name", where);
        if (name == null) return;
        where = $"bone '{name}'";
        _json.CheckFields(element, where, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY");
        if (_bones.Any(b => b.Name == name)) _json.Problem(where, "is defined twice");
        // Index must equal the bone's place in the list, since SkeletonPose uses it to address its
        // array of bone poses.
        _bones.Add(new BoneData
        {
            Index = _bones.Count,
            Name = name,
            Parent = ReadParent(element, where),
            X = _json.Number(element, "x", 0f, where),
            Y = _json.Number(element, "y", 0f, where),
            Rotation = _json.Number(element, "rotation", 0f, where),
            ScaleX = _json.Number(element, "scaleX", 1f, where),
            ScaleY = _json.Number(element, "scaleY", 1f, where),
        });
    }

    private BoneData? ReadParent(JsonElement element, string where)
    {
        var parent = _json.String(element, "parent", where);
        if (parent == null) return null;
        // The bone being read is added only after this call, so one that names itself or a later
        // bone as parent is refused. SkeletonPose relies on this order: it takes the parent's pose
        // from its array while building the child's.
        var found = _bones.FirstOrDefault(b => b.Name == parent);
        if (found == null) _json.Problem(where, $"parent bone '{parent}' is not defined before it (parents come before their children)");
        return found;
    }

    private void ReadAttachment(JsonProperty entry)
    {
        var where = $"attachment '{entry.Name}'";
        var element = entry.Value;
        if (!_json.IsObjectWithFields(element, where, "picture", "x", "y", "width", "height", "rotation")) return;
        var picture = _json.RequiredName(element, "picture", where);
        var width = _json.RequiredNumber(element, "width", where);
        var height = _json.RequiredNumber(element, "height", where);
        // A missing number is null, and comparing null with 0 gives false, so it raises no second
        // problem here. The return waits until picture, width and height have been looked at, so
        // that one read can report them together.
        if (width <= 0 || height <= 0) _json.Problem(where, "'width' and 'height' must be more than 0");
        if (picture == null || width == null || height == null) return;
        _attachments[entry.Name] = new AttachmentData
        {
            Name = entry.Name,
            Picture = picture,
            X = _json.Number(element, "x", 0f, where),
            Y = _json.Number(element, "y", 0f, where),
            Width = width.Value,
            Height = height.Value,
            Rotation = _json.Number(element, "rotation", 0f, where),
        };
    }

    private void ReadSlot(JsonElement element)
    {
        var where = $"slots[{_slots.Count}]";
        if (!_json.IsObject(element, where)) return;
        var name = _json.RequiredName(element, "name", where);
        if (name == null) return;
        where = $"slot '{name}'";
        _json.CheckFields(element, where, "name", "bone", "attachment", "color");
        if (_slots.Any(s => s.Name == name)) _json.Problem(where, "is defined twice");
        var boneName = _json.RequiredName(element, "bone", where);
        // Listed bones have a name, so a missing bone field finds nothing here, and the null check
        // below keeps it from being reported as undefined too.
        var bone = _bones.FirstOrDefault(b => b.Name == boneName);
        if (boneName != null && bone == null) _json.Problem(where, $"bone '{boneName}' is not defined");
        var attachment = FindAttachment(_json.String(element, "attachment", where), where);
        var color = ReadColor(element, "color", where) ?? Color4.White;
        // SlotData needs a bone, but giving up only now lets problems with the attachment and
        // colour be noted first.
        if (bone == null) return;
        _slots.Add(new SlotData { Index = _slots.Count, Name = name, Bone = bone, Attachment = attachment, Color = color });
    }

    private AttachmentData? FindAttachment(string? name, string where)
    {
        // A slot may name no attachment; it then shows nothing in the setup pose.
        if (name == null) return null;
        if (_attachments.TryGetValue(name, out var found)) return found;
        _json.Problem(where, $"attachment '{name}' is not defined");
        return null;
    }

    /// <summary>A "#rrggbb" or "#rrggbbaa" field; null when absent or wrong (wrong is noted).</summary>
    public static Color4? ReadColor(JsonFieldReader json, JsonElement element, string field, string where)
    {
        var text = json.String(element, field, where);
        if (text == null) return null;
        // Text without '#' becomes an empty string and fails both length checks: "#ff8000" leaves
        // six digits and passes, while "ff8000" and "#fff" are refused.
        var hex = text.StartsWith('#') ? text[1..] : "";
        if ((hex.Length == 6 || hex.Length == 8) && hex.All(char.IsAsciiHexDigit)) return Color4.Parse(text);
        json.Problem(where, $"'{field}' must be a colour \"#rrggbb\" or \"#rrggbbaa\", not \"{text}\"");
        return null;
    }

    private Color4? ReadColor(JsonElement element, string field, string where) => ReadColor(_json, element, field, where);
}
