using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Hints;

/// <summary>A level whose hint blinks markers, with as many markers as the level has steps.</summary>
internal sealed class StagedLevel : LevelController, IStagedHintLevel
{
    public int position;
    public Image?[] img22 { get; set; } = [];

    public override int MenuPosition => position;

    public override void StartLevel()
    {
        foreach (var m in img22) m?.Node.SetActive(false);
    }
}
