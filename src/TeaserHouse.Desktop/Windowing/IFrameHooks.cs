namespace TeaserHouse.Desktop.Windowing;

/// <summary>Something that rides along the window's frames: a script, the benchmark.</summary>
public interface IFrameHooks
{
    /// <summary>After the world has stepped by this frame's game time.</summary>
    void AfterStep(GameWindowHost window, float seconds);

    /// <summary>Before the frame is drawn.</summary>
    void BeforeDraw(GameWindowHost window) { }

    /// <summary>After the frame is drawn, while the back buffer still holds it.</summary>
    void AfterDraw(GameWindowHost window);
}
