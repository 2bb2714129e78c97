/*
 * Parses skeleton JSON into SkeletonData and validates it on the way. Read opens the document and
 * runs the section readers in order of dependency: bones and attachments come first because slots
 * refer to them, and animations come last because they key bones and slots by name. The small
 * helpers at the end fetch typed fields and apply defaults. A problem these checks find is thrown
 * as a SkeletonFormatException, so the first one ends the read.
 */
using System.Globalization;
using System.Text.Json;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>Reads the skeleton JSON format of content/anims into <see cref="SkeletonData"/>.</summary>
internal static class SkeletonReader
{
    public static SkeletonData ReadFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read and access failures are turned into the format exception, so a caller can
            // handle them together with bad content.
            throw new SkeletonFormatException($"{path}: cannot be read ({e.Message})");
        }
        // The skeleton is named after its file; the full path goes along only to locate errors in
        // messages.
        return Read(Path.GetFileNameWithoutExtension(path), text, path);
    }

    public static SkeletonData Read(string name, string json, string where)
    {
        JsonDocument document;
        // Comments and trailing commas are accepted, which strict JSON would reject.
        try { document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new SkeletonFormatException($"{where}: not valid JSON ({e.Message})"); }
        // JSON elements are views into the document and die with it, so the section readers must
        // copy values out before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("bones", out _))
                throw new SkeletonFormatException($"{where}: not a skeleton (no \"bones\")");
            var (width, height) = ReadSize(root, where);
            var bones = ReadBones(root, where);
            var attachments = ReadAttachments(root, where);
            var slots = ReadSlots(root, bones, attachments, where);
            var animations = ReadAnimations(root, bones, slots, where);
            return new SkeletonData(name, width, height, bones, attachments, slots, animations);
        }
    }

    private static (float, float) ReadSize(JsonElement root, string where)
    {
        // The size is optional; without it both width and height are 0.
        if (!root.TryGetProperty("size", out var size)) return (0, 0);
        if (size.ValueKind != JsonValueKind.Array || size.GetArrayLength() != 2)
            throw new SkeletonFormatException($"{where}: \"size\" must be [width, height]");
        return (size[0].GetSingle(), size[1].GetSingle());
    }

    private static List<BoneData> ReadBones(JsonElement root, string where)
    {
        var bones = new List<BoneData>();
        foreach (var bone in Array(root, "bones", where))
        {
            // The count of bones read so far is the index of this one, so a third bone without a
            // name is reported as "bone 2".
            var name = RequiredString(bone, "name", $"{where}: bone {bones.Count}");
            var parent = -1;
            if (OptionalString(bone, "parent") is { } parentName)
            {
                // Only bones already read are searched. That enforces the parent-first order
                // PoseEvaluator.BoneWorlds needs and also rules out cycles and a bone being its
                // own parent.
                parent = bones.FindIndex(b => b.Name == parentName);
                if (parent < 0) throw new SkeletonFormatException($"{where}: bone \"{name}\" names parent \"{parentName}\", which is not listed before it");
            }
            // Names must be unique because slots, children and animation keys find their bone by
            // name.
            if (bones.Any(b => b.Name == name)) throw new SkeletonFormatException($"{where}: bone \"{name}\" is listed twice");
            // Missing fields give a neutral transform. Scale defaults to 1, since 0 would collapse
            // the bone and everything below it.
            bones.Add(new BoneData(name, parent, Number(bone, "x", 0), Number(bone, "y", 0), Number(bone, "rotation", 0),
                Number(bone, "scaleX", 1), Number(bone, "scaleY", 1)));
        }
        return bones;
    }

    private static Dictionary<string, AttachmentData> ReadAttachments(JsonElement root, string where)
    {
        var attachments = new Dictionary<string, AttachmentData>();
        // Without this section the dictionary is empty, so a slot that names an attachment then
        // fails in ReadSlots.
        if (!root.TryGetProperty("attachments", out var all)) return attachments;
        foreach (var entry in all.EnumerateObject())
        {
            var a = entry.Value;
            var context = $"{where}: attachment \"{entry.Name}\"";
            // Picture, width and height must be present, while placement defaults to the bone's
            // origin without rotation. A repeated name overwrites the earlier entry.
            attachments[entry.Name] = new AttachmentData(RequiredString(a, "picture", context), Number(a, "x", 0), Number(a, "y", 0),
                RequiredNumber(a, "width", context), RequiredNumber(a, "height", context), Number(a, "rotation", 0));
        }
        return attachments;
    }

    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones, Dictionary<string, AttachmentData> attachments, string where)
    {
        var slots = new List<SlotData>();
        // Presence is tested here because Array expects the property to exist.
        if (!root.TryGetProperty("slots", out _)) return slots;
        foreach (var slot in Array(root, "slots", where))
        {
            var name = RequiredString(slot, "name", $"{where}: slot {slots.Count}");
            var boneName = RequiredString(slot, "bone", $"{where}: slot \"{name}\"");
            // The name is resolved to an index once, so posing can go straight to the bone's
            // matrix.
            var bone = bones.FindIndex(b => b.Name == boneName);
            if (bone < 0) throw new SkeletonFormatException($"{where}: slot \"{name}\" follows unknown bone \"{boneName}\"");
            var attachment = OptionalString(slot, "attachment");
            // No attachment is valid: the slot stays empty until an animation key shows one.
            if (attachment != null && !attachments.ContainsKey(attachment))
                throw new SkeletonFormatException($"{where}: slot \"{name}\" shows unknown attachment \"{attachment}\"");
            slots.Add(new SlotData(name, bone, attachment, Color(slot, "color", Rgba.White, $"{where}: slot \"{name}\"")));
        }
        return slots;
    }

    private static Dictionary<string, AnimationData> ReadAnimations(JsonElement root, List<BoneData> bones, List<SlotData> slots, string where)
    {
        var animations = new Dictionary<string, AnimationData>();
        if (!root.TryGetProperty("animations", out var all)) return animations;
        foreach (var entry in all.EnumerateObject())
        {
            var context = $"{where}: animation \"{entry.Name}\"";
            var boneTimelines = new Dictionary<string, BoneTimeline>();
            var slotTimelines = new Dictionary<string, SlotTimeline>();
            // Collects the latest key time over the bone and slot channels. If the last rotate key
            // is at 0.5 and the last alpha key at 1.2, it ends at 1.2.
            var lastKey = 0f;
            if (entry.Value.TryGetProperty("bones", out var boneKeys))
                foreach (var b in boneKeys.EnumerateObject())
                {
                    // Rejected here because posing looks timelines up by bone name and would
                    // silently ignore one that matches nothing.
                    if (!bones.Any(x => x.Name == b.Name)) throw new SkeletonFormatException($"{context} keys unknown bone \"{b.Name}\"");
                    // The defaults inside keys are the neutral values of each channel: 0 for
                    // rotate and translate, which are added, and 1 for scale, which is multiplied.
                    var timeline = new BoneTimeline(
                        Keys(b.Value, "rotate", k => Number(k, "value", 0), $"{context} bone \"{b.Name}\""),
                        Keys(b.Value, "translate", k => (Number(k, "x", 0), Number(k, "y", 0)), $"{context} bone \"{b.Name}\""),
                        Keys(b.Value, "scale", k => (Number(k, "x", 1), Number(k, "y", 1)), $"{context} bone \"{b.Name}\""));
                    boneTimelines[b.Name] = timeline;
                    lastKey = Math.Max(lastKey, LastTime(timeline.Rotate, timeline.Translate, timeline.Scale));
                }
            if (entry.Value.TryGetProperty("slots", out var slotKeys))
                foreach (var s in slotKeys.EnumerateObject())
                {
                    if (!slots.Any(x => x.Name == s.Name)) throw new SkeletonFormatException($"{context} keys unknown slot \"{s.Name}\"");
                    var slotContext = $"{context} slot \"{s.Name}\"";
                    // An attachment key without a name string yields null, which hides the slot
                    // from that time on.
                    var timeline = new SlotTimeline(
                        Keys(s.Value, "attachment", k => OptionalString(k, "name"), slotContext),
                        Keys(s.Value, "color", k => Color(k, "color", Rgba.White, slotContext), slotContext),
                        Keys(s.Value, "alpha", k => Number(k, "value", 1), slotContext));
                    slotTimelines[s.Name] = timeline;
                    lastKey = Math.Max(lastKey, LastTime(timeline.Attachment, timeline.Color, timeline.Alpha));
                }
            // A given duration wins even if it is shorter than the last key; when it is absent or
            // null, the last key's time is used.
            var duration = entry.Value.TryGetProperty("duration", out _) ? Number(entry.Value, "duration", lastKey) : lastKey;
            if (duration < 0) throw new SkeletonFormatException($"{context} has a negative duration");
            animations[entry.Name] = new AnimationData(entry.Name, duration, boneTimelines, slotTimelines);
        }
        return animations;
    }

    /// <summary>
    /// Reading just the final key is enough because Keys has enforced time order; an empty channel
    /// counts as 0.
    /// </summary>
    private static float LastTime<TA, TB, TC>(IReadOnlyList<Key<TA>> a, IReadOnlyList<Key<TB>> b, IReadOnlyList<Key<TC>> c) =>
        new[] { a.Count > 0 ? a[^1].Time : 0, b.Count > 0 ? b[^1].Time : 0, c.Count > 0 ? c[^1].Time : 0 }.Max();

    private static List<Key<T>> Keys<T>(JsonElement owner, string property, Func<JsonElement, T> value, string context)
    {
        var keys = new List<Key<T>>();
        // A missing channel becomes an empty list, for which Timeline returns its fallback.
        if (!owner.TryGetProperty(property, out var list)) return keys;
        if (list.ValueKind != JsonValueKind.Array) throw new SkeletonFormatException($"{context}: \"{property}\" must be a list of keys");
        foreach (var k in list.EnumerateArray())
        {
            var time = Number(k, "time", 0);
            // Timeline's scan and LastTime both depend on ascending times. Equal times pass, which
            // allows a sudden jump between two values.
            if (keys.Count > 0 && time < keys[^1].Time)
                throw new SkeletonFormatException($"{context}: \"{property}\" keys are not in time order ({time} after {keys[^1].Time})");
            var curve = OptionalString(k, "curve") ?? "linear";
            // Checked while loading because Easing.Apply treats an unknown name as linear and
            // would hide a typing error.
            if (!Easing.IsKnown(curve)) throw new SkeletonFormatException($"{context}: unknown curve \"{curve}\"");
            keys.Add(new Key<T>(time, value(k), curve));
        }
        return keys;
    }

    /// <summary>
    /// The property must exist, as GetProperty throws KeyNotFoundException otherwise; callers test
    /// for it first.
    /// </summary>
    private static JsonElement.ArrayEnumerator Array(JsonElement root, string property, string where)
    {
        var list = root.GetProperty(property);
        if (list.ValueKind != JsonValueKind.Array) throw new SkeletonFormatException($"{where}: \"{property}\" must be a list");
        return list.EnumerateArray();
    }

    private static string RequiredString(JsonElement e, string property, string context) =>
        OptionalString(e, property) ?? throw new SkeletonFormatException($"{context} has no \"{property}\"");

    /// <summary>
    /// A value of another kind, such as a number, counts as absent, so RequiredString reports it as
    /// missing.
    /// </summary>
    private static string? OptionalString(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static float RequiredNumber(JsonElement e, string property, string context)
    {
        if (!e.TryGetProperty(property, out _)) throw new SkeletonFormatException($"{context} has no \"{property}\"");
        return Number(e, property, 0);
    }

    private static float Number(JsonElement e, string property, float fallback)
    {
        // Absent and null both give the fallback; other unusable kinds, such as true or a list,
        // reach the throw at the end.
        if (!e.TryGetProperty(property, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        // Quoted numbers such as "1.5" are accepted, read with a decimal point whatever the
        // machine's culture.
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) return parsed;
        throw new SkeletonFormatException($"\"{property}\" is not a number ({v.GetRawText()})");
    }

    private static Rgba Color(JsonElement e, string property, Rgba fallback, string context)
    {
        var text = OptionalString(e, property);
        // Only a missing colour takes the fallback; text that is present but malformed is an
        // error.
        if (text is null) return fallback;
        return Rgba.TryParse(text, out var color) ? color : throw new SkeletonFormatException($"{context}: colour \"{text}\" is not #rrggbb or #rrggbbaa");
    }
}
