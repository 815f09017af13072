using System.Globalization;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// A started two-against-two fight (A1, A2 against B1, B2) of neutral units at half health with one kind on
/// one unit; B1 carries two stacks of the negative buff "neg" placed by A2. Buff rows: "bf" (positive, Dps),
/// "neg" (negative, tag "tagN"), and the stat steal and gain rows.
/// </summary>
internal sealed class KindTableFixture
{
    public const string Kind = "k";

    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);

    public KindTableFixture(string owner, SkillData kind, int seed = 5)
    {
        string[] names = { "A1", "A2", "B1", "B2" };
        var data = new[] { Unit(1, 0), Unit(2, 0), Unit(1, 1), Unit(2, 1) };
        data[Array.IndexOf(names, owner)].Skills.Add(kind);
        var fight = FightFixture.Data(seed, data.Take(2), data.Skip(2));
        fight.BuffDatas.Add(SkillsFixture.Row("SilentDpsBuff", stat: "Dps", dispellable: false));
        // Plain stat buffs stand in for the steal and gain rows; the steal kinds here all take MaxHp.
        fight.BuffDatas.Add(SkillsFixture.Row("StatSteal", stat: "MaxHp"));
        fight.BuffDatas.Add(SkillsFixture.Row("StatGain", stat: "MaxHp"));
        fight.BuffDatas.Add(SkillsFixture.Row("bf", stat: "Dps"));
        fight.BuffDatas.Add(SkillsFixture.Row("neg", stat: "Armor", positive: false, tags: "tagN"));
        Fight = FightFixture.Started(fight);
        for (var i = 0; i < names.Length; i++)
        {
            _units[names[i]] = Fight.GetUnit(data[i]);
        }

        Owner = _units[owner];
        Skill = Owner.SkillManager.List.First(s => s.Id == Kind);
        var a2Basic = this["A2"].SkillManager.List[0];
        a2Basic.AddNewBuffToUnit(SkillsFixture.Entry("neg", 0), this["B1"]);
        a2Basic.AddNewBuffToUnit(SkillsFixture.Entry("neg", 0), this["B1"]);
    }

    public Fight Fight { get; }

    public Unit Owner { get; }

    public Skill Skill { get; }

    public Unit this[string name] => _units[name];

    /// <summary>Trigger columns: always fires (for basic attacks unless told), no limit, no delay, no status rules.</summary>
    public static string Trigger(string trigger, string source = "Any", string target = "Any", string skillType = "Basic") =>
        $"Trigger={trigger};TriggerChance=1;TriggerSkillType={skillType};TriggerLimit=-1;TriggerValue=0;TriggerDelay=0;TriggerTarget={target};TriggerSource={source}";

    /// <summary>Buff columns for one entry "bf" (or another id) of value 5, without time limit, placed on the handed target.</summary>
    public static string Buff(string id = "bf", string target = "Target", string modifier = "All") =>
        $"BuffDistribution=All;BuffId={id};BuffValue=5;BuffDuration=-1;Additive=true;BuffValueIsPercentage=false;Chance=1;BuffTarget={target};BuffTargetModifier={modifier};BuffTargeting=Nearest;BuffValueSource=BuffValue;BuffValueStat=None;BuffStatSource=Self";

    /// <summary>A1's basic skill hits B1 for 100 and reports it, as a landed basic hit does.</summary>
    public void BasicHit()
    {
        var basic = this["A1"].SkillManager.List[0];
        var r = this["B1"].Damage(null, basic, 100, Fight.Factories.DamageParametersFactory.GetDefault());
        basic.OnDamageDealt(r);
        basic.OnDamageDealtCumulative(r, 1);
        Fight.Factories.DamageResultFactory.Return(r);
    }

    /// <summary>The observed value: "A1" hit points, "A1:bf" stacks, "A1:energy", "A1:skills", "A1:MaxHp", "A1:special" (1 enabled), "dealt", "healed".</summary>
    public double Observe(string what)
    {
        if (what == "dealt")
        {
            return Skill.Stats.GetValue(StatName.TotalDamageDealt);
        }

        if (what == "healed")
        {
            return Skill.Stats.GetValue(StatName.TotalHealingDealt);
        }

        var parts = what.Split(':');
        var unit = this[parts[0]];
        if (parts.Length == 1)
        {
            return unit.Stats.Hp;
        }

        return parts[1] switch
        {
            "energy" => unit.Stats.Energy,
            "skills" => unit.SkillManager.List.Count,
            "MaxHp" => unit.GetTotalStatValue(StatName.MaxHp),
            "special" => unit.SkillManager.List.First(s => s.Id == "special").IsEnabled ? 1 : 0,
            _ => unit.BuffManager.GetStackCount(parts[1], null),
        };
    }

    public static double Parse(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static UnitData Unit(int slot, int team)
    {
        var d = KindFixture.Neutral(slot, team, hp: 1000, dps: 1);
        d.Hp = 500;
        return d;
    }
}
