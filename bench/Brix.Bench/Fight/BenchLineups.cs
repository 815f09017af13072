/*
 * Builds deterministic fight input for the benchmarks, with no random draws. Squad makes the
 * fighters of one side from their index and a strength factor, and Fight puts two such squads into
 * a new FightData with fixed rules and flat element bonuses. The unit records are handed over by
 * reference, so a squad passed to several fights carries its state along, while Place sets its
 * positions anew each time.
 */
using QuillMoor.FightCore;

namespace Brix.Bench.Fight;

/// <summary>Line-ups of pure fight records for the benchmarks: mixed melee and ranged fighters with basic attacks and energy skills.</summary>
internal static class BenchLineups
{
    private static readonly string[] ElementNames = { "None", "Water", "Fire", "Metal", "Sun", "Moon" };
    private static readonly string[] Elements = { "Fire", "Water", "Metal", "Sun", "Moon" };
    private static readonly string[] Professions = { "Warrior", "Ranger", "Mage", "Support", "Warrior" };

    /// <summary>
    /// The skill records are static and shared by all fighters that use them, so a change to one
    /// would show in every squad.
    /// </summary>
    private static readonly BasicAttackSkillData Melee = new() { Id = "melee", ActionTime = 200, FinishTime = 200, Target = "Enemy", Targeting = "Nearest" };
    private static readonly BasicAttackSkillData Ranged = new() { Id = "ranged", ActionTime = 250, FinishTime = 250, Target = "Enemy", Targeting = "LowestHp" };
    private static readonly SpecialSkillData Special = new() { Id = "special", EnergyCost = 100, ActionTime = 300, FinishTime = 300, Target = "Enemy", Targeting = "HighestDps" };

    /// <summary>A squad of <paramref name="count"/> fighters in slots 1 to count.</summary>
    public static List<UnitData> Squad(int team, int count, double strength)
    {
        var squad = new List<UnitData>(count);
        for (var i = 0; i < count; i++)
        {
            var slot = i + 1;
            // Slots 2, 5 and 8 are ranged, the middle one of each column of three. At strength 1
            // they have 840 hit points and 126 Dps, against 1440 and 90 for melee.
            var ranged = i % 3 == 1;
            // Team 1, slot 3 gets id 1003, so ids of the two teams stay apart for squads of up to
            // 999.
            var d = new UnitData((team * 1000) + slot)
            {
                DefId = "bench" + slot,
                SquadPositionIndex = slot,
                Team = team,
                Level = 10,
                Stars = 2,
                StarCoef = 1.1,
                AdvanceCoef = 1,
                HpMax = 1200 * strength * (ranged ? 0.7 : 1.2),
                Dps = 90 * strength * (ranged ? 1.4 : 1),
                Armor = 150 * strength,
                CritChance = 0.15,
                CritCoef = 1.8,
                HitChance = 0.95,
                DodgeChance = 0.05,
                MoveSpeed = 6000,
                AttackSpeed = ranged ? 1300 : 1000,
                Range = ranged ? 30000 : 3000,
                Element = Elements[i % Elements.Length],
                Profession = Professions[i % Professions.Length],
                BasicAttackProjectileSpeed = 40000,
                EnergyPerBasicAttack = 12,
                IsLookingLeft = team == 1,
            };
            // Set after the initializer because it copies the computed maximum; the fighter starts
            // at full health.
            d.Hp = d.HpMax;
            d.Skills.Add(ranged ? Ranged : Melee);
            d.Skills.Add(Special);
            squad.Add(d);
        }

        return squad;
    }

    /// <summary>A fight record of the game's defaults with the two squads placed on the stage.</summary>
    public static FightData Fight(int seed, int wave, List<UnitData> left, List<UnitData> right, int timeLimit = 90000)
    {
        var data = new FightData
        {
            Seed = seed,
            Wave = wave,
            StartingEnergy = 50,
            GettingHitEnergyGain = 10,
            FightEndLastSkillDelay = 0.5,
            MinMoveSpeed = 3000,
            WaveHpRegen = 0.1f,
            StartBasicAttack = 0.9,
            TimeLeftTotalMiliSec = timeLimit,
        };
        // The signs of centre and column mirror the sides, so that slots 1 to 3 of both squads
        // stand nearest the enemy.
        Place(left, data.Team0, -30000, -4000);
        Place(right, data.Team1, 30000, 4000);
        foreach (var a in ElementNames)
        {
            // Every pair of elements gets the same bonus, "None" included, so a lookup by any of
            // these names finds an entry and no match-up is favoured.
            var inner = new Dictionary<string, float>();
            foreach (var b in ElementNames)
            {
                inner[b] = 0.1f;
            }

            data.ElementBonuses[a] = inner;
        }

        return data;
    }

    private static void Place(List<UnitData> squad, List<UnitData> into, int centre, int column)
    {
        foreach (var u in squad)
        {
            // Integer division gives slots 1-3 column 0, 4-6 column 1 and 7-9 column 2. On the
            // left side these stand at -26000, -30000 and -34000, on the right at 26000, 30000 and
            // 34000.
            var col = (u.SquadPositionIndex - 1) / 3;
            u.X = centre + (col == 0 ? -column : col == 2 ? column : 0);
            // Clears the line that a unit may still hold from an earlier fight; hit points are
            // left as they are.
            u.Line = QuillMoor.FightCore.Fight.NO_LINE_SET;
            into.Add(u);
        }
    }
}
