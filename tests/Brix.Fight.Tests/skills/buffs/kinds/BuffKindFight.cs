using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>
/// A small started fight without chance in its hits (no crits, dodges or misses, no armor): A and its ally L
/// on the left; B (nearest), R (a ranger with few hit points) and S (a strong support, farthest) on the right.
/// Buffs are given by hand and hits dealt directly, so each row of a table sees exactly one effect.
/// </summary>
internal sealed class BuffKindFight
{
    private int _nextId;

    public BuffKindFight(int seed = 7, FightFactories? factories = null)
    {
        var data = FightFixture.Data(
            seed,
            new[] { Quiet(FightFixture.Unit(1, 0, element: "Fire")), Quiet(FightFixture.Unit(2, 0, element: "Water", profession: "Support")) },
            new[]
            {
                Quiet(FightFixture.Unit(1, 1, element: "Metal")),
                Quiet(FightFixture.Unit(3, 1, hp: 500, element: "Water", profession: "Ranger")),
                Quiet(FightFixture.Unit(7, 1, hp: 2000, dps: 300, element: "Sun", profession: "Support")),
            });
        data.NegativePushbackCap = 2000;
        Fight = new Fight(data, factories ?? new FightFactories());
        Fight.Start();
        A = Fight.Teams[0][0];
        L = Fight.Teams[0][1];
        B = Fight.Teams[1][0];
        R = Fight.Teams[1][1];
        S = Fight.Teams[1][2];
    }

    public Fight Fight { get; }

    public Unit A { get; }

    public Unit L { get; }

    public Unit B { get; }

    public Unit R { get; }

    public Unit S { get; }

    public static BasicAttackSkill Basic(Unit unit) => unit.SkillManager.GetSkill<BasicAttackSkill>();

    public static SpecialSkill Special(Unit unit) => unit.SkillManager.GetSkill<SpecialSkill>();

    /// <summary>A buff row of the kind, added to the fight's definitions.</summary>
    public BuffData Row(string code, string parameters = "", string stat = "", bool positive = true, bool dispellable = true, string stackType = "Stack", int tickRate = 0, int stackLimit = 0, bool cc = false, string type = "Buff", string? id = null, params string[] tags)
    {
        var data = new BuffData(id ?? code + "-" + _nextId++, type, code, new HashSet<string>(tags), string.Empty, string.Empty, cc, positive, dispellable, stat, stackType, tickRate, stackLimit, parameters, false, null);
        Fight.AddBuffData(data);
        return data;
    }

    /// <summary>Creates a buff of the row from the caster's basic attack and offers it to the holder; null when refused.</summary>
    public Buff? Give(Unit holder, BuffData row, double value, Unit? caster = null, double durationMs = -1)
    {
        Skill skill = Basic(caster ?? holder);
        var buff = Fight.Factories.BuffFactory.CreateBuff(row, skill, value, durationMs);
        return skill.AddBuffToUnit(buff, holder) ? buff : null;
    }

    public Buff? Give(Unit holder, string code, double value, string parameters = "", Unit? caster = null) =>
        Give(holder, Row(code, parameters), value, caster);

    /// <summary>One hit of <paramref name="damage"/> from a skill of <paramref name="from"/>; the result's numbers are copied before it goes back.</summary>
    public Hit Strike(Unit from, Unit to, double damage, bool special = false, bool test = false)
    {
        Skill skill = special ? Special(from) : Basic(from);
        var p = Fight.Factories.DamageParametersFactory.GetDefault();
        p.IsTestOnly = test;
        var r = to.Damage(null, skill, damage, p);
        var hit = new Hit(r.FinalDamage, r.ShieldDamage, r.IsDodge, r.IsMiss, to.Stats.Hp);
        Fight.Factories.DamageResultFactory.Return(r);
        return hit;
    }

    /// <summary>Steps only the unit's buffs.</summary>
    public void StepBuffs(Unit unit, int steps, double deltaTime = 100)
    {
        for (var i = 0; i < steps; i++)
        {
            unit.BuffManager.Update(deltaTime);
        }
    }

    /// <summary>Stacks of the row's id on the unit, from any caster.</summary>
    public static int Count(Unit unit, BuffData row) => unit.BuffManager.GetStackCount(row.Id, null);

    private static UnitData Quiet(UnitData d)
    {
        d.CritChance = 0;
        d.DodgeChance = 0;
        d.HitChance = 1;
        d.Armor = 0;
        return d;
    }
}

internal readonly record struct Hit(double Damage, double Absorbed, bool Dodged, bool Missed, double HpAfter);
