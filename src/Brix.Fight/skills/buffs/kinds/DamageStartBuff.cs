namespace QuillMoor.FightCore;

/// <summary>
/// A buff that changes a hit as it starts (flags, base damage). Charge kinds mark themselves on a real
/// hit and leave at their next update, so every hit before that update is changed too.
/// </summary>
public abstract class DamageStartBuff : CustomBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onStarted;

    protected DamageStartBuff()
    {
        _onStarted = OnStarted;
    }

    /// <summary>Set on a real hit by charge kinds; the next update removes one stack.</summary>
    protected bool IsMarkedForRemoval { get; set; }

    public override void OnAdded()
    {
        base.OnAdded();
        IsMarkedForRemoval = false;
        Unit!.Fight.Events.SignalDamageStarted.Add(_onStarted);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.SignalDamageStarted.Remove(_onStarted);
        base.OnRemoved();
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (Unit != null && IsMarkedForRemoval)
        {
            BuffManager!.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
        }
    }

    /// <summary>Called for every hit of the fight; the kind filters for its holder.</summary>
    protected abstract void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result);

    private void OnStarted(Unit target, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (Unit != null)
        {
            OnDamageStarted(target, skill, parameters, result);
        }
    }
}
