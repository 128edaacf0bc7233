namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;

/// <summary>
/// A list of listeners fired by a widget. A failing listener is logged and the rest still run; listeners
/// added or removed while firing take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Error($"ui listener failed: {e}"); }
        }
    }
}
