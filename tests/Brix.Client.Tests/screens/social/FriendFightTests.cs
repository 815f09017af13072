/*
 * Plays the friend fight through the real popups, from the fight button on a friend's row to the
 * victory or defeat popup. ChooseSquad walks the shared path up to the apply click and hands back
 * a list that an event handler goes on filling with the ids of opening popups; the tests then
 * advance the game with Seconds or Until and read that list. The winner depends on the seed, so
 * the expected popup is derived from popup.LastFight. Computed runs the same fight again from both
 * squads and popup.LastSeed, which gives the tests an outcome to compare with the one the popup
 * reports.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other, so these tests
/// take turns with the other classes that carry this collection name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class FriendFightTests
{
    [Fact]
    public void A_friend_fight_from_the_row_shows_the_friend_squad_keeps_the_chosen_squad_and_grants_nothing()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        // Inactive rows and rows without data are passed over, since the next line reads the
        // friend from the row's data.
        var row = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data != null);
        var friend = row.Data!.Friend;
        var game = bed.Bed.Game;
        var wallet = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        bed.Bed.Click(row.Owner.FindDeep("FightButton")!);
        bed.Bed.Seconds(1);

        // Single also fails on a second request, so one click may ask for the squad only once. The
        // prefix match leaves out whatever follows the API id in the query.
        Assert.Single(bed.Backend.Queries, q => q.StartsWith(PlayerSquadGetRequest.ApiId, StringComparison.Ordinal));
        var enemy = (EnemySquadPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.EnemySquad);
        Assert.Equal((FightLoop.FriendPvP, friend.Name, ButtonsType.PvPFight), (enemy.Properties!.FightLoop, enemy.Properties.Title, enemy.Properties.ShowFightButtons));
        Assert.Contains(enemy.SquadSlots, s => s.HeroData != null);

        bed.Bed.Seconds(1);
        bed.Bed.Click(enemy.SelectSquadButton!.Owner);
        bed.Bed.Seconds(2);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        // Remembered before the apply, so that the check after the fight can show that this very
        // hero instance, and not just an equal one, is still in the campaign squad.
        var hero = game.CampaignModel.Squad.GetHeroesList()[0];
        var opened = new List<string>();
        // Registered only now, after the enemy squad and the selection have opened. The list
        // therefore starts empty, and its first entry is the popup that follows the fight.
        bed.Context.EventAggregator.Register<OnPopupOpenStartedEvent>(e => opened.Add(e.PopupId.Id));
        // The handler is called directly and the skip toggle is left as it stands, so the wait
        // below has to be long enough for a fight that is watched to its end.
        selection.OnApplyClicked();
        Until(bed, () => opened.Count > 0);

        var result = popup.LastFight!;
        var shown = result.Won ? Popup.Victory : Popup.Defeat;
        Assert.Equal([shown.Id], opened);
        Assert.Contains(game.CampaignModel.Squad.GetHeroesList(), h => h.InstId == hero.InstId);
        Assert.Equal(wallet, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        // Computed again from the same sides and seed, the fight takes the same course.
        var squad = bed.MailsApi.Squad(friend.Id)!.Squad!;
        // The campaign squad is read after the fight, which works because the fight leaves it as
        // it was. The winner and the number of fights are what is compared.
        var again = FriendFight.Calculate(SquadFightTeam.FromSquad(game.CampaignModel.Squad, game.DefinitionsModel), FriendFight.FriendTeam(squad.Squad, squad.Heroes, squad.Weapons, game.DefinitionsModel), popup.LastSeed, game.DefinitionsModel, new FightFactories());
        Assert.Equal((result.Won, result.Fights.Count), (again.Won, again.Fights.Count));
    }

    [Fact]
    public void A_friend_fight_whose_squad_does_not_come_says_so_and_the_list_stays()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Friends);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        var row = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data != null);

        // Goes offline only after the list has opened, because the test needs a filled row to
        // click. The squad request is then the one that fails.
        bed.Offline = true;
        bed.Bed.Click(row.Owner.FindDeep("FightButton")!);
        bed.Bed.Seconds(0.5f);

        var texts = bed.Bed.Find("FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!;
        Assert.Contains("No internet connection", texts.Instances.Select(t => t.Text));
        // This covers a popup that is still opening as well as one that is open, so an enemy squad
        // popup that has merely begun to appear fails the test too.
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.EnemySquad));
        Assert.True(popup.IsActive && row.Owner.ActiveInHierarchy);
        // The failed request has to end the loading animation as a successful one would, or the
        // list would stay under it.
        Assert.False(popup.LoadingAnimation!.ActiveSelf);
    }

    /// <summary>Ticks the game until <paramref name="done"/> holds; a shown stage takes some thousand frames.</summary>
    private static void Until(SocialTestbed bed, Func<bool> done, float seconds = 240)
    {
        // The condition is tested before each step, so nothing is ticked when it already holds.
        // Time moves in steps of half a second: a limit of 5 gives at most 10 steps, the default
        // 240 at most 480.
        for (var waited = 0f; waited < seconds && !done(); waited += 0.5f)
        {
            bed.Bed.Seconds(0.5f);
        }

        // Asks once more after the loop, so a condition that comes true during the last step still
        // passes.
        Assert.True(done(), "still waiting after " + seconds + " s");
    }

    /// <summary>From the first friend's fight button to the squad selection's apply, with skipping as chosen there.</summary>
    private static (FriendsBehaviour Popup, PlayerDetailData Friend, List<string> Opened) ChooseSquad(SocialTestbed bed, bool skip)
    {
        bed.Open(Popup.Friends);
        var popup = bed.Popup<FriendsBehaviour>(Popup.Friends);
        var row = bed.Bed.Find("FriendsCanvas").GetComponentsInChildren<FriendRowBehaviour>().First(r => r.Owner.ActiveInHierarchy && r.Data != null);
        var friend = row.Data!.Friend;
        bed.Bed.Click(row.Owner.FindDeep("FightButton")!);
        bed.Bed.Seconds(1);
        var enemy = (EnemySquadPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.EnemySquad);
        bed.Bed.Seconds(1);
        bed.Bed.Click(enemy.SelectSquadButton!.Owner);
        bed.Bed.Seconds(2);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        // Set before the apply click and in both directions, so that no caller depends on the
        // state in which the toggle comes up.
        selection.SkipToggle!.IsOn = skip;
        // The handler keeps adding to this list after the method has returned, which is what lets
        // callers wait on its count.
        var opened = new List<string>();
        bed.Context.EventAggregator.Register<OnPopupOpenStartedEvent>(e => opened.Add(e.PopupId.Id));
        bed.Bed.Click(selection.ApplyButton!.Owner);
        // Returns without a Seconds call after the click, so that callers can register further
        // listeners before they let the fight run on.
        return (popup, friend, opened);
    }

    /// <summary>
    /// Victory and defeat are separate behaviours, so the caller must pass the outcome of the fight
    /// just shown; with the other value this would look for a popup that was not opened.
    /// </summary>
    private static void CloseResult(SocialTestbed bed, bool won)
    {
        if (won)
        {
            bed.Popup<VictoryBehaviour>(Popup.Victory).OnCloseButtonClicked();
        }
        else
        {
            bed.Popup<DefeatBehaviour>(Popup.Defeat).OnCloseButtonClicked();
        }
    }

    /// <summary>The same fight computed from the player's campaign squad, the friend's squad and the popup's seed.</summary>
    private static FriendFight.Result Computed(SocialTestbed bed, PlayerDetailData friend, int seed)
    {
        var game = bed.Bed.Game;
        // Both squads are read at the time of the call, so neither may change between the fight
        // and this computation. The seed has to be the popup's LastSeed of that same fight.
        var squad = bed.MailsApi.Squad(friend.Id)!.Squad!;
        return FriendFight.Calculate(SquadFightTeam.FromSquad(game.CampaignModel.Squad, game.DefinitionsModel), FriendFight.FriendTeam(squad.Squad, squad.Heroes, squad.Weapons, game.DefinitionsModel), seed, game.DefinitionsModel, new FightFactories());
    }

    [Fact]
    public void A_watched_friend_fight_plays_on_the_fight_scene_and_its_result_is_the_computed_one()
    {
        using var bed = new SocialTestbed();
        // The true argument takes inactive objects into the search, and Single requires exactly
        // one campaign fight over all loaded scenes.
        var campaign = bed.Bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<FightBaseBehaviour>(true)).Single(f => f.FightLoop == FightLoop.Campaign);

        // The city covers the campaign: its fight is not shown, so the friend fight has nothing to cover or give back.
        Assert.False(campaign.IsViewActive);
        var (popup, friend, opened) = ChooseSquad(bed, skip: false);
        var city = bed.Bed.City;
        // Each request to show the city adds its DontShowHudPanel flag. The list thus records both
        // how many requests came and with which flag, and the check after closing expects a single
        // true.
        var shows = new List<bool>();
        bed.Context.EventAggregator.Register<Brix.Client.Screens.City.CityBehaviour.ShowCityRequestedEvent>(e => shows.Add(e.DontShowHudPanel));
        bed.Bed.Seconds(1);

        Assert.True(popup.IsFightShown);
        var fight = popup.FightBehaviour!;
        Assert.True(fight.IsViewActive);
        Assert.Equal(FightLoop.FriendPvP, fight.FightLoop);
        // The view has to play the popup's seed and not a random one; otherwise the fight on
        // screen and the computed one could end differently.
        Assert.Equal((popup.LastSeed, false), (fight.FightViewDataProvider.StageSeed, fight.FightViewDataProvider.StageSeedIsRandom));
        Assert.Equal(friend.Id, fight.FightViewDataProvider.RightPlayerData!.Id);
        Assert.Equal("Friend fight", fight.FightViewDataProvider.CurrentStageTitle);
        // Which background is used is not fixed, so the test asks only that it belongs to one of
        // the defined rows.
        Assert.Contains(popup.LastBackground, bed.Bed.Game.DefinitionsModel.FriendPvPDefModel.GetDefinitions().Select(r => r.backgrounds));
        Assert.False(popup.Owner.ActiveSelf);
        Assert.False(city.View!.ActiveSelf);
        Assert.False(campaign.IsViewActive);
        // The fight's own bar takes the top of the screen: the hearts chip gives way.
        Until(bed, () => ShownChips(bed).Count == 0, 5);

        // The fight is watched to its end here, hence the long default limit.
        Until(bed, () => opened.Count > 0);
        var result = popup.LastFight!;
        var computed = Computed(bed, friend, popup.LastSeed);
        Assert.Equal([(result.Won ? Popup.Victory : Popup.Defeat).Id], opened);
        Assert.Equal(computed.Won, result.Won);
        Assert.Equal(computed.Fights.Count, result.Fights.Count);

        // The event marks the start of the opening, so the result popup gets a second before it is
        // closed.
        bed.Bed.Seconds(1);
        CloseResult(bed, result.Won);
        bed.Bed.Seconds(2);
        Assert.Equal([true], shows);
        Assert.False(popup.IsFightShown);
        Assert.False(fight.IsViewActive);
        Assert.True(popup.Owner.ActiveSelf);
        Assert.True(city.View.ActiveSelf);
        Assert.False(campaign.IsViewActive);
        Assert.NotEmpty(ShownChips(bed));
    }

    [Fact]
    public void A_watched_friend_fight_shows_each_players_avatar_beside_the_name_above_that_side()
    {
        using var bed = new SocialTestbed();
        var (popup, friend, _) = ChooseSquad(bed, skip: false);
        bed.Bed.Seconds(1);
        Assert.True(popup.IsFightShown);
        // The component is searched in the fight's own scene. Roots without it yield null and are
        // skipped, and inactive objects count, since the names may not be showing yet.
        var names = popup.FightBehaviour!.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<PlayerNamesComponent>(true)).First(n => n != null)!;
        Until(bed, () => names.Owner.ActiveInHierarchy, 5);

        // IsType demands exactly this type, not a derived one, and returns the icon typed, so that
        // its player data can be read below.
        var left = Assert.IsType<Brix.Client.Screens.Social.PlayerIcon>(names.LeftPlayerIcon);
        var right = Assert.IsType<Brix.Client.Screens.Social.PlayerIcon>(names.RightPlayerIcon);
        Assert.Equal((bed.Bed.Game.PlayerModelReadOnly.GetPlayerId(), friend.Id), (left.Data!.Id, right.Data!.Id));
        Assert.True(left.Owner.ActiveInHierarchy && right.Owner.ActiveInHierarchy);
        var (leftBox, rightBox) = (left.Owner.Rect!.WorldBounds(), right.Owner.Rect!.WorldBounds());
        // One unit of overlap is tolerated: with a name starting at 200, the avatar may reach 201.
        // The friend's side below mirrors the rule.
        Assert.True(leftBox.XMax <= names.LeftPlayerName!.Rect!.WorldBounds().X + 1, "the own avatar stands left of the own name");
        Assert.True(rightBox.X >= names.RightPlayerName!.Rect!.WorldBounds().XMax - 1, "the friend's avatar stands right of the friend's name");
    }

    /// <summary>
    /// ActiveInHierarchy also turns false when a parent is hidden, so a chip counts as gone however
    /// it was hidden.
    /// </summary>
    private static List<CurrencyBehaviour> ShownChips(SocialTestbed bed) =>
        bed.Bed.Find("CurrenciesCanvas").GetComponentsInChildren<CurrencyBehaviour>().Where(c => c.Owner.ActiveInHierarchy).ToList();

    [Fact]
    public void The_fight_scenes_skip_button_ends_the_shown_fight_at_once_with_the_computed_outcome()
    {
        using var bed = new SocialTestbed();
        var (popup, friend, opened) = ChooseSquad(bed, skip: false);
        // The fight must be on screen but not finished at this point, or the skip click would
        // prove nothing; the empty list below makes sure of that.
        bed.Bed.Seconds(3);
        Assert.True(popup.IsFightShown);
        Assert.Empty(opened);

        var skip = popup.FightBehaviour!.Owner.Scene!.RootObjects.Select(o => o.FindDeep("Skip")).First(o => o != null)!;
        bed.Bed.Click(skip);
        // Waits for the delay that applies to a skipped stage plus 0.2 s of slack. A result that
        // came only at the fight's normal end would be too late for the check.
        bed.Bed.Seconds(FriendsBehaviour.VictoryPopupStageSkippedDelay + 0.2f);

        var result = popup.LastFight!;
        Assert.True(popup.FightBehaviour.FightViewDataProvider.IsStageSkipped);
        Assert.Equal([(result.Won ? Popup.Victory : Popup.Defeat).Id], opened);
        Assert.Equal(Computed(bed, friend, popup.LastSeed).Won, result.Won);
    }

    [Fact]
    public void A_fight_skipped_in_the_squad_selection_is_computed_without_hiding_anything_and_shows_after_the_full_delay()
    {
        using var bed = new SocialTestbed();
        var (popup, friend, opened) = ChooseSquad(bed, skip: true);
        var shows = 0;
        bed.Context.EventAggregator.Register<Brix.Client.Screens.City.CityBehaviour.ShowCityRequestedEvent>(_ => shows++);

        // Stops 0.4 s short of the full delay to show that the popup does not come early; the wait
        // below then allows 3 s more.
        bed.Bed.Seconds(FriendsBehaviour.VictoryPopupDelay - 0.4f);
        Assert.Empty(opened);
        Assert.False(popup.IsFightShown);
        Assert.True(bed.Bed.City.View!.ActiveSelf);
        Until(bed, () => opened.Count > 0, 3);

        var result = popup.LastFight!;
        Assert.Equal([(result.Won ? Popup.Victory : Popup.Defeat).Id], opened);
        Assert.Equal(Computed(bed, friend, popup.LastSeed).Won, result.Won);
        bed.Bed.Seconds(1);
        CloseResult(bed, result.Won);
        bed.Bed.Seconds(1);
        // The city was never hidden in this course, yet closing the result still has to end in
        // exactly one request to show it.
        Assert.Equal(1, shows);
    }

    [Fact]
    public void A_won_friend_fight_shows_the_victory_line_its_speaker_close_and_the_statistics_of_both_players_but_no_rewards()
    {
        using var bed = new SocialTestbed();
        var game = bed.Bed.Game;

        // Heroes far above the friend's, so the skipped fight is won whatever the seed.
        var rows = game.DefinitionsModel.HeroDefModel.GetDefinitions();
        // Each filled slot keeps its slot definition and gets a new instance of the same hero. Two
        // keys are in play: the hero's DefId is matched with the row's id, while AddNewHero takes
        // the row's def_id. ToArray makes the heroes be added once, here, and not again on every
        // enumeration.
        var slots = game.CampaignModel.Squad.SquadSlots.Where(s => s.HeroData != null).Select(s => (SquadSlotData?)new SquadSlotData
        {
            SlotDefId = s.SlotDefinition.def_id,
            HeroInstId = game.HeroModel.AddNewHero(rows.First(r => r.id == s.HeroData!.DefId).def_id, 100, 5).InstId,
        }).ToArray();
        // Has to come before ChooseSquad, because the fight is computed with the campaign squad.
        game.CommandProcessor.Process(new SetCampaignSquadInput { Squad = slots }, false);
        var (popup, friend, opened) = ChooseSquad(bed, skip: true);
        Until(bed, () => opened.Count > 0, 4);
        Assert.True(popup.LastFight!.Won);
        bed.Bed.Seconds(1);

        var victory = bed.Popup<VictoryBehaviour>(Popup.Victory);
        Assert.Equal((false, false, false), (victory.RewardsScroll!.ActiveSelf, victory.EloPanel!.ActiveSelf, victory.BossEventPanel!.ActiveSelf));
        Assert.Empty(victory.RewardSlots);
        Assert.True(victory.BubbleText!.Owner.ActiveInHierarchy);
        // Finds the row behind the shown text by translating every row's loca; First throws when
        // the bubble shows a text that belongs to no row.
        var line = game.DefinitionsModel.VictoryTextDefModel.GetDefinitions().First(r => victory.Translate(r.loca) == victory.BubbleText.Text);
        // The speaker must be there exactly when the row names an animation, so a missing speaker
        // and a superfluous one both fail.
        Assert.Equal(!string.IsNullOrEmpty(line.animation), victory.Professor != null);
        Assert.Equal("Close", victory.ClaimButton!.Text!.Text);

        // The friends list stays out of the way: the tap reaches the statistics button.
        bed.Bed.Click(victory.Owner.FindDeep("StatsButton")!);
        Until(bed, () => bed.Context.PopupModel.IsPopupActive(Popup.FightStats), 5);
        var stats = bed.Popup<FightStatsBehaviour>(Popup.FightStats);
        Assert.Equal((game.PlayerModelReadOnly.GetPlayerDetailData().Name, friend.Name), (stats.LeftPlayerName!.Text, stats.RightPlayerName!.Text));
        Assert.True(victory.Owner.ActiveSelf);

        stats.OnCloseButtonClicked();
        bed.Bed.Seconds(1);
        bed.Bed.Click(victory.ClaimButton.Owner);
        bed.Bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.Victory));
        // With the result closed, the friends list must be fully visible and take taps again.
        Assert.Equal((1f, true), (popup.CanvasGroup!.Alpha, popup.CanvasGroup.BlocksRaycasts));
    }
}
