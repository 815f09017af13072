/*
 * Builds the records that the fight tests run on, with fixed values so that a fight depends only
 * on its seed and line-up. Unit makes a fighter with its two skills, Data puts two teams into a
 * fight record, and Started turns that record into a running fight. Each call makes new records,
 * so a test may change them freely, but it should do so before the fight is built. Several tests
 * count on the numbers here, such as the start positions, the end delay and the time limit.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>Small line-ups for fight tests: melee and ranged fighters with a basic attack and an energy skill.</summary>
internal static class FightFixture
{
    /// <summary>
    /// Milliseconds of fight time per update. With the 90000 ms limit set in Data, a fight has at
    /// most 2250 updates.
    /// </summary>
    public const double Step = 40;

    private static readonly string[] Elements = { "None", "Water", "Fire", "Metal", "Sun", "Moon" };

    public static BasicAttackSkillData BasicAttack(string id = "basic", int action = 200, int finish = 200) => new()
    {
        Id = id,
        ActionTime = action,
        FinishTime = finish,
        Target = "Enemy",
        Targeting = "Nearest",
    };

    /// <summary>
    /// At the default cost, the starting energy of 50 from Data pays for half of the first use.
    /// </summary>
    public static SpecialSkillData Special(string id = "special", int cost = 100) => new()
    {
        Id = id,
        EnergyCost = cost,
        ActionTime = 300,
        FinishTime = 300,
        Target = "Enemy",
        Targeting = "LowestHp",
    };

    public static UnitData Unit(int slot, int team, double hp = 1000, double dps = 100, double range = 3000, string element = "Fire", string profession = "Warrior", int instId = 0)
    {
        // The default id joins team and slot, so slot 3 of team 1 gets 103. Two units with the
        // same team and slot need an explicit instId to stay apart.
        var d = new UnitData(instId == 0 ? (team * 100) + slot : instId)
        {
            DefId = "hero" + slot,
            SquadPositionIndex = slot,
            Team = team,
            Level = 10,
            Stars = 1,
            StarCoef = 1.1,
            AdvanceCoef = 1,
            Hp = hp,
            HpMax = hp,
            Dps = dps,
            Armor = 0,
            CritChance = 0.1,
            CritCoef = 2,
            HitChance = 1,
            DodgeChance = 0.05,
            MoveSpeed = 6000,
            AttackSpeed = 1000,
            Range = range,
            Element = element,
            Profession = profession,
            BasicAttackProjectileSpeed = 40000,
            EnergyPerBasicAttack = 10,
            X = team == 0 ? -20000 - (slot * 1000) : 20000 + (slot * 1000),
            IsLookingLeft = team == 1,
        };
        // The basic attack goes in first: tests take the skill at index 0 and expect it there.
        d.Skills.Add(BasicAttack());
        d.Skills.Add(Special());
        return d;
    }

    /// <summary>A fight record with neutral element bonuses between every pair of elements.</summary>
    public static FightData Data(int seed, IEnumerable<UnitData> left, IEnumerable<UnitData> right)
    {
        var data = new FightData
        {
            Seed = seed,
            Id = "test " + seed,
            StartingEnergy = 50,
            GettingHitEnergyGain = 10,
            FightEndLastSkillDelay = 0.5,
            MinMoveSpeed = 3000,
            WaveHpRegen = 0.1f,
            StartBasicAttack = 0.9,
            TimeLeftTotalMiliSec = 90000,
        };
        // The lists hold the caller's own records, so a test can read the outcome from the units
        // it passed in.
        data.Team0.AddRange(left);
        data.Team1.AddRange(right);
        // Fills all 36 pairs, so each element listed above has a bonus of 0 against every other
        // and itself.
        foreach (var a in Elements)
        {
            var inner = new Dictionary<string, float>();
            foreach (var b in Elements)
            {
                inner[b] = 0f;
            }

            data.ElementBonuses[a] = inner;
        }

        return data;
    }

    /// <summary>Three against three, mixed melee and ranged.</summary>
    public static FightData ThreeOnThree(int seed) => Data(
        seed,
        new[] { Unit(1, 0), Unit(2, 0, hp: 800, dps: 140, range: 30000, profession: "Ranger"), Unit(4, 0, hp: 1500, dps: 60, element: "Water") },
        new[] { Unit(1, 1, element: "Metal"), Unit(3, 1, hp: 900, dps: 120, range: 30000, profession: "Mage", element: "Sun"), Unit(7, 1, hp: 1200, dps: 90, element: "Moon") });

    /// <summary>
    /// Start has to come before any update: Update does nothing on a fight that was not started,
    /// and Calculate throws. Pass factories to run several fights on the same pools; otherwise the
    /// fight gets new ones.
    /// </summary>
    public static QuillMoor.FightCore.Fight Started(FightData data, FightFactories? factories = null)
    {
        var fight = new Fight(data, factories ?? new FightFactories());
        fight.Start();
        return fight;
    }
}
