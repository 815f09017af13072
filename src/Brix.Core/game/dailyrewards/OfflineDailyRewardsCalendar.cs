using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>
/// The login calendar's rules where no backend keeps them (offline play): the very first day opens at once, and
/// whenever no generated day lies in the future the next calendar day is generated for the next 11:00, so one day
/// opens per reset and a missed day is not lost, it only waits. After the last row a new pass (group) begins.
/// </summary>
public static class OfflineDailyRewardsCalendar
{
    /// <summary>Adds the days due at <paramref name="now"/>; false when nothing was due (or the sheet has no rows).</summary>
    public static bool Generate(IReadOnlyList<DailyRewardsDefData> rows, DailyRewardsSessionData data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(data);
        if (rows.Count == 0 || data.Generated.Exists(g => g.ClaimAvailableFrom > now))
        {
            return false;
        }

        var calendar = rows.OrderBy(r => r.order).ThenBy(r => r.def_id).ToList();
        if (data.NextDefinitionId == 0 || data.NextInstantiatedRewardsGroup == 0)
        {
            // A player the calendar never saw: the first day is there to claim now.
            (data.NextDefinitionId, data.NextInstantiatedRewardsGroup) = (calendar[0].def_id, 1);
            Add(calendar, data, now);
        }

        var next = TimeUtils.GetNext11GMT(now);
        Add(calendar, data, next > now ? next : next.AddDays(1));
        return true;
    }

    private static void Add(List<DailyRewardsDefData> calendar, DailyRewardsSessionData data, DateTime from)
    {
        var index = calendar.FindIndex(r => r.def_id == data.NextDefinitionId);
        if (index < 0)
        {
            // A day the sheet no longer has: the pass starts again from its first row.
            index = 0;
        }

        var group = data.NextInstantiatedRewardsGroup;
        data.Generated.Add(new DailyRewardGenerated { DefId = calendar[index].def_id, InstantiatedDailyRewardsGroup = group, ClaimAvailableFrom = from });
        var last = index == calendar.Count - 1;
        (data.NextDefinitionId, data.NextInstantiatedRewardsGroup) = (calendar[last ? 0 : index + 1].def_id, last ? group + 1 : group);
    }
}
