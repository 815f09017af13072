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
        var enemies = fight.Targetables(unit.Team == 0 ? 1 : 0);
        var outermost = enemies.NearestFromOutside(unit.X, out chosenX);
        if (outermost != null)
        {
            fight.Factories.NearestChoiceAudit?.Invoke(unit, outermost);
            return outermost;
        }

        return FightHelper.GetNearestEnemy(unit, enemies.List, out chosenX);
    }
}
