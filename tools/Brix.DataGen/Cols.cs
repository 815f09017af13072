using System.Globalization;

namespace Brix.DataGen;

/// <summary>Parameter texts of the skill kinds, written as "Name=value;Name=value" and split into row columns.</summary>
internal static class Cols
{
    /// <summary>Trigger columns: what fires the skill, from whom on whom, how often (chance, delay in ms, uses; -1 for no limit).</summary>
    public static string T(string trigger, string source, string target, string skillType = "Basic", double chance = 1, int delay = 0, int limit = -1, double value = 0) =>
        $"Trigger={trigger};TriggerChance={F(chance)};TriggerSkillType={skillType};TriggerLimit={limit};TriggerValue={F(value)};TriggerDelay={delay};TriggerTarget={target};TriggerSource={source}";

    /// <summary>Buff columns for one or more buffs, each entry's columns joined with commas.</summary>
    public static string B(params Bf[] buffs)
    {
        string J(Func<Bf, string> column) => string.Join(",", buffs.Select(column));
        return "BuffDistribution=All;BuffId=" + J(b => b.Id) + ";BuffValue=" + J(b => F(b.Value)) + ";BuffDuration=" + J(b => b.Duration.ToString(CultureInfo.InvariantCulture))
            + ";Additive=" + J(_ => "true") + ";BuffValueIsPercentage=" + J(b => b.Percentage ? "true" : "false") + ";Chance=" + J(_ => "1")
            + ";BuffTarget=" + J(b => b.Target) + ";BuffTargetModifier=" + J(b => b.Modifier) + ";BuffTargeting=" + J(b => b.Targeting)
            + ";BuffValueSource=" + J(b => b.Stat.Length == 0 ? "BuffValue" : "Stat") + ";BuffValueStat=" + J(b => b.Stat.Length == 0 ? "None" : b.Stat)
            + ";BuffStatSource=" + J(b => b.Stat.Length == 0 ? "None" : "Caster");
    }

    /// <summary>An area around the skill's target on the enemy team.</summary>
    public static string Area(int range, int lines = 1, string center = "OnTarget") =>
        $"NumberOfLines={lines};AoERange={range};AoECenter={center};Target=Enemy;Targeting=Nearest;TargetTeam=EnemyTeam";

    public static (string Name, string Value)[] Split(string pairs) =>
        pairs.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).Select(p => (p[0], p[1])).ToArray();

    public static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

/// <summary>One buff a skill hands out: value (a share of the caster's stat when Stat is named), duration in ms (-1: the whole fight), on whom.</summary>
internal sealed record Bf(string Id, double Value, int Duration, string Target, string Modifier = "All", bool Percentage = false, string Stat = "", string Targeting = "None");
