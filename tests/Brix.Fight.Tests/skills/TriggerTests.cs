/*
 * Checks when a skill's trigger fires, by attaching a probe skill to the own unit of a small
 * fixture fight and counting the entries in its Firings list. Attach takes the probe from the
 * fight's skill factory and adds it to the unit, with the rules built by Rules or written out in
 * the test. The tests then step the probe, use skills, give buffs, deal hits through Hit or
 * dispatch a fight event by hand. Two tests call ValidateTrigger directly with a trigger kind of
 * None, so that only the source, target and status rules decide.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class TriggerTests
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so no buffs, firings or random draws carry
    /// over from one case to the next. The three rows differ in what the triggers look at: "cc" is
    /// crowd control, "plain" is neither that nor given a stack type here, and "pile" stacks.
    /// </summary>
    private readonly SkillsFixture _f = new(Row("cc", type: "Stun", cc: true, positive: false), Row("plain"), Row("pile", stack: "Stack"));

    /// <summary>
    /// The limit is counted down by one per firing, also from -1, which means no limit: nine
    /// firings leave -10. A limit of 0 blocks the trigger from the start. With a delay of 100, two
    /// steps of 40 make only 80 and the third makes 120, so nine steps give three firings.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-1, 0, 9)]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 100, 3)]
    public void Every_frame_under_limit_and_delay(int limit, int delay, int firings)
    {
        var probe = Attach(Rules(Trigger.EveryFrame, limit: limit, delay: delay));
        for (var i = 0; i < 9; i++)
        {
            probe.Update(40);
        }

        Assert.Equal(firings, probe.Firings.Count);
        Assert.Equal(limit - firings, probe.Trigger.TriggerLimit);
    }

    /// <summary>
    /// One draw is expected even where the product is 0 and the outcome is certain. The number of
    /// draws therefore does not depend on the chance, and later random results in the fight keep
    /// their place in the sequence.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, 1, 0)]
    [InlineData(1.0, 0.0, 1, 0)]
    [InlineData(1.0, 1.0, 1, 1)]
    public void Chance_is_base_plus_skill_chance_times_the_coefficient_with_one_draw(double chance, double coef, long draws, int firings)
    {
        var probe = Attach(Rules(Trigger.EveryFrame, chance: chance));
        probe.Stats.Set(StatName.TriggerChanceCoef, coef);
        // Taken as a difference, because setting up the fight and the probe may already have
        // drawn.
        var before = _f.Fight.Random.DrawCount;
        probe.Update(40);

        Assert.Equal(draws, _f.Fight.Random.DrawCount - before);
        Assert.Equal(firings, probe.Firings.Count);
    }

    /// <summary>
    /// Chance is 1 here, so the missing firing can only come from the disabled state, and the
    /// unchanged draw count shows that this is checked before the chance is rolled.
    /// </summary>
    [Fact]
    public void A_disabled_owner_neither_fires_nor_draws()
    {
        var probe = Attach(Rules(Trigger.EveryFrame));
        probe.Disable();
        var before = _f.Fight.Random.DrawCount;
        probe.Update(40);

        Assert.Empty(probe.Firings);
        Assert.Equal(before, _f.Fight.Random.DrawCount);
    }

    /// <summary>
    /// With a value of 2 the trigger fires on every second matching use, so four uses give two
    /// firings. The enemy's use and the probe's own use must add nothing.
    /// </summary>
    [Fact]
    public void Skill_used_counts_uses_of_the_named_skill_and_never_its_own()
    {
        var basic = _f.Me.SkillManager.List[0];
        var probe = Attach(Rules(Trigger.SkillUsed, value: 2, text: basic.Id!, source: TriggerSource.Self, target: TriggerTarget.Enemy));
        for (var i = 0; i < 4; i++)
        {
            basic.Use(_f.Enemy);
        }

        _f.EnemySkill.Use(_f.Me);
        probe.Use(_f.Enemy);

        Assert.Equal(2, probe.Firings.Count);
        Assert.All(probe.Firings, x => Assert.Same(basic, x.Skill));
    }

    /// <summary>
    /// Removing the skill must also take its listener off the fight's events. If the old listener
    /// stayed, the reused instance would hear one buff twice and record two firings.
    /// </summary>
    [Fact]
    public void A_pooled_owner_attached_again_in_the_same_fight_listens_once()
    {
        var probe = Attach(Rules(Trigger.BuffReceived));
        var data = (ProbeTriggerSkillData)probe.GetData()!;
        _f.Me.SkillManager.RemoveSkill(data.Id!);
        var again = (ProbeTriggerSkill)_f.Fight.Factories.SkillFactory.GetSkillForSkillData(data);
        // Guards the premise of the test: with a fresh instance the single firing below would
        // prove nothing about reuse.
        Assert.Same(probe, again);
        _f.Me.SkillManager.AddSkill(again);
        probe.Firings.Clear();

        _f.Give(Entry("plain", 1));
        Assert.Single(probe.Firings);
    }

    /// <summary>
    /// "CC" matches by the buff's crowd control flag, an empty text matches whatever buff arrives,
    /// and other text must name the buff, so "pile" ignores "plain".
    /// </summary>
    [Theory]
    [InlineData("CC", "cc", 1)]
    [InlineData("CC", "plain", 0)]
    [InlineData("", "plain", 1)]
    [InlineData("pile", "plain", 0)]
    public void Buff_received_matches_crowd_control_ids_or_tags(string text, string buff, int firings)
    {
        var probe = Attach(Rules(Trigger.BuffReceived, text: text));
        _f.Give(Entry(buff, 1));

        Assert.Equal(firings, probe.Firings.Count);
        if (firings > 0)
        {
            // The receiver is recorded as the trigger's source and the other side as its target,
            // so buffs placed by such a trigger would go to the enemy.
            Assert.Same(_f.Me, probe.Trigger.LastTriggerSource);
            Assert.Same(_f.Enemy, probe.Trigger.LastTriggerTarget);
        }
    }

    /// <summary>
    /// Four stacks arrive one by one. The count stays at 1 on the fourth, so the trigger reacts to
    /// reaching the value and not to being at or above it.
    /// </summary>
    [Fact]
    public void Buff_at_stacks_fires_when_the_third_stack_arrives()
    {
        var probe = Attach(Rules(Trigger.BuffAtStacks, value: 3));
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            _f.Give(Entry("pile", 1));
            counts.Add(probe.Firings.Count);
        }

        Assert.Equal(new[] { 0, 0, 1, 1 }, counts);
    }

    /// <summary>
    /// The limit is half health. Going from 0.6 to 0.4 crosses it and fires; going from 0.4 to 0.3
    /// starts below it and does not.
    /// </summary>
    [Theory]
    [InlineData(0.6, 0.4, 1)]
    [InlineData(0.4, 0.3, 0)]
    public void Health_dropped_under_fires_on_the_crossing_hit_only(double before, double now, int firings)
    {
        var probe = Attach(Rules(Trigger.HealthDroppedUnderPercentage, value: 0.5, target: TriggerTarget.Enemy));
        // Health now and RelativeHpBefore are set by hand and the event is dispatched directly, so
        // the crossing does not depend on any damage calculation.
        _f.Enemy.Stats.Hp = _f.Enemy.GetTotalStatValue(StatName.MaxHp) * now;
        var hit = _f.Fight.Factories.DamageResultFactory.Get();
        hit.Caster = _f.Me;
        hit.Target = _f.Enemy;
        hit.RelativeHpBefore = before;
        _f.Fight.Events.SkillDealtDamage.Dispatch(_f.EnemySkill, hit);

        Assert.Equal(firings, probe.Firings.Count);
    }

    /// <summary>
    /// A value of 0 accepts each of the three jumps, while 2 accepts only the jump with that
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 2 })]
    public void Chain_jump_on_every_jump_or_one_numbered_jump(double value, int[] jumps)
    {
        var probe = Attach(Rules(Trigger.ChainJump, value: value, target: TriggerTarget.Enemy));
        var fired = new List<int>();
        for (var jump = 1; jump <= 3; jump++)
        {
            var n = probe.Firings.Count;
            _f.Fight.Events.ChainJumpedOnUnit.Dispatch(_f.Skill, _f.Enemy, jump);
            if (probe.Firings.Count > n)
            {
                fired.Add(jump);
            }
        }

        Assert.Equal(jumps, fired);
    }

    /// <summary>
    /// The names are checked against the enemy, the target passed to ValidateTrigger. It passes for
    /// "Fire" and "Warrior" together, but one name that does not hold, such as "Stunned", refuses
    /// the whole set. "None" passes alone and fails next to "Fire".
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "None" }, true)]
    [InlineData(new[] { "None", "Fire" }, false)]
    [InlineData(new[] { "Fire", "Warrior" }, true)]
    [InlineData(new[] { "Stunned", "Fire" }, false)]
    [InlineData(new[] { "Water" }, false)]
    public void Status_sets_require_every_member(string[] states, bool passes)
    {
        var probe = Attach(new TriggerData
        {
            Trigger = Trigger.None,
            TriggerTarget = TriggerTarget.Any,
            TriggerSource = TriggerSource.Any,
            TriggerTargetStatus = new HashSet<string>(states),
        });

        Assert.Equal(passes, probe.Trigger.ValidateTrigger(_f.Me, _f.Enemy));
    }

    /// <summary>
    /// The target is the enemy in each case, so only Enemy and Any let it through. None refuses it
    /// and is not another word for Any.
    /// </summary>
    [Theory]
    [InlineData(TriggerTarget.Self, false)]
    [InlineData(TriggerTarget.Enemy, true)]
    [InlineData(TriggerTarget.Friend, false)]
    [InlineData(TriggerTarget.Any, true)]
    [InlineData(TriggerTarget.None, false)]
    public void Target_rules_relative_to_the_own_unit(TriggerTarget rule, bool passes)
    {
        var probe = Attach(Rules(Trigger.None, target: rule));

        Assert.Equal(passes, probe.Trigger.ValidateTrigger(_f.Me, _f.Enemy));
    }

    // Hits by the own basic attack on the enemy and by the enemy's (of the same row) on the own unit, against each rule set.
    [Theory]
    [InlineData(Trigger.DamageDealt, TriggerSource.Self, TriggerTarget.Enemy, "", 1, 0)]
    [InlineData(Trigger.DamageDealt, TriggerSource.Enemy, TriggerTarget.Self, "", 0, 1)]
    [InlineData(Trigger.DamageDealt, TriggerSource.Any, TriggerTarget.Any, "", 1, 1)]
    [InlineData(Trigger.DamageDealt, TriggerSource.Any, TriggerTarget.Any, "named", 1, 1)]
    [InlineData(Trigger.DamageDealt, TriggerSource.Self, TriggerTarget.Any, "named", 1, 0)]
    [InlineData(Trigger.DamageDealt, TriggerSource.Any, TriggerTarget.Any, "nobody", 0, 0)]
    [InlineData(Trigger.CriticalHitDealt, TriggerSource.Any, TriggerTarget.Any, "", 0, 0)]
    [InlineData(Trigger.NonCritDamageDealt, TriggerSource.Any, TriggerTarget.Any, "", 1, 0)]
    [InlineData(Trigger.NonCritDamageReceived, TriggerSource.Any, TriggerTarget.Any, "", 0, 1)]
    public void Damage_dealt_fires_on_the_hits_its_kind_source_target_and_skill_rules_allow(Trigger kind, TriggerSource source, TriggerTarget target, string text, int byOwn, int byEnemy)
    {
        var basic = _f.Me.SkillManager.List[0];
        // Attribute arguments must be constants, so "named" stands in for the id that is known
        // only once the fixture exists. Both attackers use the same row, so the name alone lets
        // both hits through and the source rule has to tell them apart.
        var probe = Attach(Rules(kind, text: text == "named" ? basic.Id! : text, source: source, target: target));
        Assert.Equal((byOwn, byEnemy), (Hit(basic, _f.Enemy, probe), Hit(_f.EnemySkill, _f.Me, probe)));

        // The same owner from the pool, started again with a skill rule and then a source rule that refuse both
        // hits, follows the new ones.
        foreach (var refusing in new[] { Rules(kind, text: "nobody"), Rules(kind, source: TriggerSource.None) })
        {
            var data = (ProbeTriggerSkillData)probe.GetData()!;
            _f.Me.SkillManager.RemoveSkill(data.Id!);
            data.Trigger = refusing;
            var again = (ProbeTriggerSkill)_f.Fight.Factories.SkillFactory.GetSkillForSkillData(data);
            // The new rules must reach the same object, otherwise a listener or rule left from its
            // first start could not show up.
            Assert.Same(probe, again);
            _f.Me.SkillManager.AddSkill(again);
            Assert.Equal((0, 0), (Hit(basic, _f.Enemy, probe), Hit(_f.EnemySkill, _f.Me, probe)));
        }
    }

    /// <summary>
    /// The buff entry has the value 3, and one firing places one stack with that value on the
    /// enemy, with the own unit as its caster.
    /// </summary>
    [Fact]
    public void A_firing_places_the_owners_buffs_on_the_trigger_target()
    {
        var probe = Attach(Rules(Trigger.SkillUsed, source: TriggerSource.Self, target: TriggerTarget.Enemy, limit: 1), Entry("pile", 3));
        _f.Me.SkillManager.List[0].Use(_f.Enemy);

        Assert.Single(probe.Firings);
        Assert.Equal(3, Assert.Single(_f.Stack(_f.Enemy, "pile", _f.Me)).Value);
    }

    // A sure, non-critical hit by the skill, told to the skill as dealt; the probe's firings it caused.
    private int Hit(Skill skill, Unit target, ProbeTriggerSkill probe)
    {
        // Counted before the damage is dealt, so firings caused by either the damage or the notice
        // afterwards are included, and earlier ones are not.
        var before = probe.Firings.Count;
        var p = _f.Fight.Factories.DamageParametersFactory.GetDefault();
        p.CanCrit = p.CanMiss = p.CanBeDodged = false;
        var result = target.Damage(null, skill, 1, p);
        skill.OnDamageDealt(result);
        // Returned only after the listeners have read the result, since the pool may hand the same
        // object out again.
        _f.Fight.Factories.DamageResultFactory.Return(result);
        return probe.Firings.Count - before;
    }

    /// <summary>
    /// The defaults let everything through: a sure chance, no limit, no delay, any source and any
    /// target. A test therefore names only the rule it is about.
    /// </summary>
    private static TriggerData Rules(Trigger kind, double chance = 1, int limit = -1, int delay = 0, double value = 0, string text = "", TriggerSource source = TriggerSource.Any, TriggerTarget target = TriggerTarget.Any) => new()
    {
        Trigger = kind,
        TriggerChance = chance,
        TriggerSkillType = TriggerSkillType.Any,
        TriggerLimit = limit,
        TriggerDelay = delay,
        TriggerValue = value,
        TriggerValueString = text,
        TriggerSource = source,
        TriggerTarget = target,
    };

    /// <summary>
    /// The id is fixed, and the tests that detach the probe remove it by that id. Going through the
    /// factory instead of a constructor is what makes pooled reuse possible.
    /// </summary>
    private ProbeTriggerSkill Attach(TriggerData trigger, params BuffSkillData[] buffs)
    {
        var skill = (ProbeTriggerSkill)_f.Fight.Factories.SkillFactory.GetSkillForSkillData(ProbeTriggerSkill.Data("probe", trigger, buffs));
        _f.Me.SkillManager.AddSkill(skill);
        return skill;
    }
}
