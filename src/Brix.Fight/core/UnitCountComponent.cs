namespace QuillMoor.FightCore;

/// <summary>Counts living units of a team that satisfy a status set.</summary>
public sealed class UnitCountComponent
{
    public int GetCount(Skill skill, TriggerTeam countTeam, IReadOnlyCollection<string>? countStatus)
    {
        if (countTeam is < TriggerTeam.EnemyTeam or > TriggerTeam.AnyTeam)
        {
            throw new ArgumentOutOfRangeException(nameof(countTeam));
        }

        Unit own = skill.Unit!;
        List<Unit> units = own.Fight.Units;
        int count = 0;
        for (int i = 0; i < units.Count; i++)
        {
            Unit u = units[i];
            bool teamMatches = countTeam switch
            {
                TriggerTeam.EnemyTeam => u.Team != own.Team,
                TriggerTeam.FriendTeam => u.Team == own.Team,
                _ => true,
            };
            if (teamMatches && u.Status.Alive && FightUtils.IsTriggerStatusValid(u, countStatus))
            {
                count++;
            }
        }

        return count;
    }
}
