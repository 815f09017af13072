using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>Skills rows written as text and bound by the definitions parser, and neutral units to carry them.</summary>
internal static class KindFixture
{
    /// <summary>A Skills row of the kind "code" with parameters "Name=Value;Name=Value", parsed like a loaded row.</summary>
    public static SkillData Row(string id, string code, string pairs)
    {
        var row = new SkillDefData { id = id, code = code };
        var i = 1;
        foreach (var pair in pairs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            var n = i.ToString(CultureInfo.InvariantCulture);
            typeof(SkillDefData).GetField("p" + n)!.SetValue(row, pair[..eq]);
            typeof(SkillDefData).GetField("v" + n)!.SetValue(row, pair[(eq + 1)..]);
            i++;
        }

        return SkillDefParser.Build(row);
    }

    /// <summary>A unit whose hits never crit, miss or get dodged, with neutral elements and no armour.</summary>
    public static UnitData Neutral(int slot, int team, double hp = 1000, double dps = 100, double range = 3000)
    {
        var d = FightFixture.Unit(slot, team, hp: hp, dps: dps, range: range);
        d.CritChance = 0;
        d.DodgeChance = 0;
        d.HitChance = 1;
        return d;
    }

    /// <summary>The first skill of a kind on a unit.</summary>
    public static T Skill<T>(Unit unit)
        where T : class => unit.SkillManager.FindFirst<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Steps a started fight until the condition holds or the step budget runs out.</summary>
    public static void StepUntil(Fight fight, Func<bool> done, int maxSteps = 2000)
    {
        for (var i = 0; i < maxSteps && !done() && !fight.FightData.IsFinished; i++)
        {
            fight.Update(FightFixture.Step);
        }
    }
}
