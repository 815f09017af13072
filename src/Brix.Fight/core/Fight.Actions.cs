/*
 * Takes requests that change a running fight and keeps its bookkeeping between steps. Projectile
 * removals, deaths and resurrections are only queued here; Update applies them after its walks
 * over the lists, so that no walk loses an entry midway. New projectiles and team switches take
 * effect in the shared lists at once. The skill log is separate: it folds each reported use into
 * one entry per unit definition and skill.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Requests into a running fight and the fight's own signal handlers.</summary>
public sealed partial class Fight
{
    /// <summary>Makes the unit in a slot of one side use a skill on the unit in a slot of a side (tutorial requests).</summary>
    public void ForceSkillUse(bool isLeftTeam, int slot, string skillId, bool targetIsLeftTeam, int targetSlot)
    {
        if (FightLogEnabled)
        {
            FightLog("FIGHT Fight.ForceSkillUse skillId:" + skillId);
        }

        // Both units are looked up before the AI is asked, so a missing one throws with nothing
        // changed.
        var target = FindUnit(targetIsLeftTeam, targetSlot) ?? throw new InvalidOperationException("Failed to find target for ForceSkillUse");
        var caster = FindUnit(isLeftTeam, slot) ?? throw new InvalidOperationException("Failed to find caster for ForceSkillUse");
        caster.AI.ForceSkillUse(skillId, target);
    }

    /// <summary>Takes a projectile for the skill from the pool and registers it; the skill initialises it.</summary>
    public Projectile AddProjectile(Skill skill)
    {
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Fight.AddProjectile skill:{0}", skill));
        }

        var projectile = Factories.ProjectileFactory.FromSkill(skill);
        projectile.OnHit.AddOnce(_onProjectileHit);
        projectile.OnEnd.AddOnce(_onProjectileEnd);
        // Update fixes its projectile count before walking, so a projectile added during a step
        // first moves in the next one.
        Projectiles.Add(projectile);
        return projectile;
    }

    public void RemoveProjectile(Projectile projectile)
    {
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Fight.RemoveProjectile projectile:{0}", projectile));
        }

        // The projectile stays in Projectiles until Update has finished its projectile walk, then
        // leaves the list and returns to the pool.
        DeadProjectiles.Add(projectile);
    }

    public void RemoveProjectileOnHit(Projectile projectile, Unit unit) => RemoveProjectile(projectile);

    /// <summary>Moves a living unit to the other team (mind control); <see cref="Units"/> keeps its order.</summary>
    public void SwitchUnitsTeam(Unit unit)
    {
        if (FightLogEnabled)
        {
            FightLog("Fight.SwitchUnitsTeam unit:" + unit);
        }

        // The removal must come before Team changes, since Team picks the list: a unit of team 0
        // leaves Teams[0], then joins Teams[1].
        Teams[unit.Team].Remove(unit);
        unit.Team = unit.Team == 0 ? 1 : 0;
        Teams[unit.Team].Add(unit);

        // The unit's AI keeps its enemy team's record with its count.
        unit.OnAIInputChanged();
        // Dispatched last, so listeners find the unit already in its new team's list.
        Events.UnitChangedTeam.Dispatch(unit);
    }

    /// <summary>
    /// Sides go by current team, so a switched unit is found under its new side. It keeps its slot
    /// number there; if two units then share a slot, the first in Units order is returned.
    /// </summary>
    private Unit? FindUnit(bool leftTeam, int slot)
    {
        for (var i = 0; i < Units.Count; i++)
        {
            var u = Units[i];
            if ((u.Team == 0) == leftTeam && u.Data.SquadPositionIndex == slot)
            {
                return u;
            }
        }

        return null;
    }

    internal void OnUnitDied(Unit unit, Skill skill)
    {
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Fight.OnUnitDied unit: {0}, skill: {1}", unit, skill));
        }

        // A repeated report is dropped, because Update adds every queued entry to GraveyardUnits
        // and a second one would put the unit there twice.
        if (!DeadUnits.Contains(unit))
        {
            DeadUnits.Add(unit);
        }
    }

    internal void OnUnitResurrected(Unit unit, Skill skill)
    {
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Fight.OnUnitResurrected unit: {0}, skill: {1}", unit, skill));
        }

        // Update handles deaths before resurrections, so a unit queued for both in one step passes
        // through the graveyard and ends it back in Units. A duplicate entry would have it stepped
        // twice per update.
        if (!ResurrectUnits.Contains(unit))
        {
            ResurrectUnits.Add(unit);
        }
    }

    internal void OnUnitUsedSkill(Unit caster, Skill skill, Unit target)
    {
        // Update runs its end check once the remaining time has counted down to zero; of the
        // skills used, only special ones refresh that time here.
        if (skill.IsTriggerSkillType(TriggerSkillType.Special))
        {
            RefreshEndTimeLeft();
        }
    }

    internal void LogSkillUse(Unit unit, Skill skill, Unit target)
    {
        // Units with the same DefId share an entry, whichever team they are on. This combined key
        // is also what SkillId stores.
        var key = unit.Data.DefId + "_" + skill.GetData()!.Id;
        var s = skill.Stats;
        if (!SkillLogs.TryGetValue(key, out var old))
        {
            SkillLogs[key] = new SkillLog
            {
                BrikId = unit.Data.DefId!,
                SkillId = key,
                DamageMax = s.GetValue(StatName.DamageDealtCumulative),
                DamageMaxSingle = s.GetValue(StatName.DamageDealt),
                DamageTotal = s.GetValue(StatName.TotalDamageDealt),
                HealMax = s.GetValue(StatName.HealingDealtCumulative),
                HealMaxSingle = s.GetValue(StatName.HealingDealt),
                HealTotal = s.GetValue(StatName.TotalHealingDealt),
                ShieldMax = s.GetValue(StatName.ShieldDealtCumulative),
                ShieldMaxSingle = s.GetValue(StatName.ShieldDealt),
                ShieldTotal = s.GetValue(StatName.TotalShieldDealt),
                UseCount = 1,
            };
            return;
        }

        // Maxima keep the larger value, while totals are replaced, not summed: with an old
        // DamageMax of 120 and total of 300, a use reporting 90 and 390 leaves 120 and 390.
        SkillLogs[key] = new SkillLog
        {
            BrikId = old.BrikId,
            SkillId = old.SkillId,
            DamageMax = Math.Max(old.DamageMax, s.GetValue(StatName.DamageDealtCumulative)),
            DamageMaxSingle = Math.Max(old.DamageMaxSingle, s.GetValue(StatName.DamageDealt)),
            DamageTotal = s.GetValue(StatName.TotalDamageDealt),
            HealMax = Math.Max(old.HealMax, s.GetValue(StatName.HealingDealtCumulative)),
            HealMaxSingle = Math.Max(old.HealMaxSingle, s.GetValue(StatName.HealingDealt)),
            HealTotal = s.GetValue(StatName.TotalHealingDealt),
            ShieldMax = Math.Max(old.ShieldMax, s.GetValue(StatName.ShieldDealtCumulative)),
            ShieldMaxSingle = Math.Max(old.ShieldMaxSingle, s.GetValue(StatName.ShieldDealt)),
            ShieldTotal = s.GetValue(StatName.TotalShieldDealt),
            UseCount = skill.UseCount,
        };
    }
}
