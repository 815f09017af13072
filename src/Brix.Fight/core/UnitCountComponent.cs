/*
 * Walks the unit list of the skill owner's fight and returns how many living units fit both the
 * requested team relation and the status filter.
 */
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

        // The skill must already have an owner, since both the fight and the reference team come
        // from it.
        var own = skill.Unit!;
        var units = own.Fight.Units;
        var count = 0;
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            // Nothing excludes the owner, so it counts as its own friend if it is listed.
            var teamMatches = countTeam switch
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
