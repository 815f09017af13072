using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>
/// Every choice of whom to hit, heal or buff. Ties go to the first candidate in list order; random rules
/// draw from the fight's generator; kill prediction skips units the announced hits will already kill.
/// </summary>
public static partial class FightHelper
{
    public static bool IsEnemy(Unit a, Unit b) => a.Team != b.Team;

    public static bool IsFriend(Unit a, Unit b) => a.Team == b.Team;

    public static bool IsFriendOnly(Unit a, Unit b) => a.Team == b.Team && a != b;

    public static double GetUnitDistance(Unit a, Unit b) => Math.Abs(a.X - b.X);

    /// <summary>The element that <paramref name="element"/> beats.</summary>
    public static ElementType GetElementalAdvantage(ElementType element) => element switch
    {
        ElementType.Water => ElementType.Fire,
        ElementType.Fire => ElementType.Metal,
        ElementType.Metal => ElementType.Water,
        ElementType.Sun => ElementType.Moon,
        ElementType.Moon => ElementType.Sun,
        _ => throw new ArgumentOutOfRangeException(nameof(element)),
    };

    /// <summary>Targetable units of the other team appended to <paramref name="list"/>; with <paramref name="returnOrigList"/> the fight's own list.</summary>
    public static List<Unit> GetEnemyTeam(Unit unit, List<Unit>? list, bool returnOrigList = false) =>
        TeamOf(unit, unit.Team == 0 ? 1 : 0, list, returnOrigList);

    /// <summary>Targetable units of the unit's own team (itself included).</summary>
    public static List<Unit> GetMyTeam(Unit unit, List<Unit>? list, bool returnOrigList = false) =>
        TeamOf(unit, unit.Team, list, returnOrigList);

    public static List<Unit> GetBothTeams(Unit unit, List<Unit>? list)
    {
        if (list == null)
        {
            throw new ArgumentNullException(nameof(list), "GetBothTeams needs a Unit List to populate");
        }

        GetMyTeam(unit, list);
        GetEnemyTeam(unit, list);
        return list;
    }

    /// <summary>One unit by side and rule, or null; with kill prediction a failed choice is retried without it.</summary>
    public static Unit? GetTarget(Unit unit, Targeting targeting, Target target, bool useKillPrediction, Unit? triggerSource, Unit? triggerTarget)
    {
        var fight = unit.Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog("FightHelper.GetTarget target:" + target + ", targeting:" + targeting + ", useKillPrediction:" + useKillPrediction);
        }

        // Performance: most choices are of enemies by a rule that only reads, straight from the fight's list; the
        // rules that would shrink a copy to one profession or element pass over the others there instead.
        if (target == Target.Enemy && ChoosesInPlace(targeting))
        {
            var enemy = Choose(unit, fight.GetTargetables(unit.Team == 0 ? 1 : 0), targeting, useKillPrediction, triggerSource, triggerTarget, shrink: false);
            return enemy == null && useKillPrediction ? GetTarget(unit, targeting, target, false, null, null) : enemy;
        }

        var list = fight.SharedLists.GetUnitList();
        Unit? result;
        switch (target)
        {
            case Target.All:
                GetBothTeams(unit, list);
                result = GetTargetFrom(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget);
                break;
            case Target.Target:
                result = unit.AI.Target;
                break;
            case Target.Self:
                fight.SharedLists.ReturnUnitList(list);
                return unit;
            case Target.Friend:
                GetMyTeam(unit, list);
                ListRemoval.RemoveSame(list, unit);
                result = GetTargetFrom(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget);
                if (result == null)
                {
                    list.Clear();
                    GetMyTeam(unit, list);
                    result = GetTargetFrom(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget);
                }

                break;
            case Target.OnlyFriend:
                GetMyTeam(unit, list);
                result = GetTargetFrom(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget);
                break;
            case Target.Enemy:
                GetEnemyTeam(unit, list);
                result = GetTargetFrom(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget);
                break;
            default:
                result = null;
                break;
        }

        fight.SharedLists.ReturnUnitList(list);
        if (result == null && useKillPrediction)
        {
            return GetTarget(unit, targeting, target, false, null, null);
        }

