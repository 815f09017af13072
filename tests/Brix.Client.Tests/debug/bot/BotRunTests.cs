/*
 * Runs the balancing bot on the shipped definitions and checks the CSV files it leaves behind. A
 * test builds BotSettings, Write saves them as JSON in a temporary folder, and BotRun reads them
 * from there and writes its results beside them. The filter tests skip the files and call
 * BotCombinator and BotGenerator directly; Init has to run on the combinator before its
 * combinations are read.
 */
using System.Text.Json;
using Brix.Client.Debug.Bot;
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Debug.Bot;

public sealed class BotRunTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and then shared by the tests of this class, which therefore must not
    /// change it. The definitions folder is a sibling of the art root.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() =>
        BuiltInDefinitions.Load(Path.Combine(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!, "definitions")));

    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder and Dispose
    /// removes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-bot-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Puts the same entries into each slot of both teams. A null list falls back to Random, but an
    /// empty list stays empty.
    /// </summary>
    private static BotSettings Settings(int total, List<string>? slot = null, List<string>? weapon = null)
    {
        var settings = new BotSettings { TotalCombinations = total, LeftLevel = 20 };
        foreach (var list in settings.LeftSlots.Concat(settings.RightSlots))
        {
            list.AddRange(slot ?? ["Random"]);
        }

        foreach (var list in settings.LeftWeaponSlots.Concat(settings.RightWeaponSlots))
        {
            list.AddRange(weapon ?? ["Random"]);
        }

        return settings;
    }

    /// <summary>
    /// Saves the settings and returns the run without starting it. A second call in one test
    /// overwrites the settings in the same folder.
    /// </summary>
    private BotRun Write(BotSettings settings)
    {
        File.WriteAllText(Path.Combine(_folder, BotRun.SettingsFile), JsonSerializer.Serialize(settings));
        return new BotRun(Shipped.Value, _folder);
    }

    private string[] Lines(string file) => File.ReadAllLines(Path.Combine(_folder, file));

    [Fact]
    public void A_run_fights_every_combination_and_writes_a_row_per_fight_and_per_fighter()
    {
        var run = Write(Settings(8));
        var progress = new List<string>();
        run.Progress += progress.Add;
        run.Run();

        Assert.Equal("Bot Finished", progress[^1]);
        var fights = Lines(BotRun.FightsFile);
        Assert.Equal("fight_id,seed_id,hero_won,fight_duration", fights[0]);
        // One header line and eight fights.
        Assert.Equal(9, fights.Length);
        Assert.All(fights.Skip(1), row => Assert.Matches("^Bot [0-7],-?[0-9]+,(True|False),[0-9]+$", row));
        var fighters = Lines(BotRun.BrixFile).Skip(1).Select(r => r.Split(',')).ToList();
        // Each fight has two teams of six, so 8 * 12 = 96 rows.
        Assert.Equal(8 * 12, fighters.Count);

        // A fight's rows stay together, the left team first.
        foreach (var group in fighters.Chunk(12))
        {
            Assert.Single(group.Select(r => r[0]).Distinct());
            Assert.Equal(Enumerable.Repeat("TRUE", 6).Concat(Enumerable.Repeat("FALSE", 6)), group.Select(r => r[1]));
            // Column 4 must hold the 20 set as LeftLevel, in the rows of the right team too.
            Assert.All(group, r => Assert.Equal("20", r[4]));
        }

        Assert.True(Lines(BotRun.SkillsFile).Length > 1);
    }

    [Fact]
    public void No_combinations_give_files_with_their_headers_only()
    {
        Write(Settings(0)).Run();
        Assert.Equal(new[] { 1, 1, 1 }, new[] { BotRun.FightsFile, BotRun.BrixFile, BotRun.SkillsFile }.Select(f => Lines(f).Length));
    }

    [Fact]
    public void The_same_settings_draw_the_same_combinations_and_fight_the_same_fights()
    {
        Write(Settings(6)).Run();
        // Rows are sorted because their order may differ between runs. They must be read before
        // the second run, which writes to the same files.
        var first = Lines(BotRun.FightsFile).Order().ToArray();
        var brix = Lines(BotRun.BrixFile).Order().ToArray();
        Write(Settings(6)).Run();
        Assert.Equal(first, Lines(BotRun.FightsFile).Order());
        Assert.Equal(brix, Lines(BotRun.BrixFile).Order());
    }

    [Fact]
    public void Filters_narrow_the_candidates_and_weapons_follow_the_hero_s_profession()
    {
        var combinator = new BotCombinator(Shipped.Value);
        var fireMages = Settings(1, ["Fire", "Mage"], ["Default"]);
        combinator.Init(fireMages.LeftSlots, fireMages.RightSlots, fireMages.LeftWeaponSlots, fireMages.RightWeaponSlots);
        var candidates = combinator.Combinations.Left[0];
        Assert.NotEmpty(candidates);
        // Both entries must hold at once: a Fire hero of another profession is no candidate.
        Assert.All(candidates, id => Assert.Equal(("Fire", "Mage"), (combinator.Hero(id).element, combinator.Hero(id).profession)));

        var drawn = new BotGenerator(combinator.Combinations, combinator).Init(3);
        // Zip pairs each hero with the weapon at the same slot index.
        Assert.All(drawn, c => Assert.All(c.Left.Zip(c.LeftWeapon), p => Assert.Equal(combinator.Hero(p.First!).profession, combinator.Weapon(p.Second!).profession)));
        // The entry Default must give the first weapon listed for the profession, in contrast to a
        // random draw.
        Assert.All(drawn, c => Assert.All(c.LeftWeapon, w => Assert.Equal(combinator.Combinations.WeaponsForProfession[QuillMoor.FightCore.ProfessionType.Mage][0], w)));
    }

    [Theory]
    [InlineData(new string[0], "Empty slot")]
    [InlineData(new[] { "hero_knight", "Fire" }, "Can't mix ids with tags/elements/professions")]
    public void Bad_slot_entries_stop_the_run_with_their_message(string[] entries, string message)
    {
        var combinator = new BotCombinator(Shipped.Value);
        // The spread turns the empty array into an empty list, not null, so Settings does not
        // replace it with Random and the empty slot reaches Init.
        var settings = Settings(1, [.. entries]);
        var error = Assert.Throws<InvalidDataException>(() => combinator.Init(settings.LeftSlots, settings.RightSlots, settings.LeftWeaponSlots, settings.RightWeaponSlots));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_missing_settings_file_names_the_path_it_looked_for()
    {
        // Built directly and not through Write, so the folder holds no settings file.
        var run = new BotRun(Shipped.Value, _folder);
        var error = Assert.Throws<FileNotFoundException>(run.Run);
        Assert.Equal("Unable to load: " + run.SettingsPath, error.Message);
    }
}
