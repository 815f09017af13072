/*
 * Follows icons into the player's collection by four routes: a mail reward, a level-up, a new-hero
 * event and a direct AddIcon call. The small PlayerIcons sheet gives each unlock condition its own
 * row, and Owned reads the collection back in the order the icons were gained. The last test looks
 * at the saved form instead, in both the writing and the reading direction.
 */
using System.Text.Json.Nodes;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Social;

/// <summary>Player icons: the unlocks on level and new hero, rewards of any id, unlock order and the stored record.</summary>
public sealed class PlayerIconsTests
{
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        // Row 14 meets level 2 but is not available to players. Row 15 names both a level and a
        // hero, and neither the level-up nor the hero event in these tests unlocks it.
        sheets.Rows["PlayerIcons"] = """
            {"id":"l2a","def_id":11,"icon":"a","unlocked_by_level":2,"available_for_player":true},
            {"id":"l3","def_id":12,"icon":"b","unlocked_by_level":3,"available_for_player":true},
            {"id":"l2b","def_id":13,"icon":"c","unlocked_by_level":2,"available_for_player":true},
            {"id":"l2off","def_id":14,"icon":"d","unlocked_by_level":2,"available_for_player":false},
            {"id":"both","def_id":15,"icon":"e","unlocked_by_level":2,"unlocked_by_hero":101,"available_for_player":true},
            {"id":"knight","def_id":16,"icon":"f","unlocked_by_hero":101,"available_for_player":true}
            """;
        return sheets;
    }

    private static List<int> Owned(TestGame game) => game.Context.PlayerIconsModelReadOnly.GetPlayerIcons().Select(i => i.DefId).ToList();

    [Fact]
    public void Levelling_up_unlocks_the_available_rows_of_each_level_reached_in_sheet_order_after_an_earlier_reward()
    {
        using var game = TestGame.Start(Sheets());
        game.Context.AppMailsModel.UseMailRewards(new TestMails
        {
            [1] = [new Reward(RewardType.PlayerIcons, 13, 1), new Reward(RewardType.PlayerIcons, 14, 1)],
            [2] = [new Reward(RewardType.Currencies, GameCurrencyId.Xp, 400)],
        });
        game.Run(new ClaimMailCommandInputData { AppMailIds = [1] });

        game.Run(new ClaimMailCommandInputData { AppMailIds = [2] });

        // The reward put 13 and 14 first. The 400 XP then reaches level 3: level 2 adds 11, as 13
        // is already owned, and level 3 adds 12, which makes two events.
        Assert.Equal([13, 14, 11, 12], Owned(game));
        Assert.Equal(2, game.LastEvents().Count(e => e == "PlayerIconAdded"));
    }

    [Theory]
    [InlineData(true, new[] { 16 })]
    [InlineData(false, new int[0])]
    public void A_new_hero_unlocks_its_icon_only_when_the_event_asks(bool unlock, int[] expected)
    {
        using var game = TestGame.Start(Sheets());
        var definitions = game.Context.DefinitionsModel;
        var hero = new HeroData(definitions.HeroDefModel.GetDefinition(101, false, false)!, null, definitions);
        // The event is raised by hand so that the test controls UnlockPlayerIcon; the hero is not
        // added to the player's heroes first.
        game.Context.EventAggregator.Trigger(new HeroModel.OnNewHeroEvent { HeroData = hero, UnlockPlayerIcon = unlock });
        // The filter leaves just the rows tied to a hero, so icons owned for other reasons cannot
        // disturb the comparison.
        Assert.Equal(expected, Owned(game).Where(id => id >= 15));
    }

    [Fact]
    public void The_record_is_stored_as_entries_and_an_earlier_list_of_bare_ids_still_loads()
    {
        using var game = TestGame.Start(Sheets());
        game.Context.PlayerIconsModel.AddIcon(12);
        // Adding an owned icon again must leave a single entry in the stored list.
        game.Context.PlayerIconsModel.AddIcon(12);
        var stored = JsonNode.Parse(game.Context.ModelsStore.ExportProgress())!;
        var icons = stored["data"]!.AsArray().Single(e => e!["Type"]!.GetValue<string>() == PlayerIconsEnvelope.Id)!["Data"]!["Icons"]!;
        Assert.Equal("""[{"DefId":12}]""", icons.ToJsonString());

        // Both forms may be mixed in one list: the bare 7 and the entry with DefId 9 load side by
        // side, in order.
        var record = System.Text.Json.JsonSerializer.Deserialize<PlayerIconsSessionData>("""{"Icons":[7,{"DefId":9}]}""", ProgressJson.Strict)!;
        Assert.Equal([7, 9], record.Icons.Select(i => i.DefId));
    }
}
