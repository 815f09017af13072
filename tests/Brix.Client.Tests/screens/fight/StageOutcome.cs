using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>A stage's fights in one line each: seed, result, steps, time left and every living fighter's end state.</summary>
internal static class StageOutcome
{
    public static List<string> Of(IEnumerable<FightData> fights) => fights.Select(Of).ToList();

    public static string Of(FightData d) =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3:R}|", d.Seed, d.IsWon, d.UpdateCount, d.TimeLeftMiliSec)
        + string.Join(";", d.Team0.Concat(d.Team1).Where(u => u.IsAlive).Select(u => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}:{3:R}:{4:R}", u.Team, u.SquadPositionIndex, u.DefId, u.Hp, u.Energy)));
}
