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
    private Fight? _fight;

    public IReadOnlyDictionary<Projectile, ProjectileView> Flying => _projectileToProjectileViewMap;

    public IReadOnlyCollection<ProjectileView> Views => _projectileViews;

    public int Launched { get; private set; }

    public ProjectileView? GetProjectileView(Projectile projectile) => _projectileToProjectileViewMap.GetValueOrDefault(projectile);

    public int GetCountOfProjectiles(ProjectileTemplate template) => Services.Pools.Projectiles.GetCount(template);

    /// <summary>Shots of each projectile template the pools hold before a stage, so showing a fight makes none.</summary>
    public const int PooledPerTemplate = 4;

    /// <summary>Views a template's pool holds ahead: <see cref="PooledPerTemplate"/> shots, a salvo's clones included.</summary>
    public static int PoolTarget(ProjectileTemplate template) =>
        PooledPerTemplate * (template.IsSalvo ? 1 + template.Clones : 1);

    /// <summary>Tops the template's pool up to <see cref="PoolTarget"/> views; a fuller pool is left alone.</summary>
    public void PreInstantiateProjectileView(ProjectileTemplate? template)
    {
        if (template == null)
        {
            return;
        }

        var pool = Services.Pools.Projectiles;
        var target = PoolTarget(template);
        if (pool.GetCount(template) >= target)
        {
            return;
        }

        // Taking the pooled ones first and making the rest leaves exactly the target idle once all are back.
        var taken = new List<ProjectileView>(target);
        for (var i = 0; i < target; i++)
        {
            var view = pool.Acquire(template) ?? throw new InvalidOperationException("PreInstantiateProjectileView failed for " + template.Name);
            view.Owner.SetParent(Owner, keepWorld: false);
            taken.Add(view);
        }

        taken.ForEach(pool.Return);
    }

    /// <summary>A pooled view of the template, or a new one; it is given back when the stage ends at the latest.</summary>
    public ProjectileView AcquireView(ProjectileTemplate template)
    {
        var view = Services.Pools.Projectiles.Acquire(template)!;
        _projectileViews.Add(view);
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
