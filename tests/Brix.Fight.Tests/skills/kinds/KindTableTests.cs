/*
 * Every row of the table becomes one small fight: the text is parsed into a kind, KindTableFixture
 * gives it to the owner and starts the fight, one action runs, and the expectations are read back
 * through Observe. Units start at 500 of 1000 hit points, which leaves room for both damage and
 * healing and makes the sums easy to follow. The constants hold column groups shared by several
 * rows, and each row adds what is particular to its kind.
 */
namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// Each kind's main effect on the fixture of <see cref="KindTableFixture"/>: the kind is built from a Skills
/// row, one action runs ("hit": A1's basic hits B1 for 100; "use": the kind is used on B1; "special": the
/// kind is used on B1 and the fight runs 2 s; "step": one fight step; "none"), then each expectation
/// "what=value" is checked (see <see cref="KindTableFixture.Observe"/>).
/// </summary>
public class KindTableTests
{
    /// <summary>
    /// Area columns for kinds that are not specials: triggers, the passive and the basic attack
    /// modifier. With range 0 around the target one unit is hit, so BasicAttackAoEModifier at 0.5
    /// takes 50 more from B1 after the basic hit's 100, leaving 350.
    /// </summary>
    private const string Area = "NumberOfLines=1;AoERange=0;AoECenter=OnTarget;Target=Target;Targeting=Nearest;TargetTeam=EnemyTeam";
    /// <summary>
    /// The same area for specials, with their energy cost and timings added. It carries its own
    /// Target and Targeting columns, so it replaces Area in a row and is not joined to it.
    /// </summary>
    private const string SpecialArea = "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;NumberOfLines=1;AoERange=0;AoECenter=OnTarget;TargetTeam=EnemyTeam";
    /// <summary>
    /// Damage is taken from the caster's MaxHp of 1000, so a ValueCoef of 0.1 asks for 100. Crits
    /// are off to keep the amounts exact.
    /// </summary>
    private const string Stat = "StatForValue=MaxHp;SpecialStatSource=Self;Crit=Off;DefaultArmorPenetration=0";
    /// <summary>
    /// One jump, with the coefficient already applied to the first unit. ChainReaction on a hit of
    /// 100 therefore takes 50 from B1 and 25 from B2, giving 350 and 475. The healing row swaps the
    /// team names by text replacement, so those exact words matter.
    /// </summary>
    private const string Chain = "BaseJumpCoef=1;JumpCoef=0.5;NumberOfJumps=1;CanHitSameAgain=false;IgnoreFirst=false;Heal=false;Chance=1;JumpTeam=EnemyTeam;JumpTargeting=Nearest;PreferringNonHitTarget=false";

