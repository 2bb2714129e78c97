/*
 * Builds AnimationData objects from the "animations" map of a skeleton's JSON, resolving the bone,
 * slot and attachment names in it against the collections given to the constructor. ReadAll
 * handles one animation at a time: its bone and slot timelines are read first, then its duration,
 * which depends on their last keys. Timelines of every kind go through the generic ReadTimeline,
 * which takes one delegate to read a key's value and another to blend two values. Problems are
 * reported to the JsonFieldReader under a "where" text that grows on the way down, and the code
 * then carries on with a fallback or leaves the piece out.
 */
using System.Numerics;
using System.Text.Json;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>Reads the animations of a skeleton file against its bones, slots and attachments.</summary>
internal sealed class AnimationReader
{
    private readonly JsonFieldReader _json;
    private readonly IReadOnlyList<BoneData> _bones;
    private readonly IReadOnlyList<SlotData> _slots;
    private readonly IReadOnlyDictionary<string, AttachmentData> _attachments;

    public AnimationReader(JsonFieldReader json, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyDictionary<string, AttachmentData> attachments)
    {
        _json = json;
        _bones = bones;
        _slots = slots;
        _attachments = attachments;
    }

    public Dictionary<string, AnimationData> ReadAll(JsonElement root)
    {
        var animations = new Dictionary<string, AnimationData>();
        foreach (var entry in _json.Map(root, "animations", "the file"))
        {
            var animation = ReadAnimation(entry.Name, entry.Value);
            // The indexer lets a repeated name replace the earlier animation, where Add would
            // throw.
            if (animation != null) animations[entry.Name] = animation;
        }
        return animations;
    }

    private AnimationData? ReadAnimation(string name, JsonElement element)
    {
        var where = $"animation '{name}'";
        if (!_json.IsObjectWithFields(element, where, "duration", "bones", "slots")) return null;
        // A reader returns null for an entry it rejects, and OfType drops those nulls, so one bad
        // bone or slot doesn't cost the whole animation.
        var bones = _json.Map(element, "bones", where).Select(e => ReadBoneTimeline(where, e)).OfType<BoneTimeline>().ToList();
        var slots = _json.Map(element, "slots", where).Select(e => ReadSlotTimeline(where, e)).OfType<SlotTimeline>().ToList();
        var lastKeys = LastKeyTimes(bones, slots);
        var duration = ReadDuration(element, where, lastKeys);
        return new AnimationData { Name = name, Duration = duration, Bones = bones, Slots = slots };
    }

    /// <summary>
    /// Without a "duration" the animation ends at its latest key, or at 0 when it has no keys. With
    /// last keys at 0.8 and 1.2, a missing duration gives 1.2, while a duration of 1 stays 1 and
    /// the key at 1.2 is reported.
    /// </summary>
    private float ReadDuration(JsonElement element, string where, List<(string Timeline, float Time)> lastKeys)
    {
        var lastKey = lastKeys.Count == 0 ? 0f : lastKeys.Max(k => k.Time);
        if (!element.TryGetProperty("duration", out _)) return lastKey;
        var duration = _json.Number(element, "duration", lastKey, where);
        if (duration < 0) _json.Problem(where, $"'duration' {duration} is below 0");
        // The test for duration >= 0 keeps a negative duration, already reported above, from also
        // being reported once per timeline.
        foreach (var (timeline, time) in lastKeys.Where(k => k.Time > duration && duration >= 0))
            _json.Problem($"{where}, {timeline}", $"a key at time {time} comes after the end ('duration' {duration})");
        return Math.Max(0f, duration);
    }

    /// <summary>
    /// Pairs each last key time with a label, so that ReadDuration can name the timeline that runs
    /// too long. Timelines that are absent add nothing.
    /// </summary>
    private static List<(string Timeline, float Time)> LastKeyTimes(List<BoneTimeline> bones, List<SlotTimeline> slots)
    {
        var found = new List<(string, float)>();
        void Note(string timeline, float? time) { if (time != null) found.Add((timeline, time.Value)); }
        foreach (var b in bones)
        {
            Note($"bone '{b.Bone.Name}', rotate", b.Rotate?.LastTime);
            Note($"bone '{b.Bone.Name}', translate", b.Translate?.LastTime);
            Note($"bone '{b.Bone.Name}', scale", b.Scale?.LastTime);
        }
        foreach (var s in slots)
        {
            Note($"slot '{s.Slot.Name}', attachment", s.Attachment?.LastTime);
            Note($"slot '{s.Slot.Name}', color", s.Color?.LastTime);
            Note($"slot '{s.Slot.Name}', alpha", s.Alpha?.LastTime);
        }
        return found;
    }

    private BoneTimeline? ReadBoneTimeline(string animation, JsonProperty entry)
    {
        var where = $"{animation}, bone '{entry.Name}'";
        var bone = _bones.FirstOrDefault(b => b.Name == entry.Name);
        if (bone == null) _json.Problem(where, "no such bone in the skeleton");
        // The field check stands before the null test so that it also runs for an unknown bone;
        // swapping the two would skip it.
        if (!_json.IsObjectWithFields(entry.Value, where, "rotate", "translate", "scale") || bone == null) return null;
        var keys = entry.Value;
        // An axis left out of a key gets the neutral value: 0 for translate, 1 for scale. A scale
        // key with only x = 2 therefore becomes (2, 1).
        return new BoneTimeline
        {
            Bone = bone,
            Rotate = ReadTimeline(keys, "rotate", where, Value, Lerp, "value"),
            Translate = ReadTimeline(keys, "translate", where, (k, at) => Pair(k, at, 0f), Vector2.Lerp, "x", "y"),
            Scale = ReadTimeline(keys, "scale", where, (k, at) => Pair(k, at, 1f), Vector2.Lerp, "x", "y"),
        };
    }

