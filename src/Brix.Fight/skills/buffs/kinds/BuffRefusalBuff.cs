namespace QuillMoor.FightCore;

/// <summary>A buff that turns away some of the buffs offered to its holder, answering with its kind's name.</summary>
public abstract class BuffRefusalBuff : CustomBuff
{
    private readonly Action<Unit, Buff, Signal<string, bool>> _onBeforeReceive;

    protected BuffRefusalBuff()
    {
        _onBeforeReceive = OnBeforeReceive;
    }

    /// <summary>The source text of the refusal.</summary>
    protected abstract string RefusalName { get; }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitBeforeReceiveBuff.Add(_onBeforeReceive);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitBeforeReceiveBuff.Remove(_onBeforeReceive);
        base.OnRemoved();
    }

    protected abstract bool Refuses(Buff offered);

    private void OnBeforeReceive(Unit unit, Buff offered, Signal<string, bool> answer)
    {
        if (unit == Unit && Refuses(offered))
        {
            answer.Dispatch(RefusalName, false);
        }
    }
}
