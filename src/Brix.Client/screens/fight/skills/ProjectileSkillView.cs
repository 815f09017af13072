using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The part common to the projectile-releasing kinds: each projectile of the right trigger type released by the
/// view's unit gets a projectile view of the template's projectile, launched and handed to the projectiles component.
/// </summary>
public abstract class ProjectileSkillView : SkillView
{
    protected ProjectileSkillView(SkillViewTemplate template)
        : base(template)
    {
    }

    /// <summary>The trigger type of the projectiles this kind shows.</summary>
    protected abstract TriggerSkillType ShownType { get; }

    /// <summary>Whether projectiles are shown only while the scene is shown.</summary>
    protected abstract bool NeedsActiveScene { get; }

    public override void Init(UnitView unitView, Skill skill)
    {
        base.Init(unitView, skill);

        // Dropped first, so a view re-bound to the same fight never listens twice.
        Fight?.VisualEvents.UnitReleasedProjectile.Remove(OnUnitReleasedProjectile);
        Fight?.VisualEvents.UnitReleasedProjectile.Add(OnUnitReleasedProjectile);
    }

    public override void OnReturnedPooler()
    {
        Fight?.VisualEvents.UnitReleasedProjectile.Remove(OnUnitReleasedProjectile);
        base.OnReturnedPooler();
    }

    private void OnUnitReleasedProjectile(Unit unit, Projectile projectile)
    {
        if (unit != Unit || UnitView?.UnitAnimator == null || FightBaseBehaviour is not { } fight || unit.Fight.FightData.IsFinished
            || (NeedsActiveScene && !fight.IsViewActive))
        {
            return;
        }

        if (Template.Projectile is not { } template)
        {
            Log.Warning("Unit " + UnitView.Owner.Name + " has no weapon");
            return;
        }

        if (projectile == null)
        {
            throw new ArgumentNullException(nameof(projectile), "Error BasicAttackSkillView.OnUnitReleasedProjectile - projectile is null!");
        }

        if (projectile.Skill == null || !projectile.Skill.IsTriggerSkillType(ShownType) || fight.ProjectilesComponent is not { } projectiles)
        {
            return;
        }

        var view = projectiles.AcquireView(template)
            ?? throw new InvalidOperationException("Projectile " + template.Name + " from weapon: " + UnitView.Owner.Name + " is not in projectile pool!");
        view.Init(this, projectile, fight);
        projectiles.OnProjectileViewSpawned(projectile, view);
    }
}
