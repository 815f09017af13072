/*
 * Draws the hero's skills through HeroSkillsWidget and keeps them current while the page is
 * registered for events. Recalculating the hero and equipping or removing a weapon lead to Redraw,
 * which ignores events about other heroes.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The skills page of the hero detail popup.</summary>
public sealed class SkillsTabBehaviour : HeroTabBehaviour
{
    public HeroSkillsWidget? HeroSkillsWidget { get; set; }

    public override void Draw(HeroData? heroData, bool readOnly)
    {
        base.Draw(heroData, readOnly);
        if (heroData != null)
        {
            // Locks stay enabled, and depth 0 makes the skill icons open their tooltips without a
            // raised camera depth.
            HeroSkillsWidget?.Draw(heroData, false, 0);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Register<HeroModel.OnEquipWeaponEvent>(OnEquipWeapon);
        EventAggregatorGame?.Register<HeroModel.OnUnEquipWeaponEvent>(OnUnEquipWeapon);
    }

    protected override void UnregisterEvents()
    {
        // Mirrors RegisterEvents: an event registered there needs its counterpart here, or its
        // handler stays registered after the page has let go of the others.
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Unregister<HeroModel.OnEquipWeaponEvent>(OnEquipWeapon);
        EventAggregatorGame?.Unregister<HeroModel.OnUnEquipWeaponEvent>(OnUnEquipWeapon);
    }

    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        // Recalculations are skipped unless the parent is active; the two weapon handlers redraw
        // without this check.
        if (_parent is { IsActive: true })
        {
            Redraw(e.HeroData);
        }
    }

    private void OnEquipWeapon(HeroModel.OnEquipWeaponEvent e) => Redraw(e.HeroData);

    private void OnUnEquipWeapon(HeroModel.OnUnEquipWeaponEvent e) => Redraw(e.HeroData);

    private void Redraw(HeroData hero)
    {
        // Compares instance ids, not references, so an event carrying another object for the same
        // hero still redraws, using the event's data.
        if (_heroData != null && hero.InstId == _heroData.InstId)
        {
            HeroSkillsWidget?.Draw(hero, false, 0);
        }
    }
}
