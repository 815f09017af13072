using Brix.Engine.Core;
using Brix.Engine.Diagnostics;

namespace Brix.Engine.Ui;

/// <summary>
/// A list of listeners of a UI control. Listeners get the value (for a button: the button clicked), so a listener
/// set on a template acts on the copy that was clicked. The list can be swapped whole and invoked from code; each
/// listener is guarded, so one failure does not stop the others.
/// </summary>
public sealed class UiEvent<T> : ITemplateCopy
{
    private readonly List<(Delegate Original, Action<T> Call)> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add((listener, listener));

    public void AddListener(Action listener) => _listeners.Add((listener, _ => listener()));

    public void RemoveListener(Delegate listener)
    {
        var i = _listeners.FindIndex(l => l.Original.Equals(listener));
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order added (a snapshot: changes during the call apply next time).</summary>
    public void Invoke(T value)
    {
        foreach (var (_, call) in _listeners.ToArray())
        {
            try
            {
                call(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "UI listener");
            }
        }
    }

    /// <summary>A new list with the same listeners (to save and later restore or invoke).</summary>
    public UiEvent<T> Clone()
    {
        var copy = new UiEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }

    /// <summary>A copy for a template's copy: listeners made on the template are bound to the copy instead.</summary>
    object ITemplateCopy.CopyForTemplate(Func<object?, object?> remap)
    {
        var copy = new UiEvent<T>();
        foreach (var (original, call) in _listeners)
        {
            var bound = (Delegate)remap(original)!;
            if (ReferenceEquals(bound, original))
            {
                copy._listeners.Add((original, call));
            }
            else if (bound is Action<T> withValue)
            {
                copy._listeners.Add((bound, withValue));
            }
            else
            {
                var plain = (Action)bound;
                copy._listeners.Add((bound, _ => plain()));
            }
        }

        return copy;
    }
}
