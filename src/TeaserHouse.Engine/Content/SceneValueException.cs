namespace TeaserHouse.Engine.Content;

/// <summary>A value in a scene file that does not fit its field; the loader adds where it is.</summary>
internal sealed class SceneValueException(string message) : Exception(message)
{
}
