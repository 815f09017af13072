/*
 * Builds the definition sheets for summon tests from a fixed set of five heroes and short text
 * lists. Create writes the hero rows, then has Tiers and Pool turn the lists into the chance and
 * hero rows of each machine. The basic machine is always present, the golden one only when its
 * lists are given.
 */
namespace Brix.Core.Tests.Game.Summons;

/// <summary>Sheets with heroes of several star tiers, an enemy kind, and machines whose tiers and weights a test can set.</summary>
internal static class SummonTestSheets
{
    /// <summary>
    /// These ids must match the "def_id" values in the hero rows below.
    /// </summary>
    public const int Knight = 101;
    public const int Archer = 102;
    public const int Mage = 103;
    public const int Paladin = 104;
    public const int Ghoul = 105;

    /// <summary>
    /// Create("1:100", "knight:1") gives the basic machine one tier, one star at chance 100, and
    /// one hero of weight 1.
    /// </summary>
    public static TestSheets Create(string basicChances, string basicHeroes, string? goldenChances = null, string? goldenHeroes = null)
    {
        var sheets = new TestSheets();
        sheets.Rows["Heroes"] = """
            {"id":"knight","def_id":101,"icon":"knight_i","profession":"Warrior","element":"Fire","weapon_id":"sword","stars":1,"tag":"Tank","dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"archer","def_id":102,"icon":"archer_i","profession":"Ranger","element":"Water","weapon_id":"bow","stars":1,"tag":"Ranger","dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"mage","def_id":103,"icon":"mage_i","profession":"Mage","element":"Fire","weapon_id":"staff","stars":1,"tag":"Mage","dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"paladin","def_id":104,"icon":"paladin_i","profession":"Warrior","element":"Water","weapon_id":"sword","stars":3,"tag":"Tank","dps_coef":1,"hp_coef":1,"armor_coef":1},
            {"id":"ghoul","def_id":105,"icon":"ghoul_i","profession":"Warrior","element":"Water","weapon_id":"sword","stars":3,"tag":"Monster","dps_coef":1,"hp_coef":1,"armor_coef":1}
            """;
        // Golden rows are numbered from 100, so ids stay unique while a basic list has fewer than
        // 100 entries.
        sheets.Rows["GachaChances"] = Tiers("BasicSummon", basicChances, 1) + (goldenChances is null ? string.Empty : "," + Tiers("GoldenSummon", goldenChances, 100));
        sheets.Rows["GachaHeroes"] = Pool("BasicSummon", basicHeroes, 1) + (goldenHeroes is null ? string.Empty : "," + Pool("GoldenSummon", goldenHeroes, 100));
        return sheets;
    }

    /// <summary>"stars:chance,..." as "GachaChances" rows.</summary>
    private static string Tiers(string gacha, string list, int firstId) => string.Join(",", list.Split(',').Select((pair, i) =>
    {
        // An entry without a colon, including the one an empty list yields, fails at parts[1].
        var parts = pair.Split(':');
        // Both values are pasted without quotes, so they must be valid JSON numbers.
        return $"{{\"id\":{firstId + i},\"gacha_id\":\"{gacha}\",\"stars\":{parts[0]},\"chance\":{parts[1]}}}";
    }));

    /// <summary>"hero:weight,..." as "GachaHeroes" rows.</summary>
    private static string Pool(string gacha, string list, int firstId) => string.Join(",", list.Split(',').Select((pair, i) =>
    {
        var parts = pair.Split(':');
        return $"{{\"id\":{firstId + i},\"gacha_id\":\"{gacha}\",\"hero_id\":\"{parts[0]}\",\"weight\":{parts[1]}}}";
    }));
}
