using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class StartDataTests
{
    [Fact]
    public void A_start_profile_gives_the_new_player_everything_its_row_names()
    {
        using var game = TestGame.Start();
        game.Host.Session.playerId = 4242;

        game.Run(new SetStartDataInput { StartDefId = 1 });

        var context = game.Context;
        Assert.Equal((500L, 50L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
        Assert.Equal(new[] { (1, 101), (2, 102), (3, 103) }, context.HeroModel.PlayerHeroes.Select(h => (h.InstId, h.def_id)));
        Assert.Equal(new[] { (601, 2), (603, 3) }, context.SquadsModel.GetSquadData(1).Select(s => (s!.SlotDefId, s.HeroInstId)));
        Assert.Equal(3, context.CampaignModel.GetStageId());
        Assert.Equal(new[] { 201 }, context.WeaponModel.PlayerWeapons.Select(w => w.def_id));
        Assert.Equal(4, context.WeaponModel.PlayerWeapons[0].InstId);
        Assert.Equal(1, context.ItemModel.GetAmount(401));
        Assert.Equal(new[] { "intro", "city" }, context.TutorialModel.GetEnabledGroups());
        Assert.True(context.PlayerIconsModel.HasIcon(501) && context.PlayerIconsModel.HasIcon(502) && !context.PlayerIconsModel.HasIcon(503));
        var player = context.PlayerModel;
        Assert.Equal((4, 502, 1, 4242), (player.GetLevel(), player.GetAvatarId(), player.GetStartId(), player.GetPlayerId()));
        Assert.Matches("^RandomPlayer[0-9]{5}$", player.GetName());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(99)]
    public void A_bad_start_row_is_refused_before_anything_changes(int startId)
    {
        using var game = TestGame.Start();
        var before = game.Context.ModelsStore.ExportProgress();
        Assert.ThrowsAny<Exception>(() => game.Run(new SetStartDataInput { StartDefId = startId }));
        Assert.Equal(before, game.Context.ModelsStore.ExportProgress());
        Assert.Empty(game.Reported);
    }

    [Fact]
    public void A_row_without_heroes_sets_the_stage_but_no_squad()
    {
        var sheets = new TestSheets();
        sheets.Rows["Start"] = """{"id":"bare","def_id":1,"campaign_stage":6,"player_level":1}""";
        using var game = TestGame.Start(sheets);
        game.Run(new SetStartDataInput { StartDefId = 1 });
        Assert.Empty(game.Context.SquadsModel.GetSquadData(1));
        Assert.Equal(6, game.Context.CampaignModel.GetStageId());
    }

    [Fact]
    public void Reset_empties_the_wallet_and_the_collections_but_keeps_name_level_options_and_seeds()
    {
        using var game = TestGame.Start();
        game.Run(new SetStartDataInput { StartDefId = 1 });
        game.Context.OptionsModel.PlayMusic = true;
        var name = game.Context.PlayerModel.GetName();

        game.Run(new ResetCommandInputData());

        Assert.All(game.Wallet.PlayerCurrenciesReadOnly, c => Assert.Equal(0, c.GetAmount()));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(game.Context.HeroModel.PlayerHeroes);
        Assert.Equal(0, game.Context.ItemModel.GetAmount(401));
        Assert.Equal((name, 4, 0), (game.Context.PlayerModel.GetName(), game.Context.PlayerModel.GetLevel(), game.Context.PlayerModel.GetStartId()));
        Assert.True(game.Context.OptionsModel.PlayMusic);
        Assert.Equal(5, game.Context.InstanceIdModel.AutoIncrement);
    }
}
