namespace QuillMoor.FightCore;

/// <summary>
/// What a unit's skill pass reads on every step: the passes counted, the places with a skill to call and the
/// counted rest's end. A unit keeps it inside itself, beside its hit points and position, so that a step with
/// nothing to call reads no second object; <see cref="SkillManager"/> reads and writes it there.
/// </summary>
internal struct SkillPass
{
    /// <summary>Passes completed.</summary>
    public long Pass;

    /// <summary>The pass at which the counted rest ends, while <see cref="IsResting"/>.</summary>
    public long RestUntil;

    /// <summary>The step length the counted rest was counted for.</summary>
    public double RestStep;

    /// <summary>Bit i set where the place i holds a skill with something to do in a step, for the first 64 places.</summary>
    public ulong SteppingBits;

    /// <summary>The unit's skills.</summary>
    public int Count;

    /// <summary>A skill of the unit is in a counted rest.</summary>
    public bool IsResting;

    /// <summary>Whether a pass of <paramref name="deltaTime"/> has to call the manager: a rest to end or a skill to call.</summary>
    public readonly bool HasWork(double deltaTime) =>
        (IsResting && (Pass == RestUntil || deltaTime != RestStep)) || SteppingBits != 0 || Count > 64;
}
