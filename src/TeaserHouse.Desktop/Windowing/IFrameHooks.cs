namespace TeaserHouse.Desktop.Windowing;

/// <summary>Something that rides along the window's frames: a script, the benchmark.</summary>
public interface IFrameHooks
{
    /// <summary>
    /// Decides this frame's step before the world moves: true steps it by <paramref name="seconds"/>
    /// (which starts as the real time that passed and may be changed), false leaves it as it is.
    /// </summary>
    bool BeforeStep(GameWindowHost window, ref float seconds) => true;

    /// <summary>After the world has stepped.</summary>
    void AfterStep(GameWindowHost window, float seconds) { }

    void BeforeDraw(GameWindowHost window) { }

    /// <summary>After the frame is drawn, while the back buffer still holds it.</summary>
    void AfterDraw(GameWindowHost window) { }

    /// <summary>True when the real mouse and keyboard should not reach the game (a script is playing).</summary>
    bool OwnsInput => false;
}
