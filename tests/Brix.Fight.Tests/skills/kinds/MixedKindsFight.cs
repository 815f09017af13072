/*
 * Builds and plays complete ten-unit fights in which each unit carries two extra skill rows, so
 * that many skill kinds meet in one run. Data assembles the units for a seed from the shared Kits;
 * Run and ActiveSkills both start from it and step until the data reports the end. Run turns the
 * whole course into text that can be compared between runs, on factories the caller chooses, while
 * ActiveSkills collects skill ids through event handlers. The rows in Kits are shared between the
 * fights, so a fight must leave them unchanged.
 */
using System.Text;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>A five-against-five fight whose units carry a mix of skill kinds; rows are parsed once and shared, as loaded rows are.</summary>
internal static class MixedKindsFight
{
    /// <summary>
    /// Neither this text nor Chain ends in a semicolon, so a row that builds on one of them has to
    /// put a semicolon before its next pair.
    /// </summary>
    private const string Special = "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Enemy;Targeting=LowestHp";
    /// <summary>
    /// The "react" row swaps the exact text JumpCoef=0.7 for 0.2 with string.Replace, which changes
    /// nothing and reports nothing when the text is not found. A new coefficient here therefore
    /// needs the same edit there.
    /// </summary>
    private const string Chain = "BaseJumpCoef=1;JumpCoef=0.7;NumberOfJumps=2;CanHitSameAgain=false;IgnoreFirst=false;Heal=false;Chance=1;JumpTeam=EnemyTeam;JumpTargeting=Nearest;PreferringNonHitTarget=true";

