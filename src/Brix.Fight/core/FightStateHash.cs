namespace QuillMoor.FightCore;

/// <summary>
/// Per-step fingerprint of a fight for golden tables: every unit's hit points, energy, position and lane,
/// and the generator's position. Bit-exact: doubles are hashed by their bits.
/// </summary>
public static class FightStateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>16-bit fold of one unit's state.</summary>
    public static ushort UnitHash(Unit unit)
    {
        var h = Offset;
        h = Mix(h, (ulong)unit.Id);
        h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(unit.Stats.Hp));
        h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(unit.Stats.Energy));
        h = Mix(h, (ulong)(uint)unit.Mover.X);
        h = Mix(h, (ulong)(uint)unit.Mover.Line);
        h = Mix(h, unit.Data.IsAlive ? 1UL : 0UL);
        return Fold(h);
    }

    /// <summary>16-bit fold of the generator's position.</summary>
    public static ushort RandomHash(MRandom random) => Fold(Mix(Offset, (ulong)random.DrawCount));

    /// <summary>
    /// One line for the step: the unit hashes of <see cref="FightData.UnitsAfterFight"/> in creation order, then
    /// the generator, each as four hex digits. Units already back in the pool count as zero.
    /// </summary>
    public static string StepLine(Fight fight)
    {
        var units = fight.FightData.UnitsAfterFight;
        var chars = new char[(units.Count + 1) * 5];
        var p = 0;
        for (var i = 0; i < units.Count; i++)
        {
            p = Write(chars, p, units[i].IsInFight && units[i].Fight == fight ? UnitHash(units[i]) : (ushort)0);
        }

        Write(chars, p, RandomHash(fight.Random));
        return new string(chars, 0, chars.Length - 1);
    }

    private static int Write(char[] chars, int p, ushort value)
    {
        const string hex = "0123456789abcdef";
        chars[p] = hex[(value >> 12) & 0xF];
        chars[p + 1] = hex[(value >> 8) & 0xF];
        chars[p + 2] = hex[(value >> 4) & 0xF];
        chars[p + 3] = hex[value & 0xF];
        if (p + 4 < chars.Length)
        {
            chars[p + 4] = ' ';
        }

        return p + 5;
    }

    private static ulong Mix(ulong h, ulong v)
    {
        for (var i = 0; i < 8; i++)
        {
            h ^= (v >> (i * 8)) & 0xFF;
            h *= Prime;
        }

        return h;
    }

    private static ushort Fold(ulong h) => (ushort)(h ^ (h >> 16) ^ (h >> 32) ^ (h >> 48));
}
