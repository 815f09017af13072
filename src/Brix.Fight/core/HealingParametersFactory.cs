/*
 * Lends heal switches that GetDefault resets on hand-out, so settings from an earlier heal do not
 * carry over.
 */
namespace QuillMoor.FightCore;

/// <summary>Pool of healing parameters.</summary>
public sealed class HealingParametersFactory : RecordPool<HealingParameters>
{
    public HealingParametersFactory()
        : base(32, 32)
    {
    }

    public HealingParameters GetDefault()
    {
        var p = Get();
        p.SetDefaults();
        return p;
    }
}
