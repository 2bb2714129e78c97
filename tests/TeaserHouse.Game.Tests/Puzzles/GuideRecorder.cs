/*
 * Writes each call it receives as a line of text in Calls, in order of arrival, so that a test can
 * count or look for it afterwards. One object serves all three interfaces, and AttachTo registers
 * it in the world under each.
 */
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

/// <summary>Stands in for the guides and the hint highlights, and remembers what the levels asked of them.</summary>
internal sealed class GuideRecorder : ILevel1Guide, ILevel2Guide, IHintHighlights
{
    public List<string> Calls { get; } = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public void StartCountdown3() => Calls.Add("StartCountdown3");
    public void HOW3() => Calls.Add("HOW3");
    /// <summary>
    /// Both guides have methods of the same name; implementing them explicitly lets the entry tell
    /// which guide was called.
    /// </summary>
    void ILevel1Guide.StartCountdown() => Calls.Add("guide1.Start");
    void ILevel1Guide.StopCountdown() => Calls.Add("guide1.Stop");
    void ILevel2Guide.StartCountdown() => Calls.Add("guide2.Start");
    void ILevel2Guide.StopCountdown() => Calls.Add("guide2.Stop");
    /// <summary>
    /// The id is part of the entry, so Count needs the full text, such as "StopFadeEffect(2)".
    /// </summary>
    public void StopFadeEffect(int id) => Calls.Add($"StopFadeEffect({id})");

    public static GuideRecorder AttachTo(TeaserHouse.Engine.Core.World world)
    {
        var r = new GuideRecorder();
        world.SetSingleton<ILevel1Guide>(r);
        world.SetSingleton<ILevel2Guide>(r);
        world.SetSingleton<IHintHighlights>(r);
        return r;
    }
}
