using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Shell;

/// <summary>A level whose hint blinks a marker in the scene: marker k belongs to step k + 1.</summary>
public interface IStagedHintLevel
{
    Image?[] img22 { get; }
}
