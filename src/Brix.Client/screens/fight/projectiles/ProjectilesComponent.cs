using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The projectiles on screen: which view shows which flying logical projectile, moving them once per frame,
/// pooled views by template, every view of the stage given back at its end, and misses and dodges as words.
/// </summary>
public sealed class ProjectilesComponent : FightComponentBehaviour
{
    public const string MissCode = "FGT015";
    public const string DodgeCode = "FGT014";

    private readonly Dictionary<Projectile, ProjectileView> _projectileToProjectileViewMap = new();
    private readonly HashSet<ProjectileView> _projectileViews = new();
    private readonly Dictionary<string, Stack<ProjectileView>> _pool = new(StringComparer.Ordinal);
    private Fight? _fight;

    public IReadOnlyDictionary<Projectile, ProjectileView> Flying => _projectileToProjectileViewMap;

    public IReadOnlyCollection<ProjectileView> Views => _projectileViews;

    public int Launched { get; private set; }

    public ProjectileView? GetProjectileView(Projectile projectile) => _projectileToProjectileViewMap.GetValueOrDefault(projectile);

    public int GetCountOfProjectiles(ProjectileTemplate template) => _pool.TryGetValue(template.Name, out var s) ? s.Count : 0;

    /// <summary>Views each projectile template's pool holds before a stage, so showing a fight makes none.</summary>
    public const int PooledPerTemplate = 4;

    /// <summary>Tops the template's pool up to <see cref="PooledPerTemplate"/> views; a fuller pool is left alone.</summary>
    public void PreInstantiateProjectileView(ProjectileTemplate? template)
    {
        if (template == null)
        {
            return;
        }

        for (var i = GetCountOfProjectiles(template); i < PooledPerTemplate; i++)
        {
            var view = CreateView(template) ?? throw new InvalidOperationException("PreInstantiateProjectileView failed for " + template.Name);
            Release(view);
        }
    }

    /// <summary>A pooled view of the template, or a new one.</summary>
    public ProjectileView AcquireView(ProjectileTemplate template)
    {
        if (_pool.TryGetValue(template.Name, out var stack) && stack.Count > 0)
        {
            var pooled = stack.Pop();
            _projectileViews.Add(pooled);
            return pooled;
        }

        var view = CreateView(template);
        _projectileViews.Add(view);
        return view;
    }

    private ProjectileView CreateView(ProjectileTemplate template)
    {
        var atlas = template.IsRay ? "effects/lines" : "effects/projectiles";
        var view = ProjectileView.Create(Services.Pools.Holder ?? Owner, template, Services.Pools.Sprite(atlas, template.Sprite));
        view.Returned += Release;
        return view;
    }

    /// <summary>A skill view launched <paramref name="view"/> for <paramref name="projectile"/>: it flies until its projectile hits or ends.</summary>
    public void OnProjectileViewSpawned(Projectile projectile, ProjectileView view)
    {
        _projectileToProjectileViewMap[projectile] = view;
        _projectileViews.Add(view);
        projectile.OnEnd.AddOnce(Forget);
        projectile.OnHit.AddOnce((p, _) => Forget(p));
        Launched++;
    }

    protected override void RegisterEvents()
    {
        Follow<FightStartedEvent>(OnFightStarted);
        Follow<FightStateExitEvent>(OnFightLeft);
        Follow<StageEndedEvent>(OnStageEnded);
    }

    protected override void OnUpdate()
    {
        foreach (var view in _projectileToProjectileViewMap.Values)
        {
            view.UpdateVisual();
        }
    }

    private void Forget(Projectile projectile) => _projectileToProjectileViewMap.Remove(projectile);

    private void Release(ProjectileView view)
    {
        if (!_pool.TryGetValue(view.Template.Name, out var stack))
        {
            _pool[view.Template.Name] = stack = new Stack<ProjectileView>();
        }

        stack.Push(view);
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        Detach();
        _fight = evt.Fight;
        _fight.VisualEvents.UnitMissed.Add(OnMissed);
        _fight.VisualEvents.UnitDodged.Add(OnDodged);
    }

    private void OnFightLeft(FightStateExitEvent evt)
    {
        if (IsOwn(evt))
        {
            Detach();
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        Detach();
        foreach (var view in _projectileViews.ToList())
        {
            view.ReturnToPool();
        }

        _projectileViews.Clear();
        _projectileToProjectileViewMap.Clear();
    }

    private void OnMissed(Unit unit, Projectile projectile, Skill skill) => ShowWord(unit, projectile, MissCode);

    private void OnDodged(Unit unit, Projectile projectile, Skill skill) => ShowWord(unit, projectile, DodgeCode);

    private void ShowWord(Unit unit, Projectile projectile, string code)
    {
        if (FightBaseBehaviour.GetUnitView(unit) is not { } view)
        {
            return;
        }

        var at = projectile != null && GetProjectileView(projectile) is { } flying ? flying.Transform.Position : view.GetPivotTransform().Position;
        Raise(new ShowFlyingTextRequestedEvent(FightLoop, Services.Translate(code), code, at.X, at.Y));
    }

    private void Detach()
    {
        if (_fight == null)
        {
            return;
        }

        _fight.VisualEvents.UnitMissed.Remove(OnMissed);
        _fight.VisualEvents.UnitDodged.Remove(OnDodged);
        _fight = null;
    }
}
