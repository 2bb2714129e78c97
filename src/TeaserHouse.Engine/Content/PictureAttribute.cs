namespace TeaserHouse.Engine.Content;

/// <summary>
/// Marks a string field (or array / list of strings) that holds picture names, so the scene
/// loader can refuse a name with no SVG file behind it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PictureAttribute : Attribute
{
}
