using System.Globalization;
using System.Numerics;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Automation;

/// <summary>
/// Plays the game the way a person does: finds a shown object by name, works out where it is on
/// the screen, and presses there through the real raycast, so whatever covers it takes the press
/// (and the step fails, naming the cover). Objects are looked up in the level on screen first,
/// then everywhere; "NAME#k" is the k-th shown one of that name in drawing order.
/// </summary>
public sealed class AutomationDriver
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Screen pixels per pointer move while dragging; a drag takes at least <see cref="MinDragSteps"/> frames.</summary>
    public const float StepPixels = 24f;
    public const int MinDragSteps = 6;

    private readonly IAutomationHost _host;
    private int _eventsBefore;

    public AutomationDriver(World world, IGameAutomation game, IAutomationHost host)
    {
        World = world;
        Game = game;
        _host = host;
    }

    public World World { get; }
    public IGameAutomation Game { get; }

    // ---- finding objects -------------------------------------------------------------------------

    /// <summary>The shown object NAME (or NAME#k); an <see cref="AutomationException"/> says what there is instead.</summary>
    public SceneNode Find(string name)
    {
        var wanted = IndexedName.Parse(name);
        var shown = ShownNamed(wanted.Name);
        var k = wanted.Index ?? 0;
        if (k < shown.Count) return shown[k];
        if (shown.Count > 0) throw new AutomationException($"only {shown.Count} shown objects are named '{wanted.Name}', so there is no '{name}'");
        throw new AutomationException($"no shown object is named '{wanted.Name}'{WhatElse(wanted.Name)}");
    }

    /// <summary>Shown objects of that name, in drawing order: those of the level on screen if it has any, else all.</summary>
    public IReadOnlyList<SceneNode> ShownNamed(string name)
    {
        var level = Game.LevelSceneOnScreen();
        if (level != null)
        {
            var inLevel = Named(level, name).Where(IsShown).ToList();
            if (inLevel.Count > 0) return inLevel;
        }
        return Named(World.Root, name).Where(IsShown).ToList();
    }

    /// <summary>Whether any object, shown or not, carries this name (NAME#k counts as NAME).</summary>
    public bool Exists(string name) => Named(World.Root, IndexedName.Parse(name).Name).Any();

    /// <summary>Shown: active up the tree, and at least partly on the screen.</summary>
    public bool IsShown(SceneNode node)
    {
        if (node.IsDestroyed || node.World != World || !node.ActiveInHierarchy) return false;
        var corners = node.GetWorldCorners().Select(c => World.Camera.WorldToScreen(new Vector2(c.X, c.Y))).ToArray();
        return corners.Max(c => c.X) >= 0 && corners.Min(c => c.X) <= World.Screen.Width
            && corners.Max(c => c.Y) >= 0 && corners.Min(c => c.Y) <= World.Screen.Height;
    }

    /// <summary>The screen point (pixels, y up) of an object's centre, from its world corners.</summary>
    public Vector2 ScreenCentre(SceneNode node)
    {
        var corners = node.GetWorldCorners();
        var centre = corners.Aggregate(Vector2.Zero, (sum, c) => sum + new Vector2(c.X, c.Y)) / corners.Length;
        return World.Camera.WorldToScreen(centre);
    }

    /// <summary>The text an object shows: its own Text, or the first shown one inside it.</summary>
    public string TextOf(string name)
    {
        var node = Find(name);
        var text = node.GetComponentInChildren<Text>();
        return text?.text ?? throw new AutomationException($"'{name}' ({node.Path}) shows no text");
    }

    private static IEnumerable<SceneNode> Named(SceneNode under, string name) => under.SelfAndDescendants().Where(n => n.Name == name);

    private string WhatElse(string name)
    {
        var others = Named(World.Root, name).ToList();
        if (others.Count == 0) return " (no object of that name exists at all)";
        var listed = string.Join(", ", others.Take(3).Select(n => $"{n.Path} is {(n.ActiveInHierarchy ? "off the screen" : "hidden")}"));
        return $" ({listed}{(others.Count > 3 ? ", ..." : "")})";
    }

    // ---- acting ----------------------------------------------------------------------------------

    /// <summary>Presses and releases at the centre of the shown object NAME.</summary>
    public void Tap(string name)
    {
        Press(name);
        Release();
    }

    /// <summary>Presses at the centre of NAME and holds.</summary>
    public void Press(string name)
    {
        if (World.Input.IsPressed) throw new AutomationException("the pointer is already pressed; release it first");
        var point = ReachableCentre(name);
        World.Input.PointerDown(point);
        _host.StepFrame();
    }

    /// <summary>Moves the held pointer by (dx, dy) screen pixels (y up) in small steps, a frame each.</summary>
    public void Move(float dx, float dy)
    {
        RequirePressed("move");
        MoveTo(World.Input.MousePosition + new Vector2(dx, dy));
    }

    public void Release()
    {
        RequirePressed("release");
        World.Input.PointerUp(World.Input.MousePosition);
        _host.StepFrame();
    }

    /// <summary>Presses on NAME, moves in small steps to the centre of TARGET, releases.</summary>
    public void Drag(string name, string target)
    {
        var destination = OnScreen(target, ScreenCentre(Find(target)));
        Press(name);
        MoveTo(destination);
        Release();
    }

    public void DragBy(string name, float dx, float dy)
    {
        Press(name);
        Move(dx, dy);
        Release();
    }

    public void Key(string key)
    {
        key = key.ToLowerInvariant();
        if (!_host.HandleKey(key)) Game.PressKey(key);
        _host.StepFrame();
    }

    /// <summary>Lets that much game time pass, in whole frames.</summary>
    public void Wait(float seconds)
    {
        var frames = (int)Math.Round(seconds / FrameSeconds);
        if (seconds > 0 && frames == 0) frames = 1;
        for (var i = 0; i < frames; i++) _host.StepFrame();
    }

    /// <summary>On the home screen, pages the level list to button N and taps it (the game knows how).</summary>
    public void Open(int menuPosition) => Game.Open(menuPosition, this);

    public void Screenshot(string file)
    {
        if (!_host.TrySaveScreenshot(file)) World.Log.Warning($"screenshot '{file}' skipped: there is no window to take it from");
    }

    private void MoveTo(Vector2 destination)
    {
        var start = World.Input.MousePosition;
        var steps = Math.Max(MinDragSteps, (int)Math.Ceiling(Vector2.Distance(start, destination) / StepPixels));
        for (var i = 1; i <= steps; i++)
        {
            World.Input.PointerMove(Vector2.Lerp(start, destination, (float)i / steps));
            _host.StepFrame();
        }
    }

    private void RequirePressed(string what)
    {
        if (!World.Input.IsPressed) throw new AutomationException($"nothing is pressed to {what}; press an object first");
    }

    /// <summary>The centre of NAME, if a press there lands on NAME (or something inside it) and not on what covers it.</summary>
    private Vector2 ReachableCentre(string name)
    {
        var node = Find(name);
        var point = OnScreen(name, ScreenCentre(node));
        var top = World.Input.Raycast(point).FirstOrDefault();
        if (top == null)
            throw new AutomationException($"'{name}' ({node.Path}) takes no pointer events at its centre {Show(point)}: nothing there is a raycast target");
        if (node.IsDescendantOf(top))
            throw new AutomationException($"'{name}' ({node.Path}) takes no pointer events itself: a press at its centre {Show(point)} lands on '{top.Name}' ({top.Path}) under it");
        if (top != node && !top.IsDescendantOf(node))
            throw new AutomationException($"'{name}' ({node.Path}) is covered at its centre {Show(point)} by '{top.Name}' ({top.Path})");
        return point;
    }

    private Vector2 OnScreen(string name, Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > World.Screen.Width || point.Y > World.Screen.Height)
            throw new AutomationException($"the centre of '{name}' {Show(point)} is off the screen");
        return point;
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");

    // ---- expectations ----------------------------------------------------------------------------

    /// <summary>Events count from here on (a script calls this as it begins).</summary>
    public void StartCountingEvents() => _eventsBefore = Game.SentEvents.Count;

    public void ExpectShown(string name)
    {
        try { Find(name); }
        catch (AutomationException e) when (e is not ExpectationException) { throw new ExpectationException($"'{name}' shown", e.Message); }
    }

    /// <summary>Holds when no shown object matches NAME; an object of that name must exist somewhere (a typo never passes).</summary>
    public void ExpectHidden(string name)
    {
        var wanted = IndexedName.Parse(name);
        if (!Exists(name)) throw new ExpectationException($"'{name}' hidden", "no object of that name exists at all");
        var shown = ShownNamed(wanted.Name);
        var k = wanted.Index ?? 0;
        if (k < shown.Count) throw new ExpectationException($"'{name}' hidden", $"it is shown ({shown[k].Path} at {Show(ScreenCentre(shown[k]))})");
    }

    public void ExpectText(string name, string text)
    {
        string found;
        try { found = TextOf(name); }
        catch (AutomationException e) { throw new ExpectationException($"text \"{text}\" on '{name}'", e.Message); }
        if (found != text) throw new ExpectationException($"text \"{text}\" on '{name}'", $"\"{found}\"");
    }

    /// <summary>A stored preference equals VALUE, read as an int, a float or a string, whichever the key holds.</summary>
    public void ExpectPref(string key, string value)
    {
        var prefs = World.Prefs;
        var expected = $"preference '{key}' = {value}";
        if (!prefs.HasKey(key)) throw new ExpectationException(expected, "no such key");
        var (whole, number, text) = PrefReadings(key);
        var asInt = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i : (int?)null;
        var asFloat = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : (float?)null;
        var holds = (whole != null && whole == asInt)
            || (number != null && asFloat != null && Math.Abs(number.Value - asFloat.Value) <= 1e-4f * Math.Max(1f, Math.Abs(asFloat.Value)))
            || (text != null && text == value);
        if (holds) return;
        var found = text != null ? $"\"{text}\" (a string)"
            : whole != null ? $"{whole} (an int)"
            : number != null ? string.Create(CultureInfo.InvariantCulture, $"{number} (a float)")
            : "a value of an unknown type";
        throw new ExpectationException(expected, found);
    }

    /// <summary>The key read as each type; the store keeps each key's own type and answers other reads with the absent value.</summary>
    private (int? Whole, float? Number, string? Text) PrefReadings(string key)
    {
        const string noString = "\u0000absent";
        var s = World.Prefs.GetString(key, noString);
        var f = World.Prefs.GetFloat(key, float.NaN);
        var i = World.Prefs.GetInt(key, int.MinValue);
        return (i == int.MinValue ? null : i, float.IsNaN(f) ? null : f, s == noString ? null : s);
    }

    public void ExpectLevel(int menuPosition)
    {
        var onScreen = Game.MenuPositionOnScreen();
        if (onScreen != menuPosition) throw new ExpectationException($"level {menuPosition} on screen", onScreen == null ? "no level on screen" : $"level {onScreen}");
    }

    /// <summary>An analytics event of that name was sent since <see cref="StartCountingEvents"/>.</summary>
    public void ExpectEvent(string name)
    {
        var since = Game.SentEvents.Skip(_eventsBefore).ToList();
        if (!since.Contains(name))
            throw new ExpectationException($"event '{name}'", since.Count == 0 ? "no events" : string.Join(", ", since.TakeLast(10)));
    }
}
