namespace TeaserHouse.Game.Shell;

/// <summary>A level whose puzzle is not built yet: its room opens and nothing happens.</summary>
public sealed class EmptyRoomLevel : LevelController
{
    public int menuPosition;

    public override int MenuPosition => menuPosition;

    public override void StartLevel() { }
}
