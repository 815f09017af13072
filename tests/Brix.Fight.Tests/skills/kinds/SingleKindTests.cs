/*
 * Checks single skill kinds by calling Use or SetData on them directly, with no fight updates in
 * between. Pair builds a fight of one unit against one, with the given rows on the first unit, and
 * KindFixture.Skill picks the live skill out of that unit by its type. The tests cover suicide,
 * changing a parameter of another skill, and the refusal of parameters that belong to a different
 * kind.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

public class SingleKindTests
{
    /// <summary>
    /// The rows are added to the record before the fight is constructed, so that the unit made from
    /// it has these skills. The record is returned too, for tests that check that the loaded rows
    /// stay as they were.
    /// </summary>
    private static (Fight Fight, Unit A, Unit B, UnitData AData) Pair(params SkillData[] skills)
    {
        var a = KindFixture.Neutral(1, 0);
        var b = KindFixture.Neutral(1, 1);
        a.Skills.AddRange(skills);
        var fight = new Fight(FightFixture.Data(9, new[] { a }, new[] { b }), new FightFactories());
        return (fight, fight.GetUnit(a), fight.GetUnit(b), a);
    }

    [Fact]
    public void A_suicide_kills_its_unit_with_no_hit_points_left_and_only_once()
    {
        (var fight, var a, var b, _) = Pair(KindFixture.Row("s", "Suicide", string.Empty));
        var deaths = 0;
        fight.Events.UnitDied.Add((u, _) => deaths += u == a ? 1 : 0);
        var suicide = KindFixture.Skill<SuicideSkill>(a);

        suicide.Use(b);
        // The repeat must change nothing: the checks below still expect one death and a use count
        // of 1.
        suicide.Use(b);

        Assert.Equal(0, a.Stats.Hp);
        // Death has to show in both places, the live status and the record.
        Assert.False(a.Status.Alive);
        Assert.False(a.Data.IsAlive);
        Assert.Equal(1, deaths);
        Assert.Equal(1, suicide.UseCount);
    }

    [Fact]
    public void A_disabled_suicide_does_nothing()
    {
        (_, var a, var b, _) = Pair(KindFixture.Row("s", "Suicide", string.Empty));
        var suicide = KindFixture.Skill<SuicideSkill>(a);
        suicide.Disable();
        suicide.Use(b);
        Assert.True(a.Status.Alive);
    }

    /// <summary>
    /// Each use starts from the value the last one left: 3 * 2 = 6, then 6 * 2 = 12. The data is
    /// fetched again through GetData after each use, because the change lands on a copy and not on
    /// the row held in hit.
    /// </summary>
    [Fact]
    public void A_value_change_doubles_on_every_use_on_a_private_copy_of_the_parameters()
    {
        var hit = KindFixture.Row("hit", "DamageBasedOnStat", "EnergyCost=100;Target=Enemy;Targeting=Nearest;StatForValue=Dps;ValueCoef=1;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=3");
        var change = KindFixture.Row("c", "ChangeSkillValue", "SkillId=hit;Parameter=DefaultArmorPenetration;Modificator=2;IsPercentage=true");
        (_, var a, var b, var aData) = Pair(hit, change);
        var changer = KindFixture.Skill<ChangeSkillValueSkill>(a);
        var target = KindFixture.Skill<DamageBasedOnStatSkill>(a);

        changer.Use(b);
        Assert.Equal(6, ((DamageBasedOnStatSkillData)target.GetData()!).DefaultArmorPenetration);
        changer.Use(b);
        Assert.Equal(12, ((DamageBasedOnStatSkillData)target.GetData()!).DefaultArmorPenetration);

        // The loaded row, shared by every unit and fight, is unchanged and not marked.
        Assert.Equal(3, ((DamageBasedOnStatSkillData)hit).DefaultArmorPenetration);
        Assert.False(hit.IsModified);
        // The unit's record still holds the very same row object, so the copy lives only in the
        // skill.
        Assert.Same(hit, aData.Skills.Single(s => s.Id == "hit"));
        Assert.True(target.GetData()!.IsModified);
    }

    /// <summary>
    /// Without percentage the modifier is added to the starting 3: 3 + 2 = 5, and 3 + (-3) = 0.
    /// </summary>
    [Theory]
    [InlineData("SkillId=hit;Parameter=DefaultArmorPenetration;Modificator=2;IsPercentage=false", 5)]
    [InlineData("SkillId=hit;Parameter=DefaultArmorPenetration;Modificator=-3;IsPercentage=false", 0)]
    public void A_value_change_adds_without_percentage(string pairs, double expected)
    {
        var hit = KindFixture.Row("hit", "DamageBasedOnStat", "EnergyCost=100;Target=Enemy;Targeting=Nearest;StatForValue=Dps;ValueCoef=1;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=3");
        (_, var a, var b, _) = Pair(hit, KindFixture.Row("c", "ChangeSkillValue", pairs));
        KindFixture.Skill<ChangeSkillValueSkill>(a).Use(b);
        Assert.Equal(expected, ((DamageBasedOnStatSkillData)KindFixture.Skill<DamageBasedOnStatSkill>(a).GetData()!).DefaultArmorPenetration);
    }

    /// <summary>
    /// Three separate failures: no skill has the id, the skill has no such parameter, and ValueCoef
    /// is set in the row but is not a double that can be written. The error comes out of Use, not
    /// out of building the fight.
    /// </summary>
    [Theory]
    [InlineData("SkillId=missing;Parameter=DefaultArmorPenetration;Modificator=2;IsPercentage=true", "is missing skill: missing")]
    [InlineData("SkillId=hit;Parameter=Nothing;Modificator=2;IsPercentage=true", "failed to GetValue")]
    [InlineData("SkillId=hit;Parameter=ValueCoef;Modificator=2;IsPercentage=true", "is not a writable double")]
    public void A_value_change_naming_no_skill_or_no_double_fails(string pairs, string message)
    {
        var hit = KindFixture.Row("hit", "DamageBasedOnStat", "EnergyCost=100;Target=Enemy;Targeting=Nearest;StatForValue=Dps;ValueCoef=1;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On");
        (_, var a, var b, _) = Pair(hit, KindFixture.Row("c", "ChangeSkillValue", pairs));
        // ThrowsAny also accepts derived exception types, so the message is what tells the three
        // cases apart.
        var e = Assert.ThrowsAny<Exception>(() => KindFixture.Skill<ChangeSkillValueSkill>(a).Use(b));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("DamageBasedOnStat", "DamageBasedOnStatSkill.SetData wrong data: ")]
    [InlineData("Sacrifice", "Wrong data set to SacrificeSkill: ")]
    [InlineData("ChangeSkillValue", "ChangeSkillValueSkill.SetData wrong data: ")]
    [InlineData("BonusDamageBasedOnStat", "BonusDamageBasedOnStatSkill.SetData wrong data: ")]
    [InlineData("Multishot", "Wrong data set to MultishotSkill: ")]
    public void A_kind_refuses_parameters_of_another_kind(string code, string message)
    {
        // The foreign row must differ in kind from the skill under test. Suicide serves for all
        // cases but DamageBasedOnStat, which gets a MindControl row.
        var other = code == "DamageBasedOnStat"
            ? KindFixture.Row("x", "MindControl", "Target=Enemy;Targeting=Nearest")
            : KindFixture.Row("x", "Suicide", string.Empty);
        // The skill is first created from a row of its own kind, with the pairs listed for that
        // kind, so the failure can only come from the later SetData call.
        var skill = QuillMoor.FightCore.SkillKinds.CreateSkillFor(KindFixture.Row("k", code, code switch
        {
            "DamageBasedOnStat" => "EnergyCost=1;Target=Enemy;Targeting=Nearest;StatForValue=Dps;SpecialStatSource=Self;Crit=On",
            "Multishot" => "NumberOfTargets=1;BonusProjectiles=1;ProjectileDistribution=1;ProjectileTargeting=Nearest",
            _ => string.Empty,
        }))!;
        var e = Assert.ThrowsAny<ArgumentException>(() => skill.SetData(other));
        // Only the start is compared, because the message goes on after the colon with details of
        // the rejected data.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }
}
