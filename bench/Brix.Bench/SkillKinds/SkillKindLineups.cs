/*
 * Builds squads and fight records whose fighters carry a wide mix of skill kinds, for benchmarks
 * to compare with the plain line-ups. Each skill is written as a text list of name=value pairs,
 * which Row turns into a numbered definition row and passes to the skill parser. Squad takes a
 * plain squad and swaps in a kit by slot; Fight takes a plain fight record and adds the buff rows
 * that those kits refer to by id. The two belong together: a squad from here needs a record from
 * here.
 */
using System.Globalization;
using Brix.Bench.Fight;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Bench.SkillKindFights;

/// <summary>The benchmark squads with each fighter's energy skill replaced by a skill kind and a passive or trigger kind added.</summary>
internal static class SkillKindLineups
{
    /// <summary>
    /// The shared fragments carry no semicolon at either end, so each use supplies the separators.
    /// Row numbers pairs by position: these five become pairs 1 to 5, and whatever a kit appends
    /// starts at 6.
    /// </summary>
    private const string Special = "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Enemy;Targeting=LowestHp";
    private const string Trigger = "TriggerChance=1;TriggerLimit=-1;TriggerValue=0;TriggerDelay=0";
    /// <summary>
    /// Leaves out BuffId and BuffTarget, which each kit using this fragment appends for itself.
    /// </summary>
    private const string Buff = "BuffDistribution=All;BuffValue=5;BuffDuration=3000;Additive=true;BuffValueIsPercentage=false;Chance=1;BuffTargetModifier=All;BuffTargeting=Nearest;BuffValueSource=BuffValue;BuffValueStat=None;BuffStatSource=Self";
    /// <summary>
    /// The ChainReaction row lowers the jump coefficient by replacing the exact text
    /// "JumpCoef=0.7". If that value is edited here alone, the replacement silently matches nothing
    /// and the row keeps the value from here.
    /// </summary>
    private const string Chain = "BaseJumpCoef=1;JumpCoef=0.7;NumberOfJumps=2;CanHitSameAgain=false;IgnoreFirst=false;Heal=false;Chance=1;JumpTeam=EnemyTeam;JumpTargeting=Nearest;PreferringNonHitTarget=true";

    /// <summary>
    /// Nine kits of two skills each, built once when the type is initialised and drawn on by every
    /// squad, so a malformed row fails at the first use of the class. An empty value, as in
    /// "CountStatus=", is kept and reaches the parser as an empty string.
    /// </summary>
    private static readonly SkillData[][] Kits =
    {
        new[] { Row("aoe", "AoEDamageBasedOnStat", Special + ";NumberOfLines=2;AoERange=3000;AoECenter=OnTarget;TargetTeam=EnemyTeam;ValueCoef=2;StatForValue=Dps;SpecialStatSource=Self;Crit=On;DefaultArmorPenetration=0"), Row("tbuff", "TriggerBuff", "Trigger=DamageDealt;TriggerSkillType=Basic;TriggerTarget=Enemy;TriggerSource=Self;" + Trigger + ";" + Buff + ";BuffId=neg;BuffTarget=Target") },
        new[] { Row("chain", "ChainBasedOnStat", Special + ";" + Chain + ";ValueCoef=2;StatForValue=Dps;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=0"), Row("nth", "BasicAttackHitNumberDamage", "DamageCoef=0.5;HitNumber=3;RepeatAttack=true") },
        new[] { Row("heal", "AoEHealBasedOnStat", "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Friend;Targeting=LowestHp;NumberOfLines=3;AoERange=5000;AoECenter=OnTarget;TargetTeam=FriendTeam;ValueCoef=1.5;StatForValue=Dps;SpecialStatSource=Self;Crit=On"), Row("react", "ChainReaction", "Trigger=DamageDealt;TriggerSkillType=Basic;TriggerTarget=Enemy;TriggerSource=Self;" + Trigger + ";" + Chain.Replace("JumpCoef=0.7", "JumpCoef=0.2")) },
        new[] { Row("thr", "ThresholdBuff", "Threshold=HealthUnderPercentage;ThresholdValue=0.5;ThresholdTarget=Self;ThresholdString=;" + Buff + ";BuffId=bf;BuffTarget=Self"), Row("ret", "ReturnDamage", "DamageCoef=0.2;TriggerSkillType=Basic") },
        new[] { Row("single", "DamageBasedOnStatAndBuff", Special + ";StatForValue=Dps;ValueCoef=3;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;" + Buff + ";BuffId=neg;BuffTarget=Target"), Row("multi", "Multishot", "DamageCoef=0.5;BonusProjectiles=2;ProjectilesDelay=100;Chance=0.3;NumberOfTargets=2;ProjectileTargeting=Farthest;ProjectileDistribution=1,1") },
        new[] { Row("steal", "AoEDamageBasedOnStatAndStealEnergy", Special + ";NumberOfLines=3;AoERange=2000;AoECenter=OnTarget;TargetTeam=EnemyTeam;ValueCoef=1.5;StatForValue=Dps;SpecialStatSource=Self;Crit=On;DefaultArmorPenetration=0;MaximumStealedEnergyPerTarget=10;MaximumStealedEnergyTotal=20"), Row("cleanse", "CleanseBuff", "Trigger=DamageReceived;TriggerSkillType=Any;TriggerTarget=Self;TriggerSource=Enemy;" + Trigger + ";BuffId=neg;BuffSource=Any;BuffTarget=Self;BuffTargetModifier=All;BuffTargeting=Nearest") },
        new[] { Row("bbs", "BuffBasedOnStat", "EnergyCost=100;ActionTime=300;FinishTime=300;Target=Friend;Targeting=LowestHp;" + Buff + ";BuffId=bf;BuffTarget=Target"), Row("bonus", "BonusDamageBasedOnStat", "ValueCoef=0.002;StatForValue=Dps;StatSource=Caster;Chance=0.5") },
        new[] { Row("dchain", "DamageBasedOnStatAndChain", Special + ";" + Chain + ";ValueCoef=1;StatForValue=Dps;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=On;DefaultArmorPenetration=0"), Row("theal", "TriggerHeal", "Trigger=DamageReceived;TriggerSkillType=Any;TriggerTarget=Self;TriggerSource=Enemy;" + Trigger + ";ValueSource=DamageDealt;Value=0.3;ValueStat=None;StatSource=Self;Target=Friend;TargetModifier=One;Targeting=LowestHp") },
        new[] { Row("cnt", "BuffCountByUnitCount", "CountTeam=EnemyTeam;CountStatus=;" + Buff + ";BuffId=bf;BuffTarget=Self"), Row("cap", "DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.1;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.5;TriggerSkillType=Any;TriggerDelay=2000") },
    };

