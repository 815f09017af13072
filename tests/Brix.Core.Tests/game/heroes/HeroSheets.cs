/*
 * Fills a new TestSheets with small, regular progression tables whose results can be worked out by
 * hand. Level rows grow in direct proportion to the level, and the caller's change runs last, so
 * it can replace any of them.
 */
namespace Brix.Core.Tests.Game.Heroes;

/// <summary>Sheets for progression: brackets to level 3 and 5 for one star, 8 for two, prices, evolving and retirement.</summary>
internal static class HeroSheets
{
    public static TestSheets With(Action<TestSheets>? change = null)
    {
        var sheets = new TestSheets();
        sheets.Rows["Constants"] = """{"id":"constants","new_player_avatar":502,"max_hero_level":8,"star_coef":1.2}""";
        // With two dollar signs only double braces insert a value and single ones stay as JSON.
        // Level 4 therefore reads 400 health, 40 damage and 20 armour.
        sheets.Rows["WarriorLevels"] = string.Join(",", Enumerable.Range(1, 8).Select(l => $$"""{"level":{{l}},"hp":{{100 * l}},"dps":{{10 * l}},"armor":{{5 * l}}}"""));
        sheets.Rows["RangerLevels"] = string.Join(",", Enumerable.Range(1, 8).Select(l => $$"""{"level":{{l}},"hp":{{200 * l}},"dps":{{100 * l}},"armor":{{3 * l}}}"""));
        sheets.Rows["MageLevels"] = string.Join(",", Enumerable.Range(1, 8).Select(l => $$"""{"level":{{l}},"hp":{{70 * l}},"dps":{{14 * l}},"armor":{{2 * l}}}"""));
        sheets.Rows["Advancing"] = """
            {"id":1,"max_level":3,"advance_coef":1,"stars_requirement":1},
            {"id":2,"max_level":5,"advance_coef":1.1,"stars_requirement":1,"currency_1":"gold","currency_1_cost":30,"currency_2":"gem","currency_2_cost":0},
            {"id":3,"max_level":8,"advance_coef":1.2,"stars_requirement":2,"currency_1":"gold","currency_1_cost":60}
            """;
        // Range takes a start and a count, so this covers levels 2 to 8. Each row prices the level
        // being reached; level 1 has none.
        sheets.Rows["HeroUpgradeCost"] = string.Join(",", Enumerable.Range(2, 7).Select(l => $$"""{"level":{{l}},"currency_1":"gold","currency_1_cost":{{10 * l}}}"""));
        sheets.Rows["Evolving"] = """
            {"id":1,"target_star":2,"source_stars":1,"amount":1,"duplicates":1,"currency_id":"gold","currency_amount":100}
            """;
        // The second currency has amount 0, so a reward has to cope with an entry that pays
        // nothing.
        sheets.Rows["DisassembleReward"] = string.Join(",", Enumerable.Range(1, 8).Select(l => $$"""{"level":{{l}},"currency_1_id":"gold","currency_1_amount":{{5 * l}},"currency_2_id":"xp","currency_2_amount":0}"""));
        sheets.Rows["DisassembleBonusReward"] = """
            {"stars":1,"disassemble_currency_id":"gem","disassemble_currency_amount":4,"currency_1_id":"gold","currency_1_amount":50}
            """;
        change?.Invoke(sheets);
        return sheets;
    }
}