    /// <summary>
    /// Position decides the owner: entry i goes to unit i in Data, so 0 to 4 arm the left team and
    /// 5 to 9 the right one, and all ten entries are needed. Lazy runs the parsing once, on first
    /// use, even when tests ask from several threads. The "res" row rewrites TriggerLimit=-1 to 1
    /// by text, so it depends on the trigger helper spelling that pair in exactly this way.
    /// </summary>
    private static readonly Lazy<SkillData[][]> Kits = new(() => new[]
    {
        new[] { Row("aoe", "AoEDamageBasedOnStat", Special + ";NumberOfLines=2;AoERange=3000;AoECenter=OnTarget;TargetTeam=EnemyTeam;ValueCoef=2;StatForValue=Dps;SpecialStatSource=Self;Crit=On;DefaultArmorPenetration=0"), Row("tbuff", "TriggerBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + KindTableFixture.Buff("neg")) },
        new[] { Row("chain", "ChainBasedOnStat", Special + ";" + Chain + ";ValueCoef=2;StatForValue=Dps;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=0"), Row("nth", "BasicAttackHitNumberDamage", "DamageCoef=0.5;HitNumber=3;RepeatAttack=true") },
        new[] { Row("heal", "AoEHealBasedOnStat", "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Friend;Targeting=LowestHp;NumberOfLines=3;AoERange=5000;AoECenter=OnTarget;TargetTeam=FriendTeam;ValueCoef=1.5;StatForValue=Dps;SpecialStatSource=Self;Crit=On"), Row("react", "ChainReaction", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + Chain.Replace("JumpCoef=0.7", "JumpCoef=0.2")) },
        new[] { Row("thr", "ThresholdBuff", "Threshold=HealthUnderPercentage;ThresholdValue=0.5;ThresholdTarget=Self;ThresholdString=;" + KindTableFixture.Buff(target: "Self")), Row("ret", "ReturnDamage", "DamageCoef=0.2;TriggerSkillType=Basic") },
        new[] { Row("single", "DamageBasedOnStatAndBuff", Special + ";StatForValue=Dps;ValueCoef=3;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;" + KindTableFixture.Buff("neg")), Row("multi", "Multishot", "DamageCoef=0.5;BonusProjectiles=2;ProjectilesDelay=100;Chance=0.3;NumberOfTargets=2;ProjectileTargeting=Farthest;ProjectileDistribution=1,1") },
        new[] { Row("steal", "AoEDamageBasedOnStatAndStealEnergy", Special + ";NumberOfLines=3;AoERange=2000;AoECenter=OnTarget;TargetTeam=EnemyTeam;ValueCoef=1.5;StatForValue=Dps;SpecialStatSource=Self;Crit=On;DefaultArmorPenetration=0;MaximumStealedEnergyPerTarget=10;MaximumStealedEnergyTotal=20"), Row("cleanse", "CleanseBuff", KindTableFixture.Trigger("DamageReceived", "Enemy", "Self", "Any") + ";BuffId=neg;BuffSource=Any;BuffTarget=Self;BuffTargetModifier=All;BuffTargeting=Nearest") },
        new[] { Row("bbs", "BuffBasedOnStat", "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Friend;Targeting=LowestHp;" + KindTableFixture.Buff()), Row("res", "TriggerResurrect", KindTableFixture.Trigger("UnitDeath", "Any", "FriendOnly", "Any").Replace("TriggerLimit=-1", "TriggerLimit=1") + ";RelativeHpAfterRessurect=0.3;RessurectTarget=Target;RessurectTargetModifier=All;RessurectTargeting=Nearest;RessurectAnimationTime=1000") },
        new[] { Row("dchain", "DamageBasedOnStatAndChain", Special + ";" + Chain + ";ValueCoef=1;StatForValue=Dps;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=0"), Row("bonus", "BonusDamageBasedOnStat", "ValueCoef=0.002;StatForValue=Dps;StatSource=Caster;Chance=0.5") },
        new[] { Row("cnt", "BuffCountByUnitCount", "CountTeam=EnemyTeam;CountStatus=;" + KindTableFixture.Buff()), Row("theal", "TriggerHeal", KindTableFixture.Trigger("DamageReceived", "Enemy", "Self", "Any") + ";ValueSource=DamageDealt;Value=0.3;ValueStat=None;StatSource=Self;Target=Friend;TargetModifier=One;Targeting=LowestHp") },
        new[] { Row("cap", "DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.1;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.5;TriggerSkillType=Any;TriggerDelay=2000"), Row("tsteal", "TriggerStealStat", "StatSteal=Dps;StealAmountPercentage=0.1;StealDuration=3000;Trigger=DamageDealt;TriggerSkillType=Basic") },
    });

    /// <summary>Skill kinds in the mix, counting each kind once.</summary>
    public static int KindCount => Kits.Value.SelectMany(k => k).Select(d => d.GetType()).Distinct().Count();

    /// <summary>
    /// Puts units and buff rows together anew at each call and reuses only the kit rows, because a
    /// caller plays its data to the end and cannot start a second fight from it.
    /// </summary>
    public static FightData Data(int seed)
    {
        var left = new List<UnitData>();
        var right = new List<UnitData>();
        for (var i = 0; i < 10; i++)
        {
            // Counts 1 to 5 twice while i / 5 gives the team: i = 4 is slot 5 of team 0, and i = 5
            // is slot 1 of team 1.
            var slot = (i % 5) + 1;
            // Unit 0 gets 2000 hit points, 90 dps and range 3000; unit 9 gets 3350, 153 and 30000.
            // No two units are given equal hit points, so a LowestHp choice meets no tie at the
            // start.
            var d = FightFixture.Unit(slot, i / 5, hp: 2000 + (i * 150), dps: 90 + (i * 7), range: i % 2 == 0 ? 3000 : 30000, instId: 1000 + i);
            // The kit takes the place of the second skill the fixture gives; the first one stays.
            // RemoveAt throws if there is no second skill.
            d.Skills.RemoveAt(1);
            d.Skills.AddRange(Kits.Value[i]);
            (i < 5 ? left : right).Add(d);
        }

        var data = FightFixture.Data(seed, left, right);
        data.BuffDatas.Add(SkillsFixture.Row("SilentDpsBuff", stat: "Dps", dispellable: false));
        data.BuffDatas.Add(SkillsFixture.Row("StatSteal", stat: "Dps"));
        data.BuffDatas.Add(SkillsFixture.Row("StatGain", stat: "Dps"));
        // Kit rows refer to their buffs by id only, so the ids added here have to match. The "cnt"
        // row counts five enemies at the start, more than the three stacks allowed here.
        data.BuffDatas.Add(SkillsFixture.Row("bf", stat: "Dps", stack: "StackWithLimit", limit: 3));
        // The left team's "tbuff" and "single" rows name this buff and the right team's "cleanse"
        // row looks for it, so placing and cleansing meet in the same fight.
        data.BuffDatas.Add(SkillsFixture.Row("neg", stat: "Armor", stack: "StackWithLimit", limit: 3, positive: false, tags: "tagN"));
        return data;
    }

    /// <summary>Runs the fight to its end and returns every step's state line followed by the outcome.</summary>
    public static string Run(int seed, FightFactories factories)
    {
        var data = Data(seed);
        var fight = FightFixture.Started(data, factories);
        var sb = new StringBuilder();
        // No step limit guards this loop: it relies on the fight setting IsFinished on the very
        // data object it was started from.
        while (!data.IsFinished)
        {
            fight.Update(FightFixture.Step);
            // With a line for each step, two runs that part midway differ in the text even if they
            // reach the same outcome.
            sb.Append(FightStateHash.StepLine(fight));
        }

        return sb.Append(DeterminismTests.Outcome(data)).ToString();
    }

    /// <summary>Ids of the kind skills that were used, dealt something or placed a buff during the fight.</summary>
    public static HashSet<string> ActiveSkills(int seed)
    {
        var data = Data(seed);
        var fight = FightFixture.Started(data, new FightFactories());
        var active = new HashSet<string>(StringComparer.Ordinal);
        // Handlers are added once the fight has started, so whatever happens inside Started is not
        // counted. The set keeps an id once, however often the skill acts.
        fight.Events.UnitUsedSkill.Add((_, s, _) => active.Add(s.Id!));
        fight.Events.SkillDealtDamage.Add((s, _) => active.Add(s.Id!));
        fight.Events.SkillDealtHealing.Add((s, _) => active.Add(s.Id!));
        // A buff that has no skill adds an empty id, which is taken out after the loop together
        // with the basic attack.
        fight.Events.UnitReceivedBuff.Add((_, b) => active.Add(b.Skill?.Id ?? string.Empty));
        while (!data.IsFinished)
        {
            fight.Update(FightFixture.Step);
        }

        active.Remove("basic");
        active.Remove(string.Empty);
        return active;
    }

    private static SkillData Row(string id, string code, string pairs) => KindFixture.Row(id, code, pairs);
}
