using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Social;

[Collection(ScreensCollection.Name)]
public sealed class FriendFightTests
{
    [Fact]
    public void A_friend_fight_from_the_row_shows_the_friend_squad_keeps_the_chosen_squad_and_grants_nothing()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        var row = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data != null);
        var friend = row.Data!.Friend;
        var game = bed.Bed.Game;
        var wallet = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        bed.Bed.Click(row.Owner.FindDeep("FightButton")!);
        bed.Bed.Seconds(1);

        Assert.Single(bed.Backend.Queries, q => q.StartsWith(PlayerSquadGetRequest.ApiId, StringComparison.Ordinal));
        var enemy = (EnemySquadPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.EnemySquad);
        Assert.Equal((FightLoop.FriendPvP, friend.Name, ButtonsType.PvPFight), (enemy.Properties!.FightLoop, enemy.Properties.Title, enemy.Properties.ShowFightButtons));
        Assert.Contains(enemy.SquadSlots, s => s.HeroData != null);

        bed.Bed.Seconds(1);
        bed.Bed.Click(enemy.SelectSquadButton!.Owner);
        bed.Bed.Seconds(2);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        var hero = game.CampaignModel.Squad.GetHeroesList()[0];
        var opened = new List<string>();
        bed.Context.EventAggregator.Register<OnPopupOpenStartedEvent>(e => opened.Add(e.PopupId.Id));
        selection.OnApplyClicked();
        bed.Bed.Seconds(3);

        var result = popup.LastFight!;
        var shown = result.Won ? Popup.Victory : Popup.Defeat;
        Assert.Equal([shown.Id], opened);
        Assert.Contains(game.CampaignModel.Squad.GetHeroesList(), h => h.InstId == hero.InstId);
        Assert.Equal(wallet, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        // Computed again from the same sides and seed, the fight takes the same course.
        var squad = bed.MailsApi.Squad(friend.Id)!.Squad!;
        var again = FriendFight.Calculate(SquadFightTeam.FromSquad(game.CampaignModel.Squad, game.DefinitionsModel), FriendFight.FriendTeam(squad.Squad, squad.Heroes, squad.Weapons, game.DefinitionsModel), popup.LastSeed, game.DefinitionsModel, new FightFactories());
        Assert.Equal((result.Won, result.Fights.Count), (again.Won, again.Fights.Count));
    }
}
