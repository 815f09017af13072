/*
 * Plays the whole game by taps and presses the back key wherever one screen lies over another.
 * Each test starts a late game, walks to a screen from the city, opens something on top, presses
 * back and checks that only the top layer went. The quit question is the sign of a back that
 * passed through, so several tests check that it stayed away. The game needs time to react, so
 * taps and presses are followed by WaitFor or a fixed number of seconds.
 */
using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The back key on screens opened over others: it closes the one on top, whatever opened it.</summary>
[Collection("Shell")]
public sealed class BackKeyPlaythroughTests
{
    /// <summary>
    /// Covers the two layers that are drawn over the campaign, the map and the help, and then the
    /// bare campaign. Only in the last case may a back open the quit question.
    /// </summary>
    [Fact]
    public void Escape_on_the_campaign_map_or_help_closes_it_and_asks_nothing()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(CoreLoop.Campaign.ToString(), "CityCanvas");
        play.AssertCampaignShown();
        play.TapNamed("Map Button");
        var map = play.Shell.Find<CampaignMapBehaviour>()!;
        // The behaviour can be found while its object is hidden, so being found is not enough: the
        // test waits until the map is really shown.
        play.WaitFor(() => map.Owner.ActiveInHierarchy, "the campaign map");

        play.Shell.Host.Input.PressBack();
        // Two seconds let the map close and would also give a wrongly opened quit question time to
        // appear, so the checks below mean something.
        play.Seconds(2);

        Assert.False(map.Owner.ActiveInHierarchy, "the map is still open");
        Assert.False(play.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened");
        play.AssertCampaignShown();

        // The campaign's help, drawn over the fight the same way.
        play.TapNamed("Help");
        var help = play.Shell.Find<Brix.Client.Screens.Campaign.CampaignHelpBehaviour>()!;
        play.WaitFor(() => help.Owner.ActiveInHierarchy, "the campaign help");
        play.Shell.Host.Input.PressBack();
        play.Seconds(2);
        Assert.False(help.Owner.ActiveInHierarchy, "the help is still open");
        Assert.False(play.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened");

        // With nothing over it the campaign is the home screen: only now does a back ask to quit, in sight.
        play.Shell.Host.Input.PressBack();
        play.AssertScreen(Popup.ConfirmPopup);
        Assert.NotNull(play.FindText("Quit the game? Your progress is saved."));
        // The back that opened the question must not have brought the map back either.
        Assert.False(map.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Goes through the campaign's overlays in one long play, so each part starts from the state
    /// the last one left. Every overlay must be closed before the next button is tapped.
    /// </summary>
    [Fact]
    public void Escape_on_the_campaign_loot_time_travel_and_stage_info_closes_them_and_asks_nothing()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(CoreLoop.Campaign.ToString(), "CityCanvas");
        play.AssertCampaignShown();
        var popups = play.Presentation.PopupModel;

        // Takes a function and not a value, because the state has to be read again after the key
        // press. It fails if the overlay is still there or if the quit question came up.
        void BackClosesIt(Func<bool> shown, string what)
        {
            play.Shell.Host.Input.PressBack();
            play.Seconds(2);
            Assert.False(shown(), what + " is still open");
            Assert.False(popups.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened under " + what);
        }

        // The loot: a back takes it as the claim button does, and what it showed stays the player's.
        var rewards = play.Shell.Find<RewardsComponent>()!;
        // The chest fills as the campaign runs, so the test waits for at least one whole unit of
        // gold before it claims anything.
        play.WaitFor(() => play.Game.CampaignModel.GetRewards().Any(r => r.RewardType == RewardType.Currencies && r.TypeId == (int)GameCurrencyId.Gold && r.Amount >= 1), "gold in the campaign's chest", 120);
        // Balance and chest are read one after the other with no frames between them, so they
        // belong to the same moment. Chest entries of 3 and 4 gold, for example, must raise the
        // balance by 7.
        var gold = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        var looted = play.Game.CampaignModel.GetRewards().Where(r => r.RewardType == RewardType.Currencies && r.TypeId == (int)GameCurrencyId.Gold).Sum(r => r.Amount);
        play.Tap(rewards.LootButton!.Owner);
        var loot = rewards.LootView!;
        play.WaitFor(() => loot.IsShown, "the claimed loot");
        BackClosesIt(() => loot.IsShown, "the loot");
        // Exact equality shows that closing by back neither loses the loot nor pays it twice.
        Assert.Equal(gold + looted, play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        // Loot that lifts the player several levels: the level's reward waits until the loot is taken, then shows once.
        var level = play.Game.PlayerModel.GetLevel();
        // Puts the experience straight into the chest, so the loot button has to be told to
        // refresh before it can be tapped.
        play.Game.CampaignModel.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Xp.Id, 10_000_000, 1)]);
        rewards.RefreshLootButton();
        play.Tap(rewards.LootButton!.Owner);
        play.WaitFor(() => loot.IsShown, "the claimed loot");
        // At least two levels must be gained, or the later check for a single reward would prove
        // nothing.
        Assert.True(play.Game.PlayerModel.GetLevel() > level + 1, "the loot's experience raised the level");
        // Gives the level reward time to appear if nothing were holding it back, and then makes
        // sure that the claim button is not covered.
        play.Seconds(2);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.LevelUpReward), "the level's reward opened while the loot shows");
        Assert.True(ScreenPointer.IsReachable(play.Shell.Host, loot.ClaimButton.Owner), "the loot's claim is covered");

