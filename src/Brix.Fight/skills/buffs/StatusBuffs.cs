namespace QuillMoor.FightCore;

/// <summary>The buffs' part of a unit's status, gathered in one walk over its buffs.</summary>
public struct StatusBuffs
{
    private uint _types;

    public bool Poisoned { get; private set; }

    public bool Burning { get; private set; }

    public bool Shielded { get; private set; }

    public bool Untargetable { get; private set; }

    public readonly bool Has(BuffType type) => (uint)type < 32 && (_types & (1u << (int)type)) != 0;

    public void Add(Buff buff)
    {
        if ((uint)buff.Type < 32)
        {
            _types |= 1u << (int)buff.Type;
        }

        // The row's tags and code, worked out once per row.
        var marks = buff.Marks;
        Poisoned |= (marks & StatusMarks.Poison) != 0;
        Burning |= (marks & StatusMarks.Burn) != 0;
        Shielded |= (marks & StatusMarks.Shield) != 0;
        Untargetable |= (marks & StatusMarks.Untargetable) != 0;
    }
}
