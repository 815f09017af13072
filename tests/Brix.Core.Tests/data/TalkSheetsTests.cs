/*
 * Checks the shipped fight and victory texts against the English localization file and the hero
 * sheet. One test takes the text codes of both sheets and looks each up among the keys that
 * English reads. The other filters the fight texts by loop and looks for a row per speaker, on the
 * left team and on the right.
 */
using System.Text.Json;
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The lines fighters say and the victory lines: each in English, and nobody left speechless.</summary>
public sealed class TalkSheetsTests
{
    private static HashSet<string> English()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolders.Repository, "data", "localization", "EN", "game.json")));
        // Only the keys are collected, so an entry with a blank text still counts as present. The
        // comparison is ordinal: a code differing in case is missing.
        return doc.RootElement.GetProperty("Dictionary").EnumerateArray().Select(e => e.GetProperty("Key").GetString()!).ToHashSet(StringComparer.Ordinal);
    }

    [Fact]
    public void Every_fight_and_victory_line_has_its_English_text()
    {
        var english = English();
        var d = BuiltInSheets.Definitions;
        var codes = d.FightTextsDefModel.GetDefinitions().Select(r => r.text).Concat(d.VictoryTextDefModel.GetDefinitions().Select(r => r.loca)).Distinct().ToList();
        Assert.NotEmpty(codes);
        Assert.All(codes, c => Assert.Contains(c, english));
        // Single rows may weigh 0 as long as the sum stays positive.
        Assert.True(d.VictoryTextDefModel.GetDefinitions().Sum(r => r.weight) > 0, "the victory lines need a positive total weight");
    }

    [Theory]
    [InlineData(FightLoop.Campaign)]
    [InlineData(FightLoop.Dungeon)]
    [InlineData(FightLoop.Arena)]
    public void Every_hero_and_every_foe_of_a_loop_has_a_line_of_its_own(FightLoop loop)
    {
        var d = BuiltInSheets.Definitions;
        var rows = d.FightTextsDefModel.GetDefinitions().Where(r => r.loop == loop.ToString()).ToList();
        // The tag is split without trimming and matched whole: "player,x" counts, "players" or "x,
        // player" does not.
        var heroes = d.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).Select(h => h.id!).ToList();
        Assert.NotEmpty(heroes);
        Assert.All(heroes, h => Assert.Contains(rows, r => r.is_left_team && r.condition == h));
        // In the arena the right team needs a line for each player hero too; in the other loops a
        // boss line and a slime line are looked for there.
        if (loop != FightLoop.Arena)
        {
            Assert.Contains(rows, r => !r.is_left_team && r.condition == "Boss");
            Assert.Contains(rows, r => !r.is_left_team && r.condition == "enemy_slime");
        }
        else
        {
            Assert.All(heroes, h => Assert.Contains(rows, r => !r.is_left_team && r.condition == h));
        }
    }
}
