/*
 * Builds a small started fight in which buff tests can place buffs and read them back. The
 * constructor adds the buff rows to the fight data first and then starts the fight, so a test
 * names its rows up front. Row describes a kind of buff and Entry one placing of it; Give applies
 * an entry through a skill, by default from Me to Enemy, and Stack lists what a unit then holds.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>A started one-on-one fight with the buff rows a test needs, and short ways to place buffs.</summary>
internal sealed class SkillsFixture
{
    public SkillsFixture(params BuffData[] rows)
    {
        var data = FightFixture.Data(11, new[] { Neutral(1, 0) }, new[] { Neutral(1, 1) });
        // Placing an attack speed buff also places a silent Dps companion, so its row is present
        // for each test and cannot be dispelled.
        data.BuffDatas.Add(Row("SilentDpsBuff", stat: "Dps", dispellable: false, stack: "Stack"));
        data.BuffDatas.Add(Row("StatSteal", stack: "Stack"));
        data.BuffDatas.Add(Row("StatGain", stack: "Stack"));
        data.BuffDatas.AddRange(rows);
        Fight = FightFixture.Started(data);
        Me = Fight.Teams[0][0];
        Enemy = Fight.Teams[1][0];
        Skill = Me.SkillManager.List[0];
        EnemySkill = Enemy.SkillManager.List[0];
    }

    public Fight Fight { get; }

    public Unit Me { get; }

    public Unit Enemy { get; }

    /// <summary>A skill of <see cref="Me"/>: buffs it places have Me as caster.</summary>
    public Skill Skill { get; }

    /// <summary>A skill of <see cref="Enemy"/>, a second caster.</summary>
    public Skill EnemySkill { get; }

    /// <summary>
    /// Crit and dodge are set to 0 so that those chances do not disturb the numbers a test expects.
    /// </summary>
    public static UnitData Neutral(int slot, int team)
    {
        var d = FightFixture.Unit(slot, team);
        d.CritChance = 0;
        d.DodgeChance = 0;
        return d;
    }

    public static BuffData Row(
        string id,
        string stat = "Armor",
        string stack = "Stack",
        int limit = 0,
        bool positive = true,
        bool dispellable = true,
        bool cc = false,
        string type = "Buff",
        string code = "Buff",
        bool refresh = false,
        params string[] tags) =>
        new(id, type, code, new HashSet<string>(tags), string.Empty, string.Empty, cc, positive, dispellable, stat, stack, 0, limit, string.Empty, refresh, null);

    /// <summary>
    /// A durationMax left at int.MinValue means the same as duration, so the range shrinks to one
    /// value: Entry("A", 10) gets -1 for both ends. Chance 1 keeps the placing from depending on
    /// luck.
    /// </summary>
    public static BuffSkillData Entry(string id, double value, int duration = -1, bool additive = true, bool percentage = false, int durationMax = int.MinValue) => new()
    {
        Id = id,
        Value = value,
        DurationMin = duration,
        DurationMax = durationMax == int.MinValue ? duration : durationMax,
        Additive = additive,
        ValueIsPercentage = percentage,
        Chance = 1,
        BuffValueSource = BuffValueSource.BuffValue,
        Target = Target.Target,
    };

    /// <summary>Places a buff from <paramref name="caster"/> on <paramref name="target"/> through the whole hand-off.</summary>
    public bool Give(BuffSkillData entry, Unit? target = null, Skill? caster = null) =>
        (caster ?? Skill).AddNewBuffToUnit(entry, target ?? Enemy);

    /// <summary>
    /// The manager fills the list it is given. A null caster does not narrow the search, so buffs
    /// placed by Me are found too.
    /// </summary>
    public List<Buff> Stack(Unit unit, string id, Unit? caster)
    {
        var list = new List<Buff>();
        unit.BuffManager.GetBuffs(id, caster, list);
        return list;
    }
}