        return result;
    }

    /// <summary>
    /// The nearest targetable enemy with kill prediction, the choice <see cref="GetTarget"/> makes for
    /// <see cref="Target.Enemy"/> and <see cref="Targeting.Nearest"/>, without its log lines.
    /// </summary>
    internal static Unit? GetNearestEnemy(Unit unit) => GetNearestEnemy(unit, unit.Fight.GetTargetables(unit.Team == 0 ? 1 : 0));

    /// <summary>The same choice from the enemy team's targetable list, <paramref name="candidates"/>.</summary>
    internal static Unit? GetNearestEnemy(Unit unit, List<Unit> candidates) => GetNearestEnemy(unit, candidates, out _);

    /// <summary>The same choice with the chosen unit's position as the walk read it (0 without a choice).</summary>
    internal static Unit? GetNearestEnemy(Unit unit, List<Unit> candidates, out int chosenX)
    {
        // One walk finds both what the kill-predicting pass and its fallback without prediction would choose:
        // the first nearest candidate the announced damage does not kill, else the first nearest of all.
        Unit? alive = null;
        Unit? any = null;
        var aliveDistance = int.MaxValue;
        var anyDistance = int.MaxValue;
        int aliveX = 0, anyX = 0;
        var x = unit.X;
        foreach (var c in CollectionsMarshal.AsSpan(candidates))
        {
            var cx = c.X;
            var d = Math.Abs(x - cx);
            if (d < anyDistance)
            {
                anyDistance = d;
                any = c;
                anyX = cx;
            }

            if (d < aliveDistance && !c.IsMarkedAsKilled)
            {
                aliveDistance = d;
                alive = c;
                aliveX = cx;
            }
        }

        if (alive != null)
        {
            chosenX = aliveX;
            return alive;
        }

        chosenX = anyX;
        return any;
    }

    /// <summary>The candidate chosen by the rule; some rules reorder or shrink <paramref name="list"/>.</summary>
    public static Unit? GetTargetFrom(Unit unit, List<Unit> list, Targeting targeting, bool useKillPrediction, Unit? triggerSource, Unit? triggerTarget) =>
        Choose(unit, list, targeting, useKillPrediction, triggerSource, triggerTarget, shrink: true);

    // Without shrink the profession and element rules leave the list as it is: the same choice, since the nearest of
    // the kept candidates is the nearest matching one in list order.
    private static Unit? Choose(Unit unit, List<Unit> list, Targeting targeting, bool useKillPrediction, Unit? triggerSource, Unit? triggerTarget, bool shrink)
    {
        if (unit.Fight.FightLogEnabled)
        {
            unit.Fight.FightLog("FightHelper.GetTargetFrom list:" + string.Join(",", list));
        }

        switch (targeting)
        {
            case Targeting.Nearest:
                return GetNearestUnit(unit, list, false, useKillPrediction);
            case Targeting.NearestWithEnergy:
                return GetNearestUnit(unit, list, true, useKillPrediction);
            case Targeting.Farthest:
                return GetFarthestUnit(unit, list, useKillPrediction);
            case Targeting.HighestHp:
                return GetHighestStat(list, StatName.Hp, useKillPrediction);
            case Targeting.HighestMaxHp:
                return GetHighestStat(list, StatName.MaxHp, useKillPrediction);
            case Targeting.HighestArmor:
                return GetHighestStat(list, StatName.Armor, useKillPrediction);
            case Targeting.HighestDps:
                return GetHighestStat(list, StatName.Dps, useKillPrediction);
            case Targeting.HighestRelativeHp:
                return GetHighestStat(list, StatName.RelativeHp, useKillPrediction);
            case Targeting.LowestHp:
                return GetLowestStat(list, StatName.Hp, useKillPrediction);
            case Targeting.LowestArmor:
                return GetLowestStat(list, StatName.Armor, useKillPrediction);
            case Targeting.LowestDps:
                return GetLowestStat(list, StatName.Dps, useKillPrediction);
            case Targeting.LowestHpPercentage:
                return GetLowestStat(list, StatName.RelativeHp, useKillPrediction);
            case Targeting.SecondLowestHpPercentage:
                return GetSecondLowestStat(list, StatName.RelativeHp, useKillPrediction);
            case Targeting.Warrior:
                return NearestOfProfession(unit, list, ProfessionType.Warrior, useKillPrediction, shrink);
            case Targeting.Ranger:
                return NearestOfProfession(unit, list, ProfessionType.Ranger, useKillPrediction, shrink);
            case Targeting.Mage:
                return NearestOfProfession(unit, list, ProfessionType.Mage, useKillPrediction, shrink);
            case Targeting.Support:
                return NearestOfProfession(unit, list, ProfessionType.Support, useKillPrediction, shrink);
            case Targeting.Sun:
                return NearestOfElement(unit, list, ElementType.Sun, useKillPrediction, shrink);
            case Targeting.Moon:
                return NearestOfElement(unit, list, ElementType.Moon, useKillPrediction, shrink);
            case Targeting.Fire:
                return NearestOfElement(unit, list, ElementType.Fire, useKillPrediction, shrink);
            case Targeting.Water:
                return NearestOfElement(unit, list, ElementType.Water, useKillPrediction, shrink);
            case Targeting.Metal:
                return NearestOfElement(unit, list, ElementType.Metal, useKillPrediction, shrink);
            case Targeting.ElementalAdvantage:
                return GetElementalAdvantageTarget(unit, list, useKillPrediction);
            case Targeting.SilencedThenStunned:
                return GetSilencedThenStunnedTarget(unit, list, useKillPrediction);
            case Targeting.TriggerSource:
                return triggerSource ?? throw new InvalidOperationException("FightHelper.GetTargetFrom is missing triggerSource for targeting: " + targeting);
            case Targeting.TriggerTarget:
                return triggerTarget ?? throw new InvalidOperationException("FightHelper.GetTargetFrom is missing triggerTarget for targeting: " + targeting);
            case Targeting.Random:
                return GetRandomUnit(list, false, useKillPrediction);
            case Targeting.RandomWithEnergy:
                return GetRandomUnit(list, true, useKillPrediction);
            case Targeting.Leader:
                return GetLeader(list);
            case Targeting.MostBuffed:
                return GetMostBuffed(list, positive: true);
            case Targeting.SecondMostBuffed:
                return GetSecondMostBuffed(list);
            case Targeting.MostDebuffed:
                return GetMostBuffed(list, positive: false);
            default:
                throw new InvalidOperationException("FightHelper.GetTargetFrom is missing implementation for Targeting: " + targeting);
        }
    }

    /// <summary>Stack count on the unit from any caster: positive ones, negative ones or both.</summary>
    public static int GetBuffStackCount(Unit unit, bool positive, bool negative) => unit.BuffManager.CountBuffs(positive, negative);

    /// <summary>
    /// Rules that may choose from the fight's own targetable list: those that neither filter, reorder nor shuffle
    /// their candidates, and those of one profession or element, which then pass over the others.
    /// </summary>
    private static bool ChoosesInPlace(Targeting targeting) => (uint)targeting < 64 && ((ReadsOnlyRules | OneKindRules) & (1UL << (int)targeting)) != 0;

    /// <summary>Whether <paramref name="targeting"/> is the nearest unit of one profession or element.</summary>
    internal static bool IsOneKindRule(Targeting targeting) => (uint)targeting < 64 && (OneKindRules & (1UL << (int)targeting)) != 0;

    /// <summary>
    /// The one candidate of the profession or element of the one-kind rule <paramref name="targeting"/>, or null
    /// when there are none or several. A single candidate of its kind is the rule's choice wherever it stands, and
    /// with kill prediction too: marked as killed, it is chosen again by the retry without prediction.
    /// </summary>
    internal static Unit? OnlyOfKind(List<Unit> candidates, Targeting targeting)
    {
        var (kind, byElement) = KindOf(targeting);
        Unit? only = null;
        foreach (var c in CollectionsMarshal.AsSpan(candidates))
        {
            if ((byElement ? (int)c.ElementType : (int)c.ProfessionType) == kind)
            {
                if (only != null)
                {
                    return null;
                }

                only = c;
            }
        }

        return only;
    }

    private static (int Kind, bool ByElement) KindOf(Targeting targeting) => targeting switch
    {
        Targeting.Warrior => ((int)ProfessionType.Warrior, false),
        Targeting.Ranger => ((int)ProfessionType.Ranger, false),
        Targeting.Mage => ((int)ProfessionType.Mage, false),
        Targeting.Support => ((int)ProfessionType.Support, false),
        Targeting.Sun => ((int)ElementType.Sun, true),
        Targeting.Moon => ((int)ElementType.Moon, true),
        Targeting.Fire => ((int)ElementType.Fire, true),
        Targeting.Water => ((int)ElementType.Water, true),
        Targeting.Metal => ((int)ElementType.Metal, true),
        _ => throw new ArgumentOutOfRangeException(nameof(targeting), targeting, "not a rule of one profession or element"),
    };

    private const ulong OneKindRules =
        (1UL << (int)Targeting.Warrior) | (1UL << (int)Targeting.Ranger) | (1UL << (int)Targeting.Mage) | (1UL << (int)Targeting.Support)
        | (1UL << (int)Targeting.Sun) | (1UL << (int)Targeting.Moon) | (1UL << (int)Targeting.Fire) | (1UL << (int)Targeting.Water)
        | (1UL << (int)Targeting.Metal);

    // One bit per rule, so that the test on every choice is a shift and a mask.
    private const ulong ReadsOnlyRules =
        (1UL << (int)Targeting.Nearest) | (1UL << (int)Targeting.NearestWithEnergy) | (1UL << (int)Targeting.Farthest)
        | (1UL << (int)Targeting.HighestHp) | (1UL << (int)Targeting.HighestMaxHp) | (1UL << (int)Targeting.HighestArmor)
        | (1UL << (int)Targeting.HighestDps) | (1UL << (int)Targeting.HighestRelativeHp)
        | (1UL << (int)Targeting.LowestHp) | (1UL << (int)Targeting.LowestArmor) | (1UL << (int)Targeting.LowestDps)
        | (1UL << (int)Targeting.LowestHpPercentage) | (1UL << (int)Targeting.SecondLowestHpPercentage)
        | (1UL << (int)Targeting.ElementalAdvantage) | (1UL << (int)Targeting.SilencedThenStunned)
        | (1UL << (int)Targeting.Random) | (1UL << (int)Targeting.RandomWithEnergy) | (1UL << (int)Targeting.Leader);

    private static List<Unit> TeamOf(Unit unit, int team, List<Unit>? list, bool returnOrigList)
    {
        var source = unit.Fight.TeamList(team);
        if (returnOrigList)
        {
            return source;
        }

        // The fight keeps the team's targetable units gathered: a copy of them, without a status read per unit.
        list ??= new List<Unit>();
        list.AddRange(CollectionsMarshal.AsSpan(unit.Fight.GetTargetables(team)));
        return list;
    }
}
