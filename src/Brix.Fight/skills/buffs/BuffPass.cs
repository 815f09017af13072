namespace QuillMoor.FightCore;

/// <summary>
/// What a unit's buff step reads on every step: how many buffs it holds, how many of them step beyond ageing,
/// and the steps counted while the held buffs only aged. A unit keeps it inside itself, beside its hit points
/// and position, so that a step without buffs, or with buffs that only age, reads no second object;
/// <see cref="BuffManager"/> reads and writes it there.
/// </summary>
internal struct BuffPass
{
    /// <summary>Buffs in the manager's three lists together.</summary>
    public int BuffCount;

    /// <summary>Held buffs with a step beyond ageing.</summary>
    public int SteppingCount;

    /// <summary>Steps counted while the held buffs only aged, each of <see cref="RestingDelta"/>; each held buff notes how many of them its age has.</summary>
    public int RestingSteps;

    public double RestingDelta;
}
