namespace QuillMoor.FightCore;

/// <summary>
/// What decides whether a unit's skill pass has anything to do: the passes completed, whether some place of the
/// skill list steps, and the counted rest's end. The unit keeps it beside its other step state and
/// <see cref="SkillManager"/> keeps it up to date, so a pass with nothing to call reads only the unit.
/// </summary>
internal struct SkillPassGate
{
    public long Passes;

    /// <summary>The pass at which the counted rest ends, while <see cref="IsResting"/>.</summary>
    public long RestUntil;

    /// <summary>The step length the counted rest was planned with.</summary>
    public double RestStep;

    public bool IsResting;

    /// <summary>Some place of the list steps, or the list is longer than the 64 places the bits cover.</summary>
    public bool HasStepping;
}
