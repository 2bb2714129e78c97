using System.Reflection;

namespace TeaserHouse.Engine.Content;

/// <summary>A public field or property of a component class, as a scene file can set it.</summary>
internal sealed class ComponentMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private ComponentMember(FieldInfo? field, PropertyInfo? property)
    {
        _field = field;
        _property = property;
    }

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    public bool CanWrite => _field != null ? !_field.IsInitOnly && !_field.IsLiteral : _property!.SetMethod is { IsPublic: true };

    public bool HoldsPictures => ((MemberInfo?)_field ?? _property)!.IsDefined(typeof(PictureAttribute), inherit: true);

    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The member of that exact name, the most derived one when a class hides an inherited one.</summary>
    public static ComponentMember? Find(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            const BindingFlags here = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var field = t.GetField(name, here);
            if (field != null) return new ComponentMember(field, null);
            var property = t.GetProperties(here).FirstOrDefault(p => p.Name == name && p.GetIndexParameters().Length == 0);
            if (property != null) return new ComponentMember(null, property);
        }
        return null;
    }

    /// <summary>The names a scene file may set on a class, for error messages.</summary>
    public static string Describe(Type type)
    {
        var names = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).Select(f => f.Name)
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name))
            .Distinct().ToList();
        return names.Count == 0 ? "it has none" : "it has " + string.Join(", ", names);
    }
}
