/*
 * Turns names held in scene data into a click listener by reflection. Start finds the button and
 * calls Resolve, which looks up the component by type name and the method by name and argument
 * count, then returns a delegate for the button to run. Lookup and conversion happen once in
 * Start, so later changes to the fields have no effect.
 */
using System.Globalization;
using System.Reflection;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>
/// Scene data's way to say "this button calls that operation": on a click of the button on the
/// same node, runs a public operation of a component on another node, with at most one argument.
/// </summary>
public sealed class ClickBinding : Component
{
    public SceneNode? targetNode;
    public string component = "";
    public string method = "";
    public string? argument;

    private Action? _call;

    public override void Start()
    {
        var button = Node.GetComponent<Button>();
        if (button == null)
        {
            World.Log.Error($"'{Node.Path}' binds a click to {component}.{method} but has no button");
            return;
        }
        _call = Resolve();
        if (_call != null) button.onClick.AddListener(_call);
    }

    private Action? Resolve()
    {
        var host = targetNode ?? Node;
        // Compares the exact runtime type name without its namespace, so the name of a base class
        // finds nothing.
        var target = host.Components.FirstOrDefault(c => c.GetType().Name == component);
        if (target == null)
        {
            World.Log.Error($"'{Node.Path}': no {component} on '{host.Path}' for its click");
            return null;
        }
        var candidates = target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == method && m.GetParameters().Length == (argument == null ? 0 : 1)).ToList();
        if (candidates.Count == 0)
        {
            World.Log.Error($"'{Node.Path}': {component} has no operation {method} taking {(argument == null ? "nothing" : "one value")}");
            return null;
        }
        // Among overloads with the same argument count the first one reflection returns is used,
        // and its parameter type decides the conversion.
        var m = candidates[0];
        var args = argument == null ? Array.Empty<object?>() : new[] { Convert(argument, m.GetParameters()[0].ParameterType) };
        return () => m.Invoke(target, args);
    }

    private static object? Convert(string value, Type type)
    {
        // Text that does not fit the type throws here, during Start rather than on a click.
        if (type == typeof(string)) return value;
        if (type.IsEnum) return Enum.Parse(type, value, ignoreCase: true);
        return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
