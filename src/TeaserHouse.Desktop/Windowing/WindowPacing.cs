namespace TeaserHouse.Desktop.Windowing;

/// <summary>How the window paces its frames.</summary>
public enum WindowPacing
{
    /// <summary>Play: frames follow the screen's refresh; the game steps by the real time that passed.</summary>
    Play,

    /// <summary>Scripts: a steady 60 frames a second in real time (the steps themselves are the script's).</summary>
    Steady,

    /// <summary>The benchmark: as fast as the machine allows.</summary>
    Unpaced,
}
