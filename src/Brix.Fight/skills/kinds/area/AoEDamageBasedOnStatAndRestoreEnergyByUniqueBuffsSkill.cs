namespace QuillMoor.FightCore;

/// <summary>The area hit, then its unit gains energy per distinct dispellable buff on the units hit.</summary>
public class AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkill : AoEDamageBasedOnStatSkill
{
    private AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkillData _data = null!;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffsSkill.SetData wrong data: " + data);

        // Checked so a bad row fails at set-up; the count takes every buff.
        FightUtils.ToEnum<BuffStealType>(_data.BuffType, data.Id, " BuffType");
    }

    protected override void OnAreaFinished()
    {
        var n = 0;
        for (var i = 0; i < HitTargets.Count; i++)
        {
            n += HitTargets[i].BuffManager.GetUniqueBuffsCount(null, true, null);
        }

        Unit!.AddEnergy(n * _data.EnergyRestorePerBuff, true);
    }
}
