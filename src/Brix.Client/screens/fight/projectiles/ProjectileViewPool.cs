using Brix.Engine.Core;
using Brix.Engine.Rendering;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Idle projectile views queued by their template's name. An empty queue makes a new view, so a launch never
/// fails; the stage preload fills the queues ahead so that a fight makes none.
/// </summary>
public sealed class ProjectileViewPool : IDisposable
{
    private readonly SceneObject _holder;
    private readonly Func<string, string, Sprite?> _sprite;
    private readonly PoolStreamTypeComponent _poolStream = new("ProjectileViewPool", 0, 5000, PoolStreamTypeComponent.PoolMode.Position, null, 31);

    /// <param name="holder">Where idle views and their ray lines wait.</param>
    /// <param name="sprite">The sprite of an atlas entry (atlas, name), or null.</param>
    public ProjectileViewPool(SceneObject holder, Func<string, string, Sprite?> sprite)
    {
        _holder = holder;
        _sprite = sprite;
    }

    /// <summary>Views made because a queue was empty, the warm-up's included.</summary>
    public int Created { get; private set; }

    public int GetCount(ProjectileTemplate? template) => template == null ? 0 : _poolStream.GetCount(template.Name);

    /// <summary>An idle view of the template, else a new one; none for no template.</summary>
    public ProjectileView? Acquire(ProjectileTemplate? template)
    {
        if (template == null)
        {
            return null;
        }

        if (_poolStream.AcquireIfExist<ProjectileView>(template.Name) is { IsDestroyed: false } pooled)
        {
            return pooled;
        }

        Created++;
        var atlas = template.IsRay ? "effects/lines" : "effects/projectiles";
        return ProjectileView.Create(_holder, template, _sprite(atlas, template.Sprite), this);
    }

    /// <summary>Queues the view under its object name, back under the holder; a destroyed view is dropped.</summary>
    public void Return(ProjectileView? view)
    {
        if (view == null || view.IsDestroyed)
        {
            return;
        }

        view.Owner.SetParent(_holder, keepWorld: true);
        _poolStream.Return(view, view.Owner.Name);
    }

    public void Clear() => _poolStream.Clear();

    public void Dispose() => _poolStream.Dispose();
}
