/*
 * Builds one scene in two passes. BuildNode walks the JSON depth first, with BuildInclude stepping
 * into another file and back, while CreateComponents attaches new components and queues their JSON
 * in _pending. Bind then converts and sets the queued fields, in order of creation, against the
 * finished root. The first problem ends the load, reported as a SceneLoadException that tells
 * file, node path and key where they are known. Build does not clear the queue or the include
 * chain, so an instance serves a single call.
 */
using System.Reflection;
using System.Text.Json;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// One load of a scene file: builds the node tree and its components (following includes), then
/// binds every component field once the whole tree exists, so references may point forward.
/// Nothing here joins a world; the loader attaches the finished tree.
/// </summary>
internal sealed class SceneBuilder
{
    /// <summary>
    /// Matches the cases of ApplyNodeKey, and the two must change together: a key listed here
    /// without a case there would be accepted and have no effect.
    /// </summary>
    private static readonly string[] RectKeys = ["active", "anchorMin", "anchorMax", "pivot", "pos", "size", "scale", "rotation", "tag"];
    private static readonly string[] NodeKeys = ["name", "components", "children", "include", .. RectKeys];
    /// <summary>
    /// Leaves out components and children, because an including node takes its content from the
    /// included file.
    /// </summary>
    private static readonly string[] IncludeKeys = ["name", "include", .. RectKeys];

    private readonly SceneLoader _loader;
    private readonly SceneFiles _files;
    /// <summary>
    /// Filled in the order components are created, and bound in that same order.
    /// </summary>
    private readonly List<PendingComponent> _pending = new();
    /// <summary>
    /// The files being built right now, outermost first. A file leaves the chain when its subtree
    /// is done, so it may be included twice side by side but not inside itself.
    /// </summary>
    private readonly List<string> _includeChain = new();

    /// <summary>
    /// File is the one the component is written in, which may be an included file, so that errors
    /// in its fields point to the right place.
    /// </summary>
    private readonly record struct PendingComponent(Component Component, JsonElement Fields, string File, string NodePath);

    public SceneBuilder(SceneLoader loader, SceneFiles files)
    {
        _loader = loader;
        _files = files;
    }

    public SceneNode Build(string file)
    {
        string name;
        JsonElement json;
        try
        {
            name = _files.Resolve(file, null);
            json = _files.Parse(name);
        }
        catch (SceneValueException e) { throw new SceneLoadException(file, null, null, e.Message); }
        // The top file starts the chain, so that an include leading back to it is caught as a
        // cycle.
        _includeChain.Add(name);
        var root = BuildNode(json, name, null, "", null);
        foreach (var pending in _pending) Bind(pending, root);
        return root;
    }

    // ---- the tree --------------------------------------------------------------------------------

    private SceneNode BuildNode(JsonElement json, string file, SceneNode? parent, string parentPath, string? nameOverride)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new SceneLoadException(file, parentPath, null, $"a node is a JSON object, found {json.ValueKind}");
        var keys = Keys(json, file, parentPath);
        // Tested before the name is read, because a node with an include may go without one.
        if (keys.ContainsKey("include")) return BuildInclude(keys, file, parent, parentPath, nameOverride);

        var name = nameOverride ?? NameOf(keys, file, parentPath);
        // The path must be worked out before SetParent: once attached, the node would count itself
        // among its namesakes and the first "a" would be shown as "a#1".
        var path = PathOf(parent, parentPath, name);
        CheckKeys(keys, NodeKeys, file, path);
        var node = new SceneNode(name);
        node.SetParent(parent);
        ApplyNodeKeys(node, keys, file, path);
        if (keys.TryGetValue("components", out var components)) CreateComponents(node, components, file, path);
        if (keys.TryGetValue("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw new SceneLoadException(file, path, "children", "expected a list of nodes");
            foreach (var child in children.EnumerateArray()) BuildNode(child, file, node, path, null);
        }
        return node;
    }

