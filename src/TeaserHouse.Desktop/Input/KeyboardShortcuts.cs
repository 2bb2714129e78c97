using Microsoft.Xna.Framework.Input;

namespace TeaserHouse.Desktop.Input;

/// <summary>
/// The keys the window answers to, by name as scripts spell them: F11 and Alt+Enter switch full
/// screen, Escape is the phone's back key. Each press is reported once, when it goes down.
/// </summary>
public sealed class KeyboardShortcuts
{
    private KeyboardState _previous;

    /// <summary>Names of the keys that went down since the last poll: "f11", "escape".</summary>
    public List<string> Poll(bool windowActive)
    {
        var now = Keyboard.GetState();
        var pressed = new List<string>();
        if (windowActive)
        {
            bool Went(Keys k) => now.IsKeyDown(k) && !_previous.IsKeyDown(k);
            var alt = now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt);
            if (Went(Keys.F11) || alt && Went(Keys.Enter)) pressed.Add("f11");
            if (Went(Keys.Escape)) pressed.Add("escape");
        }
        _previous = now;
        return pressed;
    }
}
