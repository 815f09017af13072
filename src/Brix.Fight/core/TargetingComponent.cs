/*
 * Builds a target list in two steps: the side collects candidates relative to the skill's unit,
 * then the modifier narrows that same pooled list in place. Init must run first, because the unit
 * and its fight are reached through the skill. An empty list is a normal result.
 */
using Brix.Core.Framework;

namespace QuillMoor.FightCore;

/// <summary>Target lists for skills and buff components, chosen from the skill's unit.</summary>
public sealed class TargetingComponent
{
    private Skill _skill = null!;

    public void Init(Skill skill) => _skill = skill;

    /// <summary>A list from the fight's shared pool; the caller returns it.</summary>
    public List<Unit> GetTargets(Unit? triggerSource, Unit? triggerTarget, Target target, TargetModifier modifier, Targeting buffTargeting)
    {
        var unit = _skill.Unit!;
        var fight = unit.Fight;
        var list = fight.SharedLists.GetUnitList();
        switch (target)
        {
            case Target.All:
                FightHelper.GetBothTeams(unit, list);
                break;
            case Target.Friend:
                FightHelper.GetMyTeam(unit, list);
                break;
            case Target.Enemy:
                FightHelper.GetEnemyTeam(unit, list);
                break;
            case Target.Target:
                // Without a trigger target the list stays empty; this case and Self return before
                // the modifier is looked at.
                if (triggerTarget != null)
                {
                    list.Add(triggerTarget);
                }

                return list;
            case Target.Self:
                list.Add(unit);
                return list;
            default:
                // None and OnlyFriend end here; the caller never receives the list, so it goes
                // back before the throw.
                fight.SharedLists.ReturnUnitList(list);
                throw new InvalidOperationException("Unhandled Target: " + target);
        }

        // The modifiers below can count on at least one candidate.
        if (list.Count == 0)
        {
            return list;
        }

        switch (modifier)
        {
            case TargetModifier.One:
                // Chosen before the list is cleared, since the list holds the candidates; null
                // leaves it empty.
                var chosen = FightHelper.GetTargetFrom(unit, list, buffTargeting, false, triggerSource, triggerTarget);
                list.Clear();
                if (chosen != null)
                {
                    list.Add(chosen);
                }

                break;
            case TargetModifier.All:
                break;
            case TargetModifier.RandomOne:
                var one = list.Random(fight.Random);
                list.Clear();
                list.Add(one);
                break;
            case TargetModifier.SameElement:
                FightHelper.FilterToElementn(list, unit.ElementType);
                break;
            default:
                // None also lands here and keeps every candidate, as All does, but with a warning.
                Log.Warning("Unhandled TargetModifier: " + modifier);
                break;
        }

        return list;
    }
}
