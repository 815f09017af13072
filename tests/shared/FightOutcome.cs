using QuillMoor.FightCore;

namespace Brix.Tests.Support;

/// <summary>A fight's result in one line: who won, after how many steps, and every fighter's end state and totals.</summary>
internal static class FightOutcome
{
    internal static string Of(FightData data) =>
        $"{data.IsWon}|{data.UpdateCount}|" + string.Join(";", data.Team0.Concat(data.Team1).Select(d =>
            $"{d.Team}.{d.SquadPositionIndex}.{d.DefId}:{d.IsAlive}:{d.Hp:R}:{d.Energy:R}:{d.DamageDealt[data.Wave]:R}:{d.DamageReceived[data.Wave]:R}:{d.HealingDealt[data.Wave]:R}"));
}
