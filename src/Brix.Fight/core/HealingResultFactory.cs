namespace QuillMoor.FightCore;

/// <summary>Pool of healing results; a returned result is cleared.</summary>
public sealed class HealingResultFactory : RecordPool<HealingResult>
{
    public HealingResultFactory()
        : base(32, 32)
    {
    }

    protected override void OnReturn(HealingResult item) => item.Clear();
}
