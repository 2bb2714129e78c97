/*
 * Holds callbacks in the order added and calls them in turn, without or with a value.
 */
namespace TeaserHouse.Engine.Ui;

/// <summary>A list of listeners, as buttons and sliders hold them.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    public int Count => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    /// <summary>
    /// Drops only the first equal entry; a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>
    /// Loops over a copy, so listeners may add or remove during the call; changes count from the
    /// next Invoke.
    /// </summary>
    public void Invoke() { foreach (var l in _listeners.ToArray()) l(); }
}

public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    public int Count => _listeners.Count;
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>
    /// An exception from one listener keeps the later ones from getting the value.
    /// </summary>
    public void Invoke(T value) { foreach (var l in _listeners.ToArray()) l(value); }
}
