namespace TeaserHouse.Desktop.Windowing;

/// <summary>How the window paces its frames.</summary>
public enum WindowPacing
{
    /// <summary>Play: frames follow the screen's refresh; the game steps by the real time that passed.</summary>
    Play,

    /// <summary>Scripts and the benchmark: a steady 60 frames a second in real time (the steps themselves are the script's).</summary>
    Steady,
}
