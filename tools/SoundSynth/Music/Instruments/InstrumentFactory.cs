/*
 * Turns the instrument names of a score into new instrument objects; ScoreParser uses it to
 * validate voice lines and to check notes.
 */
namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>The instruments a score may name.</summary>
public static class InstrumentFactory
{
    private static readonly Dictionary<string, Func<IInstrument>> Makers = new()
    {
        ["marimba"] = () => new Marimba(),
        ["epiano"] = () => new ElectricPiano(),
        ["bass"] = () => new UprightBass(),
        ["glock"] = () => new Glockenspiel(),
        ["strings"] = () => new StringPad(),
        ["kit"] = () => new DrumKit(),
        ["brass"] = () => new Brass(),
        ["hen"] = () => new Hen(),
    };

    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>
    /// Gives null for an unknown name, which the parser reports as a score error; names are
    /// case-sensitive.
    /// </summary>
    public static IInstrument? Create(string name) => Makers.TryGetValue(name, out var make) ? make() : null;
}
