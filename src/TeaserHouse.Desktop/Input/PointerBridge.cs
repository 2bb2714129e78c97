using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Input;

namespace TeaserHouse.Desktop.Input;

/// <summary>
/// Mouse and touch into the game's pointer: polled once a frame, mapped through the letterbox to
/// game screen pixels (y up), and sent as down / move / up. The first finger counts; while a
/// finger is down the mouse (which the system also moves for it) is ignored.
/// </summary>
public sealed class PointerBridge
{
    private readonly PointerInput _pointer;
    private bool _down;
    private bool _downByTouch;
    private Vector2 _last = new(float.NaN, float.NaN);

    public PointerBridge(PointerInput pointer) => _pointer = pointer;

    /// <summary>Reads the devices and forwards what changed since the last frame.</summary>
    public void Poll(Letterbox box, bool windowActive)
    {
        var touch = FirstTouch();
        if (touch is { } t) { Apply(box.WindowToScreen(t.Position), t.Pressed, byTouch: true); return; }
        if (_down && _downByTouch) { Apply(_last, false, byTouch: true); return; }
        if (!windowActive && !_down) return;
        var mouse = Mouse.GetState();
        Apply(box.WindowToScreen(new Vector2(mouse.X, mouse.Y)), mouse.LeftButton == ButtonState.Pressed, byTouch: false);
    }

    /// <summary>One reading: a pointer at a game screen point, pressed or not.</summary>
    public void Apply(Vector2 screen, bool pressed, bool byTouch)
    {
        if (pressed && !_down)
        {
            _down = true;
            _downByTouch = byTouch;
            _last = screen;
            _pointer.PointerDown(screen);
            return;
        }
        if (!pressed && _down)
        {
            _down = false;
            _last = screen;
            _pointer.PointerUp(screen);
            return;
        }
        if (screen != _last)
        {
            _last = screen;
            _pointer.PointerMove(screen);
        }
    }

    private static (Vector2 Position, bool Pressed)? FirstTouch()
    {
        TouchCollection touches;
        try { touches = TouchPanel.GetState(); }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException) { return null; }
        foreach (var t in touches)
        {
            if (t.State == TouchLocationState.Invalid) continue;
            return (new Vector2(t.Position.X, t.Position.Y), t.State != TouchLocationState.Released);
        }
        return null;
    }
}