    /// <summary>
    /// Columns are owner, kind, parameters, action and expectations. "dealt" counts the kind's own
    /// damage, so two parts of 125 give 250 although B1 falls by 350 to 150. Some neighbouring rows
    /// pin a boundary: after the hit B1 has 400 of 1000, which is not under 0.4 but is under 0.45.
    /// For ThresholdBuffWithValue the 100 lost gives one stack at 50,50, two at 40,40 and none at
    /// 150,50. The "neg" stacks come from A2, so CleanseBuff with BuffSource=Self removes them for
    /// A2 and not for A1.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Rows() => new()
    {
        // Trigger kinds.
        { "A1", "TriggerBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + KindTableFixture.Buff(), "hit", "B1:bf=1;A1:bf=0" },
        { "A1", "TriggerBuff", KindTableFixture.Trigger("DamageReceived", "Enemy", "Self") + ";" + KindTableFixture.Buff(), "hit", "B1:bf=0" },
        { "A1", "TriggerHeal", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";ValueSource=DamageDealt;Value=0.5;ValueStat=None;StatSource=Self;Target=Self;TargetModifier=All;Targeting=Nearest", "hit", "A1=550;B1=400;healed=50" },
        { "A1", "TriggerHeal", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";ValueSource=Stat;Value=0.1;ValueStat=MaxHp;StatSource=Self;Target=Friend;TargetModifier=All;Targeting=Nearest", "hit", "A1=600;A2=600" },
        { "A1", "TriggerAoEDamageBasedOnStat", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + Area + ";ValueCoef=0.125,0.125;StatForValue=MaxHp,MaxHp;StatSource=Self,Target;Crit=Off", "hit", "B1=150;dealt=250" },
        { "A1", "TriggerAoEDamageBasedOnStatAndBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + Area + ";ValueCoef=0.125;StatForValue=MaxHp;StatSource=Self;" + KindTableFixture.Buff(), "hit", "B1=275;B1:bf=1" },
        { "A1", "TriggerAoEDamageBasedOnBuffStack", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + Area + ";ValueCoefPerStack=0.0625;StatForValue=MaxHp;StatSource=Self;BuffId=neg", "hit", "B1=275" },
        { "A1", "TriggerCleanseFriendAndHealBasedOnStacks", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";HealCoef=0.05;StatForHeal=MaxHp;StackCoef=1", "hit", "B1=500;B1:neg=0;healed=0" },
        { "A1", "CleanseBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";BuffId=tagN;BuffSource=Any;BuffTarget=Target;BuffTargetModifier=All;BuffTargeting=Nearest", "hit", "B1:neg=0" },
        { "A1", "CleanseBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";BuffId=neg;BuffSource=Self;BuffTarget=Target;BuffTargetModifier=All;BuffTargeting=Nearest", "hit", "B1:neg=2" },
        { "A2", "CleanseBuff", KindTableFixture.Trigger("DamageDealt", "Friend", "Enemy") + ";BuffId=neg;BuffSource=Self;BuffTarget=Target;BuffTargetModifier=All;BuffTargeting=Nearest", "hit", "B1:neg=0" },
        { "A1", "TriggerSkill", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";SkillId=special", "hit", "A1:energy=0" },
        { "A1", "TriggerDisableSkill", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";SkillId=special", "hit", "A1:special=0" },
        { "A1", "TriggerAddSkill", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";SkillId=special;SkillDuration=1000;SkillTarget=Friend;SkillTargetModifier=All;SkillTargeting=Nearest", "hit", "A1:skills=4;A2:skills=3" },
        { "B1", "TriggerStealStat", "StatSteal=MaxHp;StealAmountPercentage=0.2;StealDuration=5000;Trigger=DamageReceived;TriggerSkillType=Any", "hit", "A1:MaxHp=800;B1:MaxHp=1200" },
        { "A1", "TriggerStealStat", "StatSteal=MaxHp;StealAmountPercentage=0.2;StealDuration=5000;Trigger=DamageDealt;TriggerSkillType=Special", "hit", "A1:MaxHp=1000;B1:MaxHp=1000" },
        { "A1", "SpreadingBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";BuffId=neg;SpreadTargeting=Nearest;PreferringNonHitTarget=false", "hit", "B2:neg=1;B1:neg=2" },
        { "A1", "ChainReaction", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";" + Chain, "hit", "B1=350;B2=475" },
        { "A1", "ChainReaction", KindTableFixture.Trigger("BuffReceived", "Any", "Any", "Any") + ";" + Chain, "none", "dealt=4" },

        // Threshold kinds.
        { "A1", "ThresholdBuff", "Threshold=HealthUnderPercentage;ThresholdValue=0.6;ThresholdTarget=Enemy;ThresholdString=;" + KindTableFixture.Buff(target: "Self"), "hit", "A1:bf=1" },
        { "A1", "ThresholdBuff", "Threshold=HealthUnderPercentage;ThresholdValue=0.3;ThresholdTarget=Enemy;ThresholdString=;" + KindTableFixture.Buff(target: "Self"), "hit", "A1:bf=0" },
        { "A1", "ThresholdEnableSkill", "Threshold=HealthUnderPercentage;ThresholdValue=0.4;ThresholdTarget=Enemy;ThresholdString=;SkillId=special", "hit", "A1:special=0" },
        { "A1", "ThresholdEnableSkill", "Threshold=HealthUnderPercentage;ThresholdValue=0.45;ThresholdTarget=Enemy;ThresholdString=;SkillId=special", "hit", "A1:special=1" },
        { "B1", "ThresholdBuffWithValue", "Thresholds=50,50;BuffValues=10,20;" + KindTableFixture.Buff(target: "Self"), "hit", "B1:bf=1" },
        { "B1", "ThresholdBuffWithValue", "Thresholds=0.04,0.04;ThresholdsOfMaxHp=true;BuffValues=10,20;" + KindTableFixture.Buff(target: "Self"), "hit", "B1:bf=2" },
        { "B1", "ThresholdBuffWithValue", "Thresholds=0.15,0.05;ThresholdsOfMaxHp=true;BuffValues=10,20;" + KindTableFixture.Buff(target: "Self"), "hit", "B1:bf=0" },

        // Buff-granting kinds.
        { "A1", "BuffCountByUnitCount", "CountTeam=EnemyTeam;CountStatus=;" + KindTableFixture.Buff(), "none", "A1:bf=2" },
        { "A1", "BuffCountByBuffTag", "TriggerBuffTag=tagN;TriggerTeam=EnemyTeam;" + KindTableFixture.Buff(), "step", "A1:bf=2" },
        { "A1", "LeaderAuraBuffForElement", KindTableFixture.Buff(target: "Friend"), "none", "A1:bf=1;A2:bf=1;B1:bf=0" },
        { "A1", "BuffBasedOnStat", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;" + KindTableFixture.Buff(), "special", "B1:bf=1" },
        { "A1", "SpecialSkillBuff", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;" + KindTableFixture.Buff(), "special", "B1:bf=1" },

        // Area, chain and single-target special kinds.
        { "A1", "AoEDamageBasedOnStat", SpecialArea + ";ValueCoef=0.1;" + Stat, "special", "dealt=100" },
        { "A1", "AoEDamageBasedOnStatAndBuff", SpecialArea + ";ValueCoef=0.1;" + Stat + ";" + KindTableFixture.Buff(), "special", "dealt=100;B1:bf=1" },
        { "A1", "AoEDamageBasedOnStatAndUnitCount", SpecialArea + ";ValueCoef=0.1;" + Stat + ";CountValue=0.5;Additive=true;CountValueIsPercentage=true;CountTeam=EnemyTeam;CountStatus=", "special", "dealt=200" },
        { "A1", "AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffs", SpecialArea + ";ValueCoef=0.1;" + Stat + ";EnergyRestorePerBuff=7;BuffType=Any", "special", "dealt=100;A1:energy=7" },
        { "A1", "AoEDamageBasedOnStatAndStealEnergy", SpecialArea + ";ValueCoef=0.1;" + Stat + ";MaximumStealedEnergyPerTarget=5;MaximumStealedEnergyTotal=2", "special", "A1:energy=5;B1:energy=55" },
        { "A1", "AoEDamageBasedOnStatAndStealStat", SpecialArea + ";ValueCoef=0.1;" + Stat + ";StatSteal=MaxHp;StealAmountPercentage=0.1;StealDuration=5000;Additive=true;StackType=Stack", "special", "A1:MaxHp=1100;B1:MaxHp=900" },
        { "A1", "AoEHealBasedOnStat", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Friend;Targeting=Nearest;NumberOfLines=1;AoERange=0;AoECenter=OnTarget;TargetTeam=FriendTeam;ValueCoef=0.1;StatForValue=MaxHp;SpecialStatSource=Self;Crit=Off", "special", "healed=100" },
        { "A1", "AoEHealBasedOnStatAndBuff", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Self;Targeting=Nearest;NumberOfLines=1;AoERange=0;AoECenter=OnTarget;TargetTeam=FriendTeam;ValueCoef=0.1;StatForValue=MaxHp;SpecialStatSource=Self;Crit=Off;" + KindTableFixture.Buff(), "special", "healed=100;A1:bf=1" },
        { "A1", "PassiveAoEDamageBasedOnStat", Area + ";ValueCoef=0.125;StatForValue=MaxHp;StatSource=Caster", "use", "B1=375;dealt=125" },
        { "A1", "BasicAttackAoEModifier", "DamageCoef=0.5;" + Area, "hit", "B1=350" },
        { "A1", "DamageBasedOnStatAndBuff", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;StatForValue=MaxHp;ValueCoef=0.1;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=Off;" + KindTableFixture.Buff(), "special", "dealt=100;B1:bf=1" },
        { "A1", "ChainBasedOnStat", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;" + Chain + ";ValueCoef=0.2;StatForValue=MaxHp;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=Off;DefaultArmorPenetration=0", "special", "dealt=150" },
        { "A1", "ChainBasedOnStat", "EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;" + Chain.Replace("Heal=false", "Heal=true").Replace("EnemyTeam", "FriendTeam") + ";ValueCoef=0.2;StatForValue=MaxHp;SpecialStatSource=Self;TargetTeam=FriendTeam;Crit=Off;DefaultArmorPenetration=0", "special", "healed=150" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_kind_has_its_main_effect(string owner, string code, string pairs, string action, string expected)
    {
        // A malformed row throws here, before the action. The kind is on its owner when the fight
        // starts, so auras and unit counts have already acted by the time the constructor returns.
        var f = new KindTableFixture(owner, KindFixture.Row(KindTableFixture.Kind, code, pairs));
        // "none" matches no case, so its rows check only what the start of the fight and the
        // fixture's setup caused.
        switch (action)
        {
            case "hit":
                // The hit is always A1's on B1, whoever owns the kind. A kind on B1 sees it as
                // damage received, and one on A2 as a friend's hit.
                f.BasicHit();
                break;
            case "use":
                // No time passes after this call, so the passive's 125 damage must already be done
                // when Use returns.
                f.Skill.Use(f["B1"]);
                break;
            case "special":
                f.Skill.Use(f["B1"]);
                // A special has an action time, so its effect needs updates after Use; 50 of them
                // make the 2 s. Other skills may change hit points meanwhile, which is why these
                // rows read "dealt", "healed", stacks, energy or MaxHp instead.
                for (var i = 0; i < 50; i++)
                {
                    f.Fight.Update(FightFixture.Step);
                }

                break;
            case "step":
                // BuffCountByBuffTag gets one update to count the two "neg" stacks on B1, which
                // become two "bf" stacks on A1.
                f.Fight.Update(FightFixture.Step);
                break;
        }

        foreach (var check in expected.Split(';'))
        {
            // "A1:MaxHp=800" splits into the name handed to Observe and the number to compare. A
            // colon separates unit and value because the equals sign is taken.
            var kv = check.Split('=');
            // Single-precision coefficients leave a few millionths.
            Assert.True(Math.Abs(KindTableFixture.Parse(kv[1]) - f.Observe(kv[0])) < 1e-3, $"{code}: {kv[0]} is {f.Observe(kv[0])}, expected {kv[1]}");
        }
    }
}
