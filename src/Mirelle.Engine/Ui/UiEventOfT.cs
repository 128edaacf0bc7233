/*
 * Calls its listeners in the order they were added, passing each the same value.
 */
namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;

/// <summary>A list of listeners that receive a value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>
    /// Removes one matching entry, so a listener added twice stays registered once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        // Iterating a copy keeps a listener's own add or remove from breaking the loop.
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Error($"ui listener failed: {e}"); }
        }
    }
}
