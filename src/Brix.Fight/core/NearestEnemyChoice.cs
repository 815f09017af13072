using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// The nearest-enemy choice with kill prediction. A chooser with every candidate on one side gets the enemy team's
/// outermost candidate on that side, found once per change of the team and shared by all its choosers; otherwise
/// the candidates are walked.
/// </summary>
internal static class NearestEnemyChoice
{
    /// <summary>The choice <see cref="FightHelper.GetNearestEnemy(Unit)"/> makes for <paramref name="unit"/>.</summary>
    public static Unit? Choose(Unit unit) => Choose(unit, out _);

    /// <summary>
    /// The same choice with the chosen unit's position as the choice read it (0 without a choice): the caller's
    /// distance then needs no read of the chosen unit, whose position cannot change before the caller's next move.
    /// </summary>
    public static Unit? Choose(Unit unit, out int chosenX)
    {
        var fight = unit.Fight;
        return Choose(unit, fight.Targetables(unit.Team == 0 ? 1 : 0), fight.Factories.NearestChoiceAudit, out chosenX);
    }

    /// <summary>
    /// The same choice from the enemy team's current record, <paramref name="enemies"/>, with the fight's test hook
    /// <paramref name="audit"/>: for a caller that keeps both instead of reading them from the fight every step.
    /// </summary>
    public static Unit? Choose(Unit unit, Fight.TeamTargetables enemies, Action<Unit, Unit>? audit, out int chosenX)
    {
        var outermost = enemies.NearestFromOutside(unit.X, out chosenX);
        if (outermost != null)
        {
            audit?.Invoke(unit, outermost);
            return outermost;
        }

        // The walk's choice and its position read back, not through an out value: that would keep the
        // caller's copy on the stack.
        var walked = Walk(unit, enemies.List);
        chosenX = walked != null ? walked.X : 0;
        return walked;
    }

    /// <summary>
    /// The same choice out of line, for a caller that reads the chosen unit's position itself: the step that keeps
    /// an outcome is rare, and with the choice inlined there its position would be a value on the stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Unit? ChooseApart(Unit unit, Fight.TeamTargetables enemies, Action<Unit, Unit>? audit) => Choose(unit, enemies, audit, out _);

    // Out of line, with the walk's own position: the kept answer's caller then keeps no value on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Unit? Walk(Unit unit, List<Unit> candidates) => FightHelper.GetNearestEnemy(unit, candidates);
}
