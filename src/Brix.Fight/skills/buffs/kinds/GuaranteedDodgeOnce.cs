namespace QuillMoor.FightCore;

/// <summary>The next real hit on the holder is forced to be dodged (when it can be); a dispellable buff is then used up.</summary>
public sealed class GuaranteedDodgeOnce : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (target != Unit || parameters.IsTestOnly)
        {
            return;
        }

        parameters.ForceDodge = true;
        BuffManager!.RemoveOneStack(this, onlyDispellable: true, returnToPool: true);
    }
}
