namespace TeaserHouse.Game.Hints;

/// <summary>One step of a level's solution as its hint reads it: done when all its flags are set.</summary>
public sealed record HintStep(int[] Flags, string Key)
{
    public HintStep(int flag, string key) : this([flag], key) { }
}
