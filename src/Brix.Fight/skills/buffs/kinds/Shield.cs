namespace QuillMoor.FightCore;

/// <summary>
/// Absorbs the damage of hits on its holder up to its remaining value and breaks when that is used up (when
/// dispellable). Every shield answers for the same hit against the same damage; the answers are summed.
/// A test hit is answered alike but changes no shield.
/// </summary>
public sealed class Shield : Buff
{
    private readonly Action<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> _onShieldDamage;

    public Shield()
    {
        _onShieldDamage = OnUnitReceivedDamage;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitShieldReceivedDamage.Add(_onShieldDamage);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitShieldReceivedDamage.Remove(_onShieldDamage);
        base.OnRemoved();
    }

    private void OnUnitReceivedDamage(Unit damaged, Projectile projectile, Skill skill, DamageResult result, DamageParameters parameters, Signal<double, DamageResult> answer)
    {
        if (damaged != Unit)
        {
            return;
        }

        var v = Value;
        var d = result.FinalDamage;
        if (v - d <= 0)
        {
            answer.Dispatch(-v, result);
            if (!parameters.IsTestOnly)
            {
                BuffManager!.RemoveOneStack(this, onlyDispellable: true, returnToPool: true);
            }

            return;
        }

        answer.Dispatch(-d, result);
        if (!parameters.IsTestOnly)
        {
            Value = v - d;
        }
    }
}
