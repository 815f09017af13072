using System.Numerics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Shows the projectiles of the fight on screen: one sprite per logical projectile with a visual code, an
/// impact where it lands. Views are pooled; nothing here reaches back into the fight.
/// </summary>
public sealed class ProjectilesComponent : FightComponentBehaviour
{
    /// <summary>Height of the curve of shot and thrown projectiles, in world units.</summary>
    public const float CurveHeight = 0.7f;

    private static readonly HashSet<string> Curved = new(StringComparer.Ordinal)
    {
        "ProjectileArrow", "ProjectileBoneArrow", "ProjectilePotion", "ProjectileStone", "ProjectileSpore", "ProjectileNote", "ProjectileShuriken", "ProjectileLeaf",
    };

    private readonly List<ProjectileView> _flying = new();
    private readonly Stack<ProjectileView> _free = new();
    private Fight? _fight;

    public IReadOnlyList<ProjectileView> Flying => _flying;

    public int Launched { get; private set; }

    public ProjectileView? GetProjectileView(Projectile projectile) => _flying.Find(v => v.Projectile == projectile);

    protected override void RegisterEvents()
    {
        Events.Register<FightStartedEvent>(OnFightStarted);
        Events.Register<FightStateExitEvent>(OnFightLeft);
        Events.Register<StageEndedEvent>(OnStageEnded);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<FightStartedEvent>(OnFightStarted);
        Events.Unregister<FightStateExitEvent>(OnFightLeft);
        Events.Unregister<StageEndedEvent>(OnStageEnded);
    }

    protected override void OnUpdate()
    {
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            var view = _flying[i];
            if (!view.Follow(_fight != null && _fight.Projectiles.Contains(view.Projectile!)))
            {
                Land(view, i);
            }
        }
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        Detach();
        _fight = evt.Fight;
        _fight.VisualEvents.UnitReleasedProjectile.Add(OnReleased);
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
        if (IsOwn(evt))
        {
            Detach();
        }
    }

    private void OnReleased(Unit unit, Projectile projectile)
    {
        var code = projectile.Skill?.GetData()?.code_visual;
        if (string.IsNullOrEmpty(code) || FightBaseBehaviour.GetUnitView(unit) is not { } caster || projectile.TargetUnit is not { } target
            || FightBaseBehaviour.GetUnitView(target) is not { } targetView || Services.Pools.Sprite("effects/projectiles", code) is not { } sprite)
        {
            return;
        }

        var view = _free.Count > 0 ? _free.Pop() : ProjectileView.Create(Services.Pools.Holder ?? Owner);
        view.Owner.SetActive(true);
        view.Launch(projectile, sprite, caster.GetBarrelTransform().Position + new Vector3(0, 0.1f, 0), targetView, Curved.Contains(code) ? CurveHeight : 0);
        _flying.Add(view);
        Launched++;
        if (!view.Follow(true))
        {
            Land(view, _flying.Count - 1);
        }
    }

    private void Land(ProjectileView view, int index)
    {
        _flying.RemoveAt(index);
        if (view.Progress >= 1 && view.Target?.UnitAnimator is { } rig && FightBaseBehaviour.IsViewActive)
        {
            var element = view.Projectile?.Skill?.Unit?.Data.Element ?? "Fire";
            FightBaseBehaviour.EffectsComponent.ShowEffect("Impact" + element, rig.GetHitPosition(), 0.9f);
        }

        view.Owner.SetActive(false);
        _free.Push(view);
    }

    private void Detach()
    {
        _fight?.VisualEvents.UnitReleasedProjectile.Remove(OnReleased);
        _fight = null;
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            var view = _flying[i];
            _flying.RemoveAt(i);
            view.Owner.SetActive(false);
            _free.Push(view);
        }
    }
}