    /// <summary>A squad of the benchmark line-ups with the skill kits given in slot order.</summary>
    public static List<UnitData> Squad(int team, int count, double strength)
    {
        var squad = BenchLineups.Squad(team, count, strength);
        for (var i = 0; i < squad.Count; i++)
        {
            // Takes out the second skill and leaves the first in place, so each plain fighter must
            // come with at least two skills.
            squad[i].Skills.RemoveAt(1);
            // The kit goes by slot and wraps round: a squad of nine uses each kit once, a squad of
            // five only the first five, and a tenth fighter would get the first kit again. Both
            // teams get the same kits in the same slots.
            squad[i].Skills.AddRange(Kits[i % Kits.Length]);
        }

        return squad;
    }

    /// <summary>A fight record with the buff rows the kits place.</summary>
    public static FightData Fight(int seed, List<UnitData> left, List<UnitData> right, int timeLimit = 90000)
    {
        // The default limit serves whole fights; a caller that needs a fight to keep running
        // passes a much larger one.
        var data = BenchLineups.Fight(seed, 0, left, right, timeLimit);
        data.BuffDatas.Add(BuffRow("SilentDpsBuff", "Dps", "Stack", 0, true, false));
        // This id and "neg" must match the BuffId values in the kits exactly. Both rows have a
        // stack limit of 3; this one is a positive Dps buff, the other a negative Armor one.
        data.BuffDatas.Add(BuffRow("bf", "Dps", "StackWithLimit", 3, true, true));
        data.BuffDatas.Add(BuffRow("neg", "Armor", "StackWithLimit", 3, false, true));
        return data;
    }

    /// <summary>
    /// Exposes just the fields that differ between the rows and fixes the rest. The two flags are
    /// adjacent booleans, positive first, so swapping them would still compile.
    /// </summary>
    private static BuffData BuffRow(string id, string stat, string stack, int limit, bool positive, bool dispellable) =>
        new(id, "Buff", "Buff", new HashSet<string>(), string.Empty, string.Empty, false, positive, dispellable, stat, stack, 0, limit, string.Empty, false, null);

    /// <summary>
    /// Fills the numbered fields by reflection. "DamageCoef=0.2;TriggerSkillType=Basic" sets p1 to
    /// DamageCoef, v1 to 0.2, p2 to TriggerSkillType and v2 to Basic.
    /// </summary>
    private static SkillData Row(string id, string code, string pairs)
    {
        var row = new SkillDefData { id = id, code = code };
        var i = 1;
        foreach (var pair in pairs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign, so a value may itself contain one. A pair without
            // any gives -1, and the slice below throws.
            var eq = pair.IndexOf('=', StringComparison.Ordinal);
            var n = i.ToString(CultureInfo.InvariantCulture);
            // GetField returns null when the row type has no field of that number, so a list with
            // too many pairs fails here instead of losing its tail.
            typeof(SkillDefData).GetField("p" + n)!.SetValue(row, pair[..eq]);
            typeof(SkillDefData).GetField("v" + n)!.SetValue(row, pair[(eq + 1)..]);
            i++;
        }

        return SkillDefParser.Build(row);
    }
}
