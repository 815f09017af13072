using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "DungeonTimes": the weekly dungeon schedule.</summary>
public class DungeonTimesDefModel : DefModel<DungeonTimeDefData>
{
    /// <summary>
    /// The run that is going on or starts later today, from this week's occurrences (today or earlier): the
    /// earliest start wins, the first met on equal starts; None when every occurrence is over.
    /// </summary>
    public NextDungeon GetDungeonToStart(DateTime currentDateTime)
    {
        DungeonTimeDefData? candidate = null;
        var candidateStart = default(DateTime);
        var today = (int)currentDateTime.DayOfWeek;
        foreach (var row in GetDefinitions())
        {
            foreach (var entry in row.StartDays)
            {
                var day = (int)EnumText.Parse<DayOfWeek>(entry, "DungeonTimes " + row.id + " start_day");
                var shift = day < today ? day - today : day > today ? day - today - 7 : 0;
                var date = currentDateTime.AddDays(shift);
                var start = new DateTime(date.Year, date.Month, date.Day, row.StartTime.Hours, row.StartTime.Minutes, row.StartTime.Seconds, currentDateTime.Kind);
                var end = start.AddSeconds(row.duration);
                if (end <= currentDateTime || (candidate != null && start >= candidateStart))
                {
                    continue;
                }

                candidate = row;
                candidateStart = start;
            }
        }

        return candidate == null ? new NextDungeon(DungeonType.None, default) : new NextDungeon(candidate.DungeonType, candidateStart);
    }
}
