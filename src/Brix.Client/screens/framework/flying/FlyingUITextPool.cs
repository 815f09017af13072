using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The message panel's texts, queued by template id: a finished message waits hidden for the next one of its
/// template instead of being destroyed, so a screen that says "not enough gold" on every tap makes no new objects.
/// </summary>
public sealed class FlyingUITextPool
{
    private readonly Dictionary<string, Stack<FlyingUIText>> _idle = new(StringComparer.Ordinal);
    private readonly Dictionary<FlyingUIText, (string Id, Vector3 Position, Vector2 Anchored)> _made = new();
    private readonly Func<string, SceneObject, SceneObject?> _instantiate;

    /// <param name="instantiate">Makes a copy of a template under a parent (null for an unknown template).</param>
    public FlyingUITextPool(Func<string, SceneObject, SceneObject?> instantiate)
    {
        _instantiate = instantiate;
    }

    /// <summary>Texts made because none of their template was idle.</summary>
    public int Created { get; private set; }

    public int Idle(string id) => _idle.TryGetValue(id, out var idle) ? idle.Count : 0;

    /// <summary>An idle text of the template moved under <paramref name="parent"/> where the template puts it, else a new copy; none for an unknown template.</summary>
    public FlyingUIText? AcquireUI(string id, SceneObject parent)
    {
        if (_idle.TryGetValue(id, out var idle))
        {
            while (idle.TryPop(out var pooled))
            {
                // A loot message is shown inside its screen's container, which may have been closed since.
                if (pooled.Owner.IsDestroyed)
                {
                    _made.Remove(pooled);
                    continue;
                }

                var made = _made[pooled];
                pooled.Owner.SetParent(parent, keepWorld: false);
                pooled.Transform.LocalPosition = made.Position;
                pooled.Rect!.AnchoredPosition = made.Anchored;
                pooled.Owner.SetActive(true);
                return pooled;
            }
        }

        var instance = _instantiate(id, parent);
        var text = instance?.GetComponent<FlyingUIText>();
        if (text == null)
        {
            Log.Warning("No flying text template " + id);
            instance?.Destroy();
            return null;
        }

        Created++;
        _made[text] = (id, text.Transform.LocalPosition, text.Rect!.AnchoredPosition);
        return text;
    }

    /// <summary>Stops the text, hides it and queues it under its template; a text this pool did not make is destroyed.</summary>
    public void ReturnUI(FlyingUIText text)
    {
        if (text.Owner.IsDestroyed)
        {
            _made.Remove(text);
            return;
        }

        if (!_made.TryGetValue(text, out var made))
        {
            text.Owner.Destroy();
            return;
        }

        text.Stop();
        text.Owner.SetActive(false);
        if (!_idle.TryGetValue(made.Id, out var idle))
        {
            _idle[made.Id] = idle = new Stack<FlyingUIText>();
        }

        if (!idle.Contains(text))
        {
            idle.Push(text);
        }
    }
}
