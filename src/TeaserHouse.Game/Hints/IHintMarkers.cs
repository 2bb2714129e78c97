using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Hints;

/// <summary>
/// A level whose hint blinks a marker in the scene instead of opening the popup: marker k belongs
/// to step k + 1 of its solution (levels at menu positions 3, 7 and 10).
/// </summary>
public interface IHintMarkers
{
    Image?[] img22 { get; }
}