    /// <summary>
    /// Builds the included file's root in place of this node, under the same parent. If that root
    /// is itself an include, the given name is handed on to it.
    /// </summary>
    private SceneNode BuildInclude(Dictionary<string, JsonElement> keys, string file, SceneNode? parent, string parentPath, string? nameOverride)
    {
        // A name from an outer include wins, then this node's own. With neither, null lets the
        // included root keep the name in its file.
        var givenName = nameOverride ?? (keys.ContainsKey("name") ? NameOf(keys, file, parentPath) : null);
        var include = keys["include"];
        // Without a given name the error path shows the include text itself, as the included
        // root's name is not known yet.
        var where = PathOf(parent, parentPath, givenName ?? $"(include {include.GetRawText()})");
        if (include.ValueKind != JsonValueKind.String) throw new SceneLoadException(file, where, "include", "expected a scene file name");
        CheckKeys(keys, IncludeKeys, file, where, " (a node with an include takes only a name, active and rect keys)");

        string included;
        JsonElement root;
        try
        {
            included = _files.Resolve(include.GetString()!, file);
            // Looks for the resolved name among the open files. If a includes b and b includes a,
            // the message reads "a -> b -> a".
            if (_includeChain.Contains(included))
                throw new SceneValueException($"include cycle: {string.Join(" -> ", _includeChain.Append(included))}");
            root = _files.Parse(included);
        }
        catch (SceneValueException e) { throw new SceneLoadException(file, where, "include", e.Message); }

        _includeChain.Add(included);
        var node = BuildNode(root, included, parent, parentPath, givenName);
        // No finally is needed, as an exception here ends the whole load.
        _includeChain.RemoveAt(_includeChain.Count - 1);
        // Applied after the included root's own keys, so they override: pos [0, 0] in the file and
        // [5, 5] here leave [5, 5]. Keys not given here keep the included values.
        ApplyNodeKeys(node, keys, file, where);
        return node;
    }

