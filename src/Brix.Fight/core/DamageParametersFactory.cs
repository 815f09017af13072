namespace QuillMoor.FightCore;

/// <summary>Pool of damage parameters; <see cref="RecordPool{T}.Get"/> keeps the previous values, so take <see cref="GetDefault"/> or <see cref="GetClone"/>.</summary>
public sealed class DamageParametersFactory : RecordPool<DamageParameters>
{
    public DamageParametersFactory()
        : base(32, 32)
    {
    }

    public DamageParameters GetDefault()
    {
        var p = Get();
        p.SetDefaults();
        return p;
    }

    public DamageParameters GetClone(DamageParameters source)
    {
        var p = Get();
        p.CopyFrom(source);
        return p;
    }
}