    private SlotTimeline? ReadSlotTimeline(string animation, JsonProperty entry)
    {
        var where = $"{animation}, slot '{entry.Name}'";
        var slot = _slots.FirstOrDefault(s => s.Name == entry.Name);
        if (slot == null) _json.Problem(where, "no such slot in the skeleton");
        // As with bones, the fields are checked even when the slot is unknown.
        if (!_json.IsObjectWithFields(entry.Value, where, "attachment", "color", "alpha") || slot == null) return null;
        var keys = entry.Value;
        return new SlotTimeline
        {
            Slot = slot,
            // attachments switch at their keys: there is nothing between two pictures
            Attachment = ReadTimeline(keys, "attachment", where, AttachmentValue, (a, b, t) => t >= 1f ? b : a, "name"),
            Color = ReadTimeline(keys, "color", where, ColorValue, LerpColor, "color"),
            Alpha = ReadTimeline(keys, "alpha", where, Value, Lerp, "value"),
        };
    }

    /// <summary>
    /// The flag tells ReadTimeline whether to keep the key; the 0 returned with false is never
    /// used.
    /// </summary>
    private (bool, float) Value(JsonElement key, string where) =>
        _json.RequiredNumber(key, "value", where) is { } v ? (true, v) : (false, 0f);

    private (bool, Vector2) Pair(JsonElement key, string where, float fallback) =>
        (true, new Vector2(_json.Number(key, "x", fallback, where), _json.Number(key, "y", fallback, where)));

    private (bool, Color4) ColorValue(JsonElement key, string where)
    {
        if (key.TryGetProperty("color", out _)) return SkeletonReader.ReadColor(_json, key, "color", where) is { } c ? (true, c) : (false, default);
        _json.Problem(where, "'color' is missing");
        return (false, default);
    }

    /// <summary>
    /// Null is a valid value here, so only the flag separates a key that shows no attachment (true,
    /// null) from one that must be dropped (false, null).
    /// </summary>
    private (bool, AttachmentData?) AttachmentValue(JsonElement key, string where)
    {
        if (!key.TryGetProperty("name", out _))
        {
            _json.Problem(where, "'name' is missing (null hides the slot)");
            return (false, null);
        }
        var name = _json.String(key, "name", where);
        if (name == null) return (true, null);
        if (_attachments.TryGetValue(name, out var attachment)) return (true, attachment);
        _json.Problem(where, $"attachment '{name}' is not defined");
        return (false, null);
    }

    private KeyTimeline<T>? ReadTimeline<T>(JsonElement keys, string field, string where,
        Func<JsonElement, string, (bool Ok, T Value)> readValue, Func<T, T, float, T> blend, params string[] valueFields)
    {
        var items = _json.Array(keys, field, where).ToArray();
        var known = valueFields.Append("time").Append("curve").ToArray();
        var frames = new List<Keyframe<T>>();
        for (var i = 0; i < items.Length; i++)
        {
            var at = $"{where}, {field}[{i}]";
            if (!_json.IsObjectWithFields(items[i], at, known)) continue;
            // The previous time comes from the last key that was kept, so a dropped key has no
            // influence on the order check.
            var time = ReadKeyTime(items[i], at, frames.Count > 0 ? frames[^1].Time : 0f);
            var curve = ReadCurve(items[i], at);
            // The value is read last, after time and curve, so a key with a bad value still has
            // those two checked before it is dropped.
            var (ok, value) = readValue(items[i], at);
            if (ok) frames.Add(new Keyframe<T>(time, value, curve));
        }
        // Null stands for "not keyed"; LastKeyTimes relies on it to skip the timeline.
        return frames.Count == 0 ? null : new KeyTimeline<T>(frames, blend);
    }

    private float ReadKeyTime(JsonElement key, string where, float previous)
    {
        var time = _json.RequiredNumber(key, "time", where) ?? previous;
        if (time < 0) _json.Problem(where, $"'time' {time} is below 0");
        else if (time < previous) _json.Problem(where, $"'time' {time} comes before the key ahead of it ({previous}); keys go in time order");
        // Raising a time to the previous one keeps the frames in non-decreasing order from 0 up:
        // 0.5, 0.3, 0.8 becomes 0.5, 0.5, 0.8. Equal times are accepted without a report.
        return Math.Max(time, previous);
    }

    /// <summary>
    /// Both a missing and an unknown curve name give linear easing, but only the unknown one is
    /// reported here.
    /// </summary>
    private Func<float, float> ReadCurve(JsonElement key, string where)
    {
        var name = _json.String(key, "curve", where);
        if (name == null) return SkeletalEasing.Linear;
        var curve = SkeletalEasing.Find(name);
        if (curve == null) _json.Problem(where, $"curve '{name}' is not known (known: {string.Join(", ", SkeletalEasing.Names)})");
        return curve ?? SkeletalEasing.Linear;
    }

    /// <summary>
    /// t is not clamped, so a value outside 0 to 1 extrapolates: from 2 to 6, 0.25 gives 3 and 1.5
    /// gives 8.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Color4 LerpColor(Color4 a, Color4 b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
