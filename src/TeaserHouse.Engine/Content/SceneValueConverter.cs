/*
 * Binds one JSON element to the type of a scene field. Convert tests the type branch by branch and
 * hands the element to a helper; arrays and lists call back into Convert for each item, so nested
 * lists work and items follow the same rules as single fields. The ReferenceScope travels
 * unchanged through that recursion, so a reference inside a list resolves from the same node as
 * one outside it. A mismatch is raised as SceneValueException, whose text is built from the wanted
 * type and the JSON found. Nothing is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Turns a JSON value into a value of a field's type: numbers, bools, strings, enums by name,
/// [x, y] / [x, y, z] vectors, "#rrggbb(aa)" colours, node and component references, and
/// arrays and lists of these.
/// </summary>
internal static class SceneValueConverter
{
    /// <summary>Where references start from: the node holding the field, and the scene root.</summary>
    public readonly record struct ReferenceScope(SceneNode From, SceneNode SceneRoot);

    /// <summary>
    /// The result is boxed and has the exact type asked for, or is null where the type allows it.
    /// JSON null is settled before the type branches, so the helpers only meet real values.
    /// </summary>
    public static object? Convert(JsonElement value, Type type, ReferenceScope scope)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (underlying != null || !type.IsValueType) return null;
            throw new SceneValueException($"null does not fit {A(TypeName(type))}");
        }
        // Unwrapping is enough for nullable fields: a boxed int can be stored in an int? field. It
        // has to follow the null test, which needs to know that the type was nullable.
        type = underlying ?? type;

        if (type == typeof(string)) return Expect(value, JsonValueKind.String, type).GetString();
        if (type == typeof(bool)) return ToBool(value);
        if (type.IsEnum) return ToEnum(value, type);
        if (IsNumber(type)) return ToNumber(value, type);
        if (type == typeof(Vector2)) return ToVector2(value);
        if (type == typeof(Vector3)) return ToVector3(value);
        if (type == typeof(Color4)) return ToColor(value);
        if (type == typeof(SceneNode)) return ToNode(value, scope);
        if (IsComponentLike(type)) return ToComponent(value, type, scope);
        if (type.IsArray) return ToArray(value, type.GetElementType()!, scope);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ToList(value, type, scope);
        throw new SceneValueException($"a field of type {TypeName(type)} cannot be set from a scene file");
    }

    public static Vector2 ToVector2(JsonElement value)
    {
        var n = Numbers(value, 2, 2, "[x, y]");
        return new Vector2(n[0], n[1]);
    }

    /// <summary>[x, y, z], or [x, y] with the z given; a scale may also be one number for all three.</summary>
    public static Vector3 ToVector3(JsonElement value, float missingZ = 0f, bool uniformNumber = false)
    {
        // With uniformNumber set, 2 gives (2, 2, 2). Without it a bare number falls through to
        // Numbers and is refused. [4, 5] with missingZ 1 gives (4, 5, 1).
        if (uniformNumber && value.ValueKind == JsonValueKind.Number) { var s = Single(value); return new Vector3(s, s, s); }
        var n = Numbers(value, 2, 3, "[x, y] or [x, y, z]");
        return new Vector3(n[0], n[1], n.Length == 3 ? n[2] : missingZ);
    }

    /// <summary>
    /// The cast unboxes, so it relies on ToNumber returning a boxed float for this type, not a
    /// double.
    /// </summary>
    public static float Single(JsonElement value) => (float)ToNumber(value, typeof(float));

    private static bool ToBool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new SceneValueException($"expected true or false, found {Show(value)}"),
    };

    private static object ToEnum(JsonElement value, Type type)
    {
        var text = Expect(value, JsonValueKind.String, type).GetString()!;
        var names = Enum.GetNames(type);
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        // Each comma-separated part must be a declared name in its exact case, so "A, B" combines
        // two flags. The test comes first because Enum.Parse alone would also accept digits such
        // as "3".
        if (parts.All(p => names.Contains(p, StringComparer.Ordinal))) return Enum.Parse(type, text);
        throw new SceneValueException($"'{text}' is not a {type.Name} (one of {string.Join(", ", names)})");
    }

    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(uint) || t == typeof(ushort) || t == typeof(ulong) || t == typeof(sbyte) || t == typeof(decimal);

    /// <summary>
    /// Fractional types go through double, whole-number types through decimal, which holds every
    /// long and ulong exactly where a double loses digits above 2^53.
    /// </summary>
    private static object ToNumber(JsonElement value, Type type)
    {
        Expect(value, JsonValueKind.Number, type);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            var d = value.GetDouble();
            // Checked before the conversion, since narrowing 1e39 to float would silently give
            // infinity.
            if (type == typeof(float) && Math.Abs(d) > float.MaxValue) throw new SceneValueException($"{value.GetRawText()} is too large for a float");
            return System.Convert.ChangeType(d, type, CultureInfo.InvariantCulture);
        }
        // The value counts, not its spelling: 3.0 and 1e2 pass as 3 and 100, while 2.5 is refused.
        // Range is left to ChangeType below, so 300 for a byte ends in the overflow message.
        if (!value.TryGetDecimal(out var m) || m != decimal.Truncate(m))
            throw new SceneValueException($"expected a whole number ({TypeName(type)}), found {value.GetRawText()}");
        try { return System.Convert.ChangeType(m, type, CultureInfo.InvariantCulture); }
        catch (OverflowException) { throw new SceneValueException($"{value.GetRawText()} does not fit {A(TypeName(type))}"); }
    }

    private static float[] Numbers(JsonElement value, int min, int max, string shape)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw new SceneValueException($"expected {shape}, found {Show(value)}");
        // Items are checked here, not left to Single, so that the message shows the expected shape
        // and the whole array.
        return value.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number ? Single(e) : throw new SceneValueException($"expected {shape} of numbers, found {Show(value)}")).ToArray();
    }

    private static Color4 ToColor(JsonElement value)
    {
        var text = Expect(value, JsonValueKind.String, typeof(Color4)).GetString()!;
        // Text without the leading '#' never reaches Color4.Parse, whatever other forms that
        // accepts.
        if (!text.StartsWith('#')) throw new SceneValueException($"'{text}' is not a colour (#rrggbb or #rrggbbaa)");
        try { return Color4.Parse(text); }
        catch (FormatException e) { throw new SceneValueException(e.Message); }
    }

    private static SceneNode ToNode(JsonElement value, ReferenceScope scope)
    {
        var text = Expect(value, JsonValueKind.String, typeof(SceneNode)).GetString()!;
        // Lookup failures are rethrown as SceneValueException because Items catches only that type
        // when it adds the item's index.
        try { return NodeReference.Resolve(text, scope.From, scope.SceneRoot); }
        catch (Exception e) when (e is FormatException or KeyNotFoundException) { throw new SceneValueException(e.Message); }
    }

    /// <summary>
    /// An interface field is taken as a reference to a component implementing it. Collection
    /// interfaces are left out, so an IList&lt;int&gt; field gets the "cannot be set" error instead
    /// of a component lookup.
    /// </summary>
    private static bool IsComponentLike(Type t) => typeof(Component).IsAssignableFrom(t) || (t.IsInterface && !typeof(IEnumerable).IsAssignableFrom(t));

    private static object ToComponent(JsonElement value, Type type, ReferenceScope scope)
    {
        var node = ToNode(value, scope);
        // GetString cannot fail here, as ToNode has already insisted on a string.
        return node.GetComponent(type) ?? throw new SceneValueException($"'{value.GetString()}' has no {type.Name} component");
    }

    private static Array ToArray(JsonElement value, Type elementType, ReferenceScope scope)
    {
        var items = Items(value, elementType, scope);
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static IList ToList(JsonElement value, Type listType, ReferenceScope scope)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in Items(value, listType.GetGenericArguments()[0], scope)) list.Add(item);
        return list;
    }

    /// <summary>
    /// Converts the items in order for both arrays and lists. A bad item stops the whole list, and
    /// each level puts its zero-based index in front: [[1], ["x"]] for an int[][] reports "item 1:
    /// item 0: expected an int, found "x"".
    /// </summary>
    private static List<object?> Items(JsonElement value, Type elementType, ReferenceScope scope)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new SceneValueException($"expected a list of {TypeName(elementType)}, found {Show(value)}");
        var items = new List<object?>();
        var i = 0;
        foreach (var e in value.EnumerateArray())
        {
            try { items.Add(Convert(e, elementType, scope)); }
            catch (SceneValueException x) { throw new SceneValueException($"item {i}: {x.Message}"); }
            i++;
        }
        return items;
    }

    /// <summary>
    /// Returns the element itself so that callers can chain the read. The type only shapes the
    /// message: node and component fields ask for a reference, others for their type name.
    /// </summary>
    private static JsonElement Expect(JsonElement value, JsonValueKind kind, Type type)
    {
        if (value.ValueKind == kind) return value;
        var wanted = type == typeof(SceneNode) || IsComponentLike(type) ? "a reference \"@/...\" or \"@./...\"" : A(TypeName(type));
        throw new SceneValueException($"expected {wanted}, found {Show(value)}");
    }

    private static string Show(JsonElement value)
    {
        var raw = value.GetRawText();
        // Keeps messages to 40 characters of JSON: a longer text is cut to 37 plus three dots.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    /// <summary>
    /// Looks only at the first letter, so the noun must not be empty: "an int", "a float".
    /// </summary>
    private static string A(string noun) => ("aeiouAEIOU".Contains(noun[0]) ? "an " : "a ") + noun;

    public static string TypeName(Type t)
    {
        if (t == typeof(int)) return "int";
        if (t == typeof(float)) return "float";
        if (t == typeof(string)) return "string";
        if (t == typeof(bool)) return "bool";
        if (t.IsArray) return TypeName(t.GetElementType()!) + "[]";
        // The runtime name of a generic type carries its arity, as in List`1; cutting at the
        // backtick and recursing into the arguments gives List<int>.
        if (t.IsGenericType) return $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(TypeName))}>";
        return t.Name;
    }
}
