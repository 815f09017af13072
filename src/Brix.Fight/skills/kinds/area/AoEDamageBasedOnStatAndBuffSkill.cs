namespace QuillMoor.FightCore;

/// <summary>The area hit, then buffs: on every damaged unit when the first entry targets the hit unit, else once on the projectile's target.</summary>
public class AoEDamageBasedOnStatAndBuffSkill : AoEDamageBasedOnStatSkill
{
    private readonly BuffComponent _buffComponent = new();
    private AoEDamageBasedOnStatAndBuffSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatAndBuffSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatAndBuffSkill.SetData wrong data: " + data);
        BuffEntries.Bind(_buffComponent, this, _data, data.Id);
    }

    protected override void AfterArea(Unit centre)
    {
        var entries = _data.Buffs.BuffSkillDatas;
        if (entries.Length == 0)
        {
            return;
        }

        if (entries[0].Target == Target.Target)
        {
            for (var i = 0; i < HitTargets.Count; i++)
            {
                _buffComponent.ProcessBuffSkillData(Unit, HitTargets[i], null);
            }
        }
        else
        {
            _buffComponent.ProcessBuffSkillData(Unit, centre, null);
        }
    }
}
