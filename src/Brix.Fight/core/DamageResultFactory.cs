namespace QuillMoor.FightCore;

/// <summary>Pool of damage results; a returned result is cleared.</summary>
public sealed class DamageResultFactory : RecordPool<DamageResult>
{
    public DamageResultFactory()
        : base(32, 32)
    {
    }

    protected override void OnReturn(DamageResult item) => item.Clear();
}
