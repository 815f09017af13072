/*
 * Spreads a buff from the trigger's target to one teammate of that target. OnTrigger gathers the
 * teammates, keeps those with the fewest stacks of the buff, and picks the nearest of these.
 * TriggerKindSkill calls it only when the skill may react.
 */
namespace QuillMoor.FightCore;

/// <summary>On its trigger, copies a buff of the trigger target to its least-affected, nearest teammate.</summary>
public class SpreadingBuffSkill : TriggerKindSkill
{
    private SpreadingBuffSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        _data = data as SpreadingBuffSkillData ?? throw new ArgumentException("SpreadingBuffSkill.SetData wrong data: " + data);
        base.SetData(data);
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var found = target?.BuffManager.GetBuff(_data.BuffId, null);
        // Without a target that carries the buff nothing happens, and the skill does not count as
        // used.
        if (target == null || found == null)
        {
            return;
        }

        var fight = Fight!;
        var candidates = fight.SharedLists.GetUnitList();
        FightHelper.GetMyTeam(target, candidates);
        candidates.Remove(target);
        if (candidates.Count == 0)
        {
            fight.SharedLists.ReturnUnitList(candidates);
            // A target with no teammates still counts as a use, though one without a unit.
            Use(null!);
            return;
        }

        var fewest = int.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            fewest = Math.Min(fewest, candidates[i].BuffManager.GetStackCount(_data.BuffId, null));
        }

        // Walked backwards, since RemoveAt shifts later items. Stacks of 2, 0 and 0 leave the two
        // units with 0.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].BuffManager.GetStackCount(_data.BuffId, null) > fewest)
            {
                candidates.RemoveAt(i);
            }
        }

        var chosen = FightHelper.GetNearestUnit(target, candidates, false, false);
        candidates.Clear();
        fight.SharedLists.ReturnUnitList(candidates);
        if (chosen != null && found.BuffSkillData != null)
        {
            // Built from the found buff's own skill data; the target keeps its buff.
            AddNewBuffToUnit(found.BuffSkillData, chosen);
            Use(chosen);
        }
    }
}
