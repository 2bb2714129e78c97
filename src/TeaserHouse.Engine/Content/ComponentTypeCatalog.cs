using System.Reflection;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Content;

/// <summary>
/// Finds component classes by the name a scene file gives: the short class name, or the full
/// name when two assemblies hold the same short name. Looks in the engine, the game (when it is
/// loaded next to the engine) and any assembly registered on top.
/// </summary>
public sealed class ComponentTypeCatalog
{
    private const string GameAssemblyName = "TeaserHouse.Game";
    private readonly List<Assembly> _assemblies = new();
    private Dictionary<string, List<Type>>? _byName;

    public ComponentTypeCatalog()
    {
        Register(typeof(Component).Assembly);
        var game = TryLoadGameAssembly();
        if (game != null) Register(game);
    }

    public IReadOnlyList<Assembly> Assemblies => _assemblies;

    public void Register(Assembly assembly)
    {
        if (_assemblies.Contains(assembly)) return;
        _assemblies.Add(assembly);
        _byName = null;
    }

    /// <summary>The component class of that name; an exception with a readable reason otherwise.</summary>
    public Type Resolve(string name)
    {
        var index = _byName ??= BuildIndex();
        if (!index.TryGetValue(name, out var found))
            throw new KeyNotFoundException($"no component class named '{name}'{Suggestion(index, name)}");
        if (found.Count > 1)
            throw new KeyNotFoundException($"'{name}' names several component classes ({string.Join(", ", found.Select(t => t.FullName))}); write the full name");
        return found[0];
    }

    private Dictionary<string, List<Type>> BuildIndex()
    {
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in _assemblies.SelectMany(LoadableTypes).Where(IsUsableComponent))
        {
            Add(index, type.Name, type);
            if (type.FullName != null && type.FullName != type.Name) Add(index, type.FullName, type);
        }
        return index;
    }

    private static void Add(Dictionary<string, List<Type>> index, string key, Type type)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<Type>();
        if (!list.Contains(type)) list.Add(type);
    }

    private static bool IsUsableComponent(Type t) =>
        t.IsClass && !t.IsAbstract && !t.IsGenericTypeDefinition && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null;

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    private static string Suggestion(Dictionary<string, List<Type>> index, string name)
    {
        var near = index.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        return near == null ? "" : $" (did you mean '{near}'?)";
    }

    private static Assembly? TryLoadGameAssembly()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == GameAssemblyName);
        if (loaded != null) return loaded;
        try { return Assembly.Load(new AssemblyName(GameAssemblyName)); }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { return null; }
    }
}