    /// <summary>
    /// JSON enumeration passes repeated names through, so TryAdd is what refuses them; otherwise
    /// one of two values would be lost silently.
    /// </summary>
    private static Dictionary<string, JsonElement> Keys(JsonElement json, string file, string path)
    {
        var keys = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in json.EnumerateObject())
            if (!keys.TryAdd(p.Name, p.Value)) throw new SceneLoadException(file, path, p.Name, "the key is given twice");
        return keys;
    }

    private static void CheckKeys(Dictionary<string, JsonElement> keys, string[] allowed, string file, string path, string why = "")
    {
        foreach (var key in keys.Keys)
            if (!allowed.Contains(key))
                throw new SceneLoadException(file, path, key, $"unknown node key{why}; a node takes {string.Join(", ", allowed)}");
    }

    /// <summary>
    /// '/' is refused because it separates segments in node references. Errors carry the parent's
    /// path, since this node has no usable name yet.
    /// </summary>
    private static string NameOf(Dictionary<string, JsonElement> keys, string file, string parentPath)
    {
        if (!keys.TryGetValue("name", out var name)) throw new SceneLoadException(file, parentPath, "name", "a node needs a name");
        // A value of another kind becomes "", so the length test below refuses it too.
        var text = name.ValueKind == JsonValueKind.String ? name.GetString()! : "";
        if (text.Length == 0 || text.Contains('/')) throw new SceneLoadException(file, parentPath, "name", $"a name is a non-empty string without '/', found {name.GetRawText()}");
        return text;
    }

    /// <summary>
    /// Adds "#k" when k earlier siblings share the name, in the notation IndexedName reads: after
    /// two children named "rice 1", the next is "rice 1#2". The root has no parent and gets no
    /// index.
    /// </summary>
    private static string PathOf(SceneNode? parent, string parentPath, string name)
    {
        var k = parent?.Children.Count(c => c.Name == name) ?? 0;
        var segment = k > 0 ? $"{name}#{k}" : name;
        return parentPath.Length == 0 ? segment : $"{parentPath}/{segment}";
    }

    /// <summary>
    /// Conversion errors do not know their place in the scene; the file, path and key are added
    /// here.
    /// </summary>
    private static void ApplyNodeKeys(SceneNode node, Dictionary<string, JsonElement> keys, string file, string path)
    {
        foreach (var (key, value) in keys)
        {
            try { ApplyNodeKey(node, key, value); }
            catch (SceneValueException e) { throw new SceneLoadException(file, path, key, e.Message); }
        }
    }

    /// <summary>
    /// Keys without a case, such as name or children, are handled by the callers and pass through
    /// with no effect. Unknown ones were already refused by CheckKeys.
    /// </summary>
    private static void ApplyNodeKey(SceneNode node, string key, JsonElement value)
    {
        // The tree is unfinished at this point, so the node itself is given both as the starting
        // node and as the scene root.
        var scope = new SceneValueConverter.ReferenceScope(node, node);
        switch (key)
        {
            case "active": node.SetActive((bool)SceneValueConverter.Convert(value, typeof(bool), scope)!); break;
            case "anchorMin": node.AnchorMin = SceneValueConverter.ToVector2(value); break;
            case "anchorMax": node.AnchorMax = SceneValueConverter.ToVector2(value); break;
            case "pivot": node.Pivot = SceneValueConverter.ToVector2(value); break;
            case "pos": node.AnchoredPosition = SceneValueConverter.ToVector2(value); break;
            case "size": node.SizeDelta = SceneValueConverter.ToVector2(value); break;
            case "scale": node.LocalScale = SceneValueConverter.ToVector3(value, missingZ: 1f, uniformNumber: true); break;
            // The kind is tested before conversion, so that a text such as "90" is refused with a
            // message that speaks of degrees.
            case "rotation": node.RotationZ = SceneValueConverter.Single(value.ValueKind == JsonValueKind.Number ? value : throw new SceneValueException($"expected degrees, found {value.GetRawText()}")); break;
            case "tag": node.Tag = (string?)SceneValueConverter.Convert(value, typeof(string), scope); break;
        }
    }

    // ---- components ------------------------------------------------------------------------------

    private void CreateComponents(SceneNode node, JsonElement list, string file, string path)
    {
        if (list.ValueKind != JsonValueKind.Array) throw new SceneLoadException(file, path, "components", "expected a list of components");
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // The index in the list tells apart components of one node: a bad type in the third is
            // reported at components[2].type.
            var field = $"components[{i}]";
            if (entry.ValueKind != JsonValueKind.Object) throw new SceneLoadException(file, path, field, "a component is a JSON object with a \"type\"");
            if (!entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
                throw new SceneLoadException(file, path, field + ".type", "a component needs a \"type\" (its class name)");
            Type type;
            try { type = _loader.Types.Resolve(typeName.GetString()!); }
            catch (KeyNotFoundException e) { throw new SceneLoadException(file, path, field + ".type", e.Message); }
            var component = Create(type, file, path, field);
            // Attached now but bound later: Bind starts relative references from the component's
            // node.
            node.AddComponent(component);
            _pending.Add(new PendingComponent(component, entry, file, path));
            i++;
        }
    }

    private static Component Create(Type type, string file, string path, string field)
    {
        // Reflection wraps an exception from the constructor in a TargetInvocationException, so
        // the useful message is that of the inner one.
        try { return (Component)Activator.CreateInstance(type)!; }
        catch (TargetInvocationException e) { throw new SceneLoadException(file, path, field + ".type", $"creating a {type.Name} failed: {e.InnerException?.Message}", e); }
    }

    // ---- fields ----------------------------------------------------------------------------------

    private void Bind(PendingComponent p, SceneNode sceneRoot)
    {
        // The runtime type is used because members are looked up on the concrete component class,
        // not on Component.
        var type = p.Component.GetType();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in p.Fields.EnumerateObject())
        {
            if (property.Name == "type") continue;
            var field = $"{type.Name}.{property.Name}";
            // The entry is enumerated directly and not through Keys, so repeated fields need their
            // own test.
            if (!seen.Add(property.Name)) throw new SceneLoadException(p.File, p.NodePath, field, "the field is given twice");
            var member = ComponentMember.Find(type, property.Name)
                ?? throw new SceneLoadException(p.File, p.NodePath, field, $"{type.Name} has no public field or settable property '{property.Name}' ({ComponentMember.Describe(type)})");
            if (!member.CanWrite) throw new SceneLoadException(p.File, p.NodePath, field, $"'{property.Name}' of {type.Name} cannot be set from outside");
            object? value;
            try
            {
                // "@./" references start at the component's node and "@/" ones at the scene root.
                value = SceneValueConverter.Convert(property.Value, member.Type, new(p.Component.Node, sceneRoot));
                // Checked before the member is set, so a refused name does not reach the
                // component. It sits inside the try because CheckPictures throws without a place,
                // which the catch adds.
                if (_loader.CheckPictures && member.HoldsPictures) CheckPictures(value);
            }
            catch (SceneValueException e) { throw new SceneLoadException(p.File, p.NodePath, field, e.Message); }
            // Setting a property can run its own code; an exception from it arrives wrapped, and
            // the inner message is shown.
            try { member.Set(p.Component, value); }
            catch (TargetInvocationException e) { throw new SceneLoadException(p.File, p.NodePath, field, $"setting it failed: {e.InnerException?.Message}", e); }
        }
    }

    /// <summary>
    /// Accepts one string or a sequence of strings. A null value or null entries name no picture
    /// and are passed over, while an empty string is still looked up.
    /// </summary>
    private void CheckPictures(object? value)
    {
        var names = value switch
        {
            string s => new[] { s },
            IEnumerable<string?> many => many.OfType<string>(),
            _ => Enumerable.Empty<string>(),
        };
        foreach (var name in names)
            if (!_loader.World.Content.PictureExists(name))
                throw new SceneValueException($"there is no picture '{name}' (looked for {_loader.World.Content.PicturePath(name)})");
    }
}
