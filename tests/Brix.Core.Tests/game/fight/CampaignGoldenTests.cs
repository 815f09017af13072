using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Brix.Core.Tests.Data;
using Brix.Core.Tests.Definitions;
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>
/// Golden campaign stages of the built-in data: for each squad, level, stage and seed the stored hash of every
/// fight's outcome and of the whole fight log. Speed work on the fight must leave these bit for bit as they are.
/// Rewrite the table with BRIX_WRITE_GOLDEN=1 only when fight rules or the listed sheets change on purpose.
/// </summary>
public class CampaignGoldenTests
{
    // The sheets a campaign fight reads; their hash heads the table so a data change is told apart from a code change.
    private static readonly string[] FightSheets =
    {
        "Buffs", "Campaign", "Constants", "Elements", "FightPositions", "FightsOffsets", "Heroes", "MageLevels", "Professions",
        "RangerLevels", "Skills", "Squads", "Stats", "SupportLevels", "WarriorLevels", "Weapons",
    };

    internal static readonly Dictionary<string, string?[]> Squads = new()
    {
        ["start"] = new[] { "hero_gladiator", "hero_knight", null, "hero_archer", null, "hero_wizard", null, "hero_priestess", null },
        ["holy"] = new[] { "hero_paladin", "hero_berserker", null, "hero_hunter", null, "hero_warlock", null, "hero_druid", null },
        ["eastern"] = new[] { "hero_samurai", "hero_dwarf", "hero_ninja", null, "hero_stormcaller", null, "hero_bard", null, "hero_oracle" },
        ["ranged"] = new[] { "hero_slinger", "hero_gunner", null, "hero_scout", null, "hero_frost_mage", "hero_alchemist", "hero_monk", "hero_cleric" },
        ["dark"] = new[] { "hero_sorceress", null, "hero_knight", null, "hero_ninja", null, "hero_frost_mage", null, "hero_cleric" },
    };

    // (squad, level, first stage, last stage, stage step): wins, losses, time-outs and boss stages.
    private static readonly (string Squad, int Level, int First, int Last, int Step)[] Cases =
    {
        ("start", 1, 1, 30, 2), ("start", 10, 1, 60, 2), ("start", 30, 20, 120, 4), ("start", 60, 60, 300, 10),
        ("holy", 5, 1, 40, 2), ("holy", 25, 10, 110, 4), ("holy", 50, 50, 290, 10),
        ("eastern", 8, 1, 50, 2), ("eastern", 35, 30, 150, 5), ("eastern", 70, 100, 300, 8),
        ("ranged", 12, 1, 60, 2), ("ranged", 40, 40, 200, 6),
        ("dark", 20, 1, 80, 3), ("dark", 45, 60, 240, 7),
    };

    // Fighter records are numbered process-wide, so their numbers in the log depend on what ran before.
    private static readonly Regex ProcessWideIds = new(@"UnitData Id:[0-9]+", RegexOptions.CultureInvariant);

    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    [Fact]
    public void Campaign_stages_match_their_golden_table()
    {
        var actual = new List<string> { "sheets " + SheetsHash() };
        var factories = new FightFactories();
        foreach (var (squad, level, first, last, step) in Cases)
        {
            for (var stage = first; stage <= last; stage += step)
            {
                // The sixth stage of each case is fought with its log, which covers every logged event of its fights.
                actual.Add(Line(squad, level, stage, 7000 + (stage * 31) + level, logged: stage == first + (5 * step), factories));
            }
        }

        var path = Path.Combine(GoldenDirectory(), "campaign-stages.txt");
        if (Environment.GetEnvironmentVariable("BRIX_WRITE_GOLDEN") == "1")
        {
            File.WriteAllText(path, string.Join("\n", actual) + "\n");
            return;
        }

        Assert.True(File.Exists(path), "Missing golden table " + path + "; write it with BRIX_WRITE_GOLDEN=1");
        var expected = File.ReadAllLines(path);
        Assert.True(expected[0] == actual[0], "The fight sheets changed since the table was written; check the change and rewrite it with BRIX_WRITE_GOLDEN=1");
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 1; i < expected.Length; i++)
        {
            Assert.True(expected[i] == actual[i], "First different stage: expected " + expected[i] + ", got " + actual[i]);
        }
    }

    [Fact]
    public void A_logged_stage_fights_as_the_unlogged_one()
    {
        foreach (var stage in new[] { 3, 24, 47, 90 })
        {
            var plain = Line("start", 20, stage, stage, logged: false, new FightFactories());
            var logged = Line("start", 20, stage, stage, logged: true, new FightFactories());
            Assert.Equal(plain.Split(" ")[..6], logged.Split(" ")[..6]);
        }
    }

    /// <summary>"squad level stage seed won/lost fights outcome-hash [log-hash lines]".</summary>
    private static string Line(string squad, int level, int stage, int seed, bool logged, FightFactories factories)
    {
        var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
        var left = GameFightUtils.GetFightTeam(Defs, Squads[squad], level, 1, null, 1);
        var right = GameFightUtils.GetEnemies(row, Defs, GameFightUtils.CreateEnemyPickRandom(seed))!;
        var fights = GameFightUtils.CalculateStage("Campaign " + stage, row.fights_offsets_id, left, right, out var won, out _, out _, null, seed, Defs, factories, logToOutput: logged);
        var outcome = new StringBuilder();
        var log = new StringBuilder();
        var logLines = 0;
        foreach (var f in fights)
        {
            outcome.Append(f.Id).Append('=').Append(FightOutcome.Of(f)).Append('@').Append(f.Duration.ToString("R", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
            foreach (var l in f.Logs)
            {
                log.Append(ProcessWideIds.Replace(l, "UnitData Id:#")).Append('\n');
                logLines++;
            }
        }

        var text = $"{squad} {level} {stage} {seed} {(won ? "won" : "lost")}/{fights.Count} {Hash(outcome.ToString())}";
        return logged ? $"{text} log {Hash(log.ToString())} {logLines}" : text;
    }

    private static string SheetsHash()
    {
        var all = new StringBuilder();
        foreach (var id in FightSheets)
        {
            all.Append(id).Append('\n').Append(File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")).ReplaceLineEndings("\n"));
        }

        return Hash(all.ToString());
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    private static string GoldenDirectory([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "golden");
}
