namespace QuillMoor.FightCore;

/// <summary>Hits of the holder add value × base for every distinct debuff id on the target (dispellable, top-level, any caster).</summary>
public sealed class BonusDamageBasedOnDebuffs : DamageBonusBuff
{
    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        var n = CountDistinctDebuffIds(target);
        bonus = Value * n * result.BaseDamage;
        return n > 0;
    }

    private static int CountDistinctDebuffIds(Unit target)
    {
        var lists = target.Fight.SharedLists;
        var debuffs = lists.GetBuffList();
        target.BuffManager.GetNegativeBuffs(onlyDispellable: true, null, debuffs);
        var n = 0;
        for (var i = 0; i < debuffs.Count; i++)
        {
            // A handful of debuffs at most: a backward scan beats a scratch set.
            var seen = false;
            for (var j = 0; j < i && !seen; j++)
            {
                seen = debuffs[j].Id == debuffs[i].Id;
            }

            if (!seen)
            {
                n++;
            }
        }

        lists.ReturnBuffList(debuffs);
        return n;
    }
}
