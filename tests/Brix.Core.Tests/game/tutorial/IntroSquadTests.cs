/*
 * Exercises how PrepareIntroFightSquads turns one IntroFight row into heroes, weapons and a
 * three-slot squad. Start writes the sheet rows, starts a game on them and enables the intro
 * group, in that order. Each test then calls PrepareIntroFightSquads itself and reads the result
 * from the tutorial model.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Tutorial;

public sealed class IntroSquadTests
{
    /// <summary>
    /// The heroes and weapons arguments are comma-separated lists paired by position, and pool
    /// names the hero to hold back, with an empty string meaning there is none.
    /// </summary>
    private static TestGame Start(string heroes, string weapons, string pool, int stars, int knightStars = 1)
    {
        var sheets = new TestSheets();
        // This depends on the exact text of the Heroes rows: if the searched fragment is absent,
        // Replace changes nothing and knightStars has no effect.
        sheets.Rows["Heroes"] = sheets.Rows["Heroes"].Replace("\"weapon_id\":\"sword\",\"stars\":1", "\"weapon_id\":\"sword\",\"stars\":" + knightStars, StringComparison.Ordinal);
        sheets.Rows["Tutorials"] = """{"id":"a","def_id":1,"group":"intro","trigger_type":"NewGameStart","trigger_count":1,"action":"CustomTrigger","action_id":"x"}""";
        // The rows are appended to a JSON list, so the added text has to begin with a comma.
        sheets.Rows["PlayerSquadSlots"] += """
            ,{"id":"i1","def_id":701,"squad":"intro_fight","position":1,"hero_type":"Hero","slot_type":"Normal"},
            {"id":"i2","def_id":702,"squad":"intro_fight","position":2,"hero_type":"Hero","slot_type":"Leader"},
            {"id":"i3","def_id":703,"squad":"intro_fight","position":3,"hero_type":"Hero","slot_type":"Normal"}
            """;
        sheets.Rows["PlayerSquads"] += """,{"id":"intro_fight","def_id":2}""";
        sheets.Rows["IntroFight"] = "{\"id\":\"intro\",\"def_id\":1,\"seed\":5,\"player_heroes\":\"" + heroes + "\",\"player_heroes_level\":3,\"player_heroes_stars\":" + stars
            + ",\"weapons\":\"" + weapons + "\",\"weapons_level\":2,\"hero_in_pool\":\"" + pool + "\"}";
        var game = TestGame.Start(sheets);
        game.Run(new EnableTutorialGroupInput { GroupName = "intro" });
        return game;
    }

    [Fact]
    public void An_empty_entry_leaves_its_position_empty_and_the_pool_hero_stays_out_of_the_squad()
    {
        // Position 1 is empty, 2 is the knight with the sword and 3 is the archer with the bow.
        // The archer is also the pool hero, so it is prepared with its weapon while slot 3 stays
        // empty and only its number is remembered.
        using var game = Start(",knight,archer", ",sword,bow", "archer", 1);
        var model = game.Context.TutorialModel;
        model.PrepareIntroFightSquads();

        Assert.Equal(["knight", "archer"], model.IntroFightHeroes.Select(h => h.DefId));
        Assert.Equal("archer", model.IntroFightHeroToEquip!.DefId);
        Assert.Equal(3, model.IntroFightHeroToEquipSquadPosition);
        var positions = model.IntroSquad!.SquadSlots.ToDictionary(s => s.SlotDefinition.position, s => s.HeroData?.DefId);
        Assert.Equal(new Dictionary<int, string?> { [1] = null, [2] = "knight", [3] = null }, positions);
        Assert.All(model.IntroFightHeroes, h => Assert.Equal(3, h.GetLevel()));
        Assert.Equal("bow", model.IntroFightHeroToEquip.Weapon!.DefId);
    }

    /// <summary>
    /// With row stars 1 and own stars 3 the hero keeps 3; with row stars 5 and own stars 3 it is
    /// raised to 5.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(5, 3, 5)]
    public void Intro_heroes_have_the_larger_of_their_own_and_the_rows_stars(int rowStars, int heroStars, int expected)
    {
        using var game = Start("knight", "sword", "", rowStars, heroStars);
        var model = game.Context.TutorialModel;
        model.PrepareIntroFightSquads();
        Assert.Equal(expected, model.IntroFightHeroes[0].GetStars());
        Assert.Null(model.IntroFightHeroToEquip);
    }

    [Fact]
    public void Different_counts_of_heroes_and_weapons_are_refused()
    {
        // Two heroes against one weapon: the game still starts, and the mismatch surfaces only
        // when the squads are prepared.
        using var game = Start("knight,archer", "sword", "", 1);
        var error = Assert.Throws<InvalidOperationException>(game.Context.TutorialModel.PrepareIntroFightSquads);
        Assert.Equal("TutorialModel IntroFight different count of heroes and weapons for player", error.Message);
    }
}
