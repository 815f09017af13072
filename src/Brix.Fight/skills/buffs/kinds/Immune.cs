namespace QuillMoor.FightCore;

/// <summary>Refuses every crowd-control buff offered to the holder and sets each hit on it to 0 before shields (the minimum-damage rule then takes 1).</summary>
public sealed class Immune : BuffRefusalBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onBeforeShields;

    public Immune()
    {
        _onBeforeShields = OnBeforeShields;
    }

    protected override string RefusalName => nameof(Immune);

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitFinalDamageBeforeShields.Add(_onBeforeShields);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitFinalDamageBeforeShields.Remove(_onBeforeShields);
        base.OnRemoved();
    }

    protected override bool Refuses(Buff offered) => offered.IsCC;

    private void OnBeforeShields(Unit damaged, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (damaged == Unit)
        {
            result.FinalDamage = 0;
        }
    }
}
