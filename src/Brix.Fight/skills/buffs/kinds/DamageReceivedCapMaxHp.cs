/*
 * Caps hits through a handler that OnAdded subscribes to the fight-wide final damage event and
 * OnRemoved takes off again.
 */
namespace QuillMoor.FightCore;

/// <summary>No single hit on the holder deals more than value × its total maximum hit points.</summary>
public sealed class DamageReceivedCapMaxHp : CustomBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onFinalDamage;

    public DamageReceivedCapMaxHp()
    {
        _onFinalDamage = OnFinalDamage;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitFinalDamageCalculated.Add(_onFinalDamage);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitFinalDamageCalculated.Remove(_onFinalDamage);
        base.OnRemoved();
    }

    private void OnFinalDamage(Unit damaged, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        // The event also reports hits on other units, which must keep their damage.
        if (damaged != Unit)
        {
            return;
        }

        // With 2000 total maximum hit points and value 0.25 the cap is 500: 800 becomes 500, 300
        // stays.
        var cap = damaged.GetTotalStatValue(StatName.MaxHp) * Value;
        if (result.FinalDamage > cap)
        {
            result.FinalDamage = cap;
        }
    }
}