        // A slot's detail opens over the loot: a back closes the detail and leaves the loot.
        play.Tap(loot.Slots[0].Find("Frame")!);
        // Which popup opens depends on the slot, so the test asks for the topmost one and keeps
        // its id. The first condition makes sure there is one to ask for, and the second waits
        // until it has finished opening.
        play.WaitFor(() => popups.IsSomePopupActive && popups.IsPopupActive(popups.GetTopMostPopup()), "the detail of a loot slot");
        var detail = popups.GetTopMostPopup();
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsPopupOpeningOrActive(detail), "the detail closed");
        Assert.True(loot.IsShown, "the loot closed with the detail over it");
        Assert.False(popups.IsPopupOpeningOrActive(Popup.LevelUpReward), "the level's reward opened while the loot shows");
        // Lets the closing of the detail settle, so the next back is meant for the loot alone.
        play.Seconds(1);
        BackClosesIt(() => loot.IsShown, "the loot");

        // Taken: one level's reward, at the highest level reached, alone on the screen.
        play.WaitFor(() => popups.IsPopupActive(Popup.LevelUpReward), "the level's reward after the loot", 20);
        var levelUp = (Brix.Client.Screens.City.LevelUpRewardBehaviour)popups.GetPopupBehaviour(Popup.LevelUpReward);
        // The reward must name the level the player has now, not the first of the levels gained.
        Assert.Equal(play.Game.PlayerModel.GetLevel(), levelUp.NewLevel);
        Assert.Equal(1, popups.ActivePopupCount);
        var claim = levelUp.Owner.FindDeep("ClaimButton")!;
        Assert.True(ScreenPointer.IsReachable(play.Shell.Host, claim), "the level's reward cannot be claimed");
        play.Tap(claim);
        play.WaitFor(() => !popups.IsPopupOpeningOrActive(Popup.LevelUpReward), "the level's reward claimed", 20);
        // Rewards for the levels in between must not queue up, so the test waits to see whether
        // another one follows the claim.
        play.Seconds(2);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.LevelUpReward), "a second level's reward followed the first");

        play.TapNamed("Stage Info Button");
        var info = play.Shell.Find<WelcomeBackPopupBehaviour>()!;
        play.WaitFor(() => info.IsStageInfoShown, "the stage statistics");
        // Opening waits for the stage statistics in particular, while closing checks the popup as
        // a whole, so it may not stay open in some other form.
        BackClosesIt(() => info.IsShown, "the stage statistics");

        play.TapNamed("Reset Button");
        var hud = play.Shell.Find<CampaignHud>()!;
        play.WaitFor(() => hud.ResetScreen.IsShown, "the time travel screen");
        BackClosesIt(() => hud.ResetScreen.IsShown, "the time travel screen");

        // A time travel, with the raw prestige a few more stages would bring: its animation goes by itself, and a
        // back meanwhile neither stops it nor asks to quit.
        play.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.RawPrestige, 5);
        play.TapNamed("Reset Button");
        play.WaitFor(() => hud.ResetScreen.IsShown, "the time travel screen");
        play.TapNamed("Reset", "ResetCampaign");
        var animation = play.Shell.Find<Brix.Client.Screens.Campaign.Reset.CampaignResetAnimationBehaviour>()!;
        // Checked straight after the tap, without a wait. The message carries the reset screen's
        // state, its warning and the raw prestige, so a refused time travel explains itself.
        Assert.True(animation.IsShown, "the time travel animation " + hud.ResetScreen.IsShown + " " + hud.ResetScreen.WarningText + " raw " + play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige));
        play.Shell.Host.Input.PressBack();
        play.Seconds(0.5f);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the quit question opened under the animation");
        var reward = play.Shell.Find<Brix.Client.Screens.Campaign.Reset.ResetRewardBehaviour>()!;
        // The reward can be reached only if the back pressed during the animation did not cut it
        // off.
        play.WaitFor(() => reward.IsShown, "the time travel reward");
        BackClosesIt(() => reward.IsShown, "the time travel reward");
        play.AssertCampaignShown();
    }

    /// <summary>
    /// The help object has a different name in the tower than in the dungeon and the arena, so the
    /// name is passed in with the loop.
    /// </summary>
    [Theory]
    [InlineData("Tower", "HelpPanel")]
    [InlineData("Dungeon", "HelpPopup")]
    [InlineData("Arena", "HelpPopup")]
    public void Escape_on_a_screen_help_closes_the_help_then_the_screen(string loop, string panelName)
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(loop, "CityCanvas");
        play.AssertLoop(loop);
        play.Seconds(1);
        play.TapNamed("HelpButton");
        SceneObject? panel = null;
        // The lambda keeps the object it finds, so the same panel can be checked after the back
        // has hidden it.
        play.WaitFor(() => (panel = play.FindNamed(panelName)) != null, "the help of " + loop);

        play.Shell.Host.Input.PressBack();
        play.Seconds(2);
        Assert.False(panel!.ActiveInHierarchy, "the help is still open");
        // The first back may close only the help: the loop under it must still be running.
        Assert.True(play.Presentation.CoreLoopModel.IsLoopActive(loop), "the back closed " + loop + " under its help");

        // The screen's own button is there again before the second back, which is now meant for
        // the screen.
        Assert.NotNull(play.FindNamed("HelpButton"));
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !play.Presentation.CoreLoopModel.IsLoopActive(loop), loop + " closed by the second back");
    }

    [Fact]
    public void Escape_on_an_event_info_closes_the_info_then_the_event_then_the_list()
    {
        // A week of the event calendar with events running.
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test, start: new DateTime(2026, 12, 30, 15, 0, 0, DateTimeKind.Utc));
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(CoreLoop.Events.ToString(), "CityCanvas");
        play.AssertLoop(CoreLoop.Events.ToString());
        var events = (Brix.Client.Screens.Events.EventsLoopBehaviour)play.Presentation.CoreLoopModel.GetLoopBehaviour(CoreLoop.Events);
        // The message is a function, so the number of rows is not fixed before the wait has begun.
        play.WaitFor(() => events.Rows.Any(r => r.Owner.ActiveInHierarchy), () => "an event row among " + events.Rows.Count);
        // The list can hold rows that are not shown, so the first active one is tapped.
        play.Tap(events.Rows.First(r => r.Owner.ActiveInHierarchy).Owner);
        play.WaitFor(() => events.IsDetail, "an event's detail");
        play.TapNamed("InfoButton");
        play.WaitFor(() => events.InfoPopup!.ActiveInHierarchy, "the event info");

        play.Shell.Host.Input.PressBack();
        play.Seconds(2);
        Assert.False(events.InfoPopup!.ActiveInHierarchy, "the info is still open");
        Assert.True(events.IsDetail, "the back left the event under its info");

        // From the info the first back leads to the event's detail and this one to the list. The
        // events loop itself must still be active at the end.
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !events.IsDetail, "the event list after the second back");
        Assert.True(play.Presentation.CoreLoopModel.IsLoopActive(CoreLoop.Events.ToString()));
    }

    [Fact]
    public void Escape_on_the_weapon_list_opened_from_a_hero_closes_the_list_then_the_hero()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        var popups = play.Presentation.PopupModel;
        play.TapNamed("Heroes", "CityCanvas");
        play.TapNamed("Content_hero_knight");
        play.AssertScreen(Popup.HeroDetail);
        play.TapNamed("EquipmentTabButton");
        var knight = play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
        // If the knight already carries a weapon, it is taken off first, so that the slot opens
        // the weapon list below. The pattern treats a missing weapon and an empty one alike.
        if (knight.Weapon is { IsEmpty: false })
        {
            play.TapNamed("WeaponSlot");
            play.TapNamed("UnequipButton");
            play.WaitFor(() => knight.Weapon is not { IsEmpty: false }, "the knight without a weapon");
        }

        play.TapNamed("WeaponSlot");
        play.AssertScreen(Popup.WeaponList);

        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsPopupActive(Popup.WeaponList), "the weapon list closed");
        Assert.True(popups.IsPopupActive(Popup.HeroDetail), "the hero closed with the list");
        // A short pause keeps the second press apart from the closing of the list, so it is
        // counted for the hero detail.
        play.Seconds(1);
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsPopupActive(Popup.HeroDetail), "the hero detail closed");
        // With both popups gone the player must be back on the hero screen and not in the city.
        play.AssertLoop(CoreLoop.Heroes.ToString());
    }

    /// <summary>
    /// Builds a stack of three popups over the tower: the enemy squad, the squad selection and the
    /// hero menu. Each back must take away exactly one, and the tower must remain at the end.
    /// </summary>
    [Fact]
    public void Escape_on_nested_tower_popups_closes_one_at_a_time_from_the_top()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        var popups = play.Presentation.PopupModel;
        play.TapNamed(CoreLoop.Tower.ToString(), "CityCanvas");
        play.AssertLoop(CoreLoop.Tower.ToString());
        play.Seconds(1);
        // Looks for a floor that is unlocked, so the test does not depend on how far the late game
        // has climbed.
        var floor = play.Shell.Find<TowerBehaviour>()!.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false)
            .First(r => r.Data is { State: TowerButton.State.Unlocked });
        play.Tap(floor.Owner);
        play.AssertScreen(Popup.EnemySquad);
        var enemy = play.Shell.Find<EnemySquadPopup>()!;
        // The popup can be open before its button accepts a tap, so the test waits until the
        // button is interactable.
        play.WaitFor(() => enemy.SelectSquadButton is { Interactable: true }, "the squad button");
        play.Tap(enemy.SelectSquadButton!.Owner);
        play.AssertScreen(Popup.SquadSelection);
        play.WaitFor(() => FirstHourPlaythroughTests.ListIcon(play, null) != null, "a hero in the squad list");
        play.Tap(FirstHourPlaythroughTests.ListIcon(play, null)!.Owner);
        var selection = play.Shell.Find<SquadSelectionBehaviour>()!;
        // Tapping the hero in the list places it in the squad. Slots without a hero or with a
        // hidden icon are skipped, since only a filled one opens the hero menu.
        var slot = selection.Owner.GetComponentsInChildren<SquadIconBehaviour>(false).First(s => s.HeroIcon is { HeroData: not null, Owner.ActiveInHierarchy: true });
        play.Seconds(1);
        play.Tap(slot.HeroIcon!.Owner);
        play.AssertScreen(Popup.HeroMenu);

        // Presses back once and waits for the top popup to go. After another second the one below
        // must still be active, which would catch a back that closes two layers with a delay.
        void BackLeaves(PopupId closed, PopupId under)
        {
            play.Seconds(1);
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !popups.IsPopupOpeningOrActive(closed), closed.Id + " closed");
            play.Seconds(1);
            Assert.True(popups.IsPopupActive(under), under.Id + " closed with " + closed.Id + " over it");
        }

        BackLeaves(Popup.HeroMenu, Popup.SquadSelection);
        BackLeaves(Popup.SquadSelection, Popup.EnemySquad);
        // The last popup has none under it, so the helper does not fit: here no popup at all may
        // be left, and the tower must still be the active loop.
        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !popups.IsSomePopupActive, "the enemy squad closed");
        play.Seconds(1);
        play.AssertLoop(CoreLoop.Tower.ToString());
    }
}
