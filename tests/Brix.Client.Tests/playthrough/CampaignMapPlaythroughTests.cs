/*
 * Plays a late profile through three campaign scenes: inspecting a live fighter, claiming a weapon
 * while the storage is full, and travelling back along the map to an early reward. Each test makes
 * its own Playthrough and calls LateStart first, which leaves the campaign on the screen. From
 * there input goes through taps, drags and the wheel, while results are read from both the views
 * and the game's models.
 */
using System.Numerics;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>A player far along the road in the campaign: its fighters, its map and its loot.</summary>
[Collection("Shell")]
public sealed class CampaignMapPlaythroughTests
{
    [Fact]
    public void In_the_test_build_a_tap_on_a_campaign_fighter_opens_its_live_stats()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        LateStart(play);
        var panel = play.Shell.Find<UnitInspectorPanel>()!;
        var fight = play.Shell.Find<CampaignFightBehaviour>()!;
        UnitView? fighter = null;
        // The condition assigns the fighter while it polls, so the wait also hands over the view
        // it found. Views without a unit or with a dead one don't match, and the wait goes on
        // until a living one stands on the left side.
        play.WaitFor(() => (fighter = fight.FightViewDataProvider.UnitViewsLeft.Values.FirstOrDefault(v => v.Unit is { Data.IsAlive: true })) != null, "a hero in a fight");
        var pivot = fighter!.GetPivotTransform().Position;
        // The click takes a screen position, so the fighter's world pivot is first projected
        // through the fight's own camera. No frame is ticked between reading the pivot and
        // clicking, so the fighter can't walk away from the point.
        play.Shell.Host.Input.Click(fight.Camera!.WorldToScreenPoint(new Vector2(pivot.X, pivot.Y)));
        play.Shell.Host.TickFrames(2, Playthrough.Frame);
        Assert.Same(fighter, panel.Inspected);
        Assert.Contains("MaxHp: ", panel.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Loot_that_finds_the_weapon_storage_full_is_announced_as_sent_to_mail_once_after_the_claim()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        LateStart(play);
        var weapons = play.Game.WeaponModel;
        var weapon = weapons.PlayerWeaponsReadOnly[0].def_id;
        while (weapons.IsEnoughStorageCapacity(1))
        {
            weapons.AddNewWeapon(weapon, 1);
        }

        var rewards = play.Shell.Find<RewardsComponent>()!;
        var loot = rewards.LootView!;
        var popups = play.Presentation.PopupModel;
        // Puts one reward in the bag and claims it by taps. The check before the claim runs on
        // both calls, so the info popup of the first claim must be closed before the second.
        void ClaimLoot(Reward reward)
        {
            play.Game.CampaignModel.AddRewards([reward]);
            rewards.RefreshLootButton();
            play.Tap(rewards.LootButton!.Owner);
            play.WaitFor(() => loot.IsShown, "the claimed loot");
            Assert.False(popups.IsPopupOpeningOrActive(Brix.Client.Screens.Framework.Popup.InfoPopup), "the mail notice came before the claim");
            play.Tap(loot.ClaimButton.Owner);
        }

        ClaimLoot(new Reward(RewardType.Weapons, weapon, 1, 1));
        play.AssertScreen(Brix.Client.Screens.Framework.Popup.InfoPopup);
        Assert.NotNull(play.FindText("Rewards sent to mail"));
        Assert.Null(play.Game.NotificationModelReadOnly.GetNotification(NotificationType.RewardsSentToMail, 0, false));

        // Told once: the next claim, with nothing left out, says nothing of the mail.
        popups.ClosePopup(Brix.Client.Screens.Framework.Popup.InfoPopup);
        play.WaitFor(() => !popups.IsPopupOpeningOrActive(Brix.Client.Screens.Framework.Popup.InfoPopup), "the mail notice closed");
        // Gold needs no weapon storage, so this claim goes through whole although the storage is
        // still full.
        ClaimLoot(new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 10, 1));
        play.Seconds(2);
        Assert.False(popups.IsPopupOpeningOrActive(Brix.Client.Screens.Framework.Popup.InfoPopup), "the mail notice came again");
    }

    /// <summary>
    /// Needs a fresh playthrough still at the profile selector. The city must be shown with its
    /// game context ready before the campaign is tapped, or the tap could come before there is a
    /// game to open.
    /// </summary>
    internal static void LateStart(Playthrough play) => play.Step("late start profile", () =>
    {
        play.WaitFor(() => play.Shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 1 }, "the developer start profiles");
        play.TapText("Late game: level 20, stage 100");
        play.WaitFor(() => play.Shell.Find<CityBehaviour>() is { IsShown: true, PresentationContext.IsGameContextReady: true }, "the city");
        play.TapNamed(CoreLoop.Campaign.ToString(), "CityCanvas");
        play.AssertCampaignShown();
    });

    [Fact]
    public void A_late_player_drags_and_wheels_the_map_back_to_the_first_reward_and_claims_it()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        LateStart(play);
        // Set in the first step and used by the two after it, so the steps must keep their order.
        CampaignMapBehaviour map = null!;
        play.Step("the map opens at the player's stage", () =>
        {
            play.TapNamed("Map Button");
            map = play.Shell.Find<CampaignMapBehaviour>()!;
            play.WaitFor(() => map.Owner.ActiveInHierarchy, "the campaign map");
            // The skip button is tapped at most twice, and only while it is active; the wait below
            // covers whatever is left of the walk.
            for (var i = 0; i < 2 && map.SkipButton.Owner.ActiveInHierarchy; i++)
            {
                play.Tap(map.SkipButton.Owner);
            }

            play.WaitFor(() => !map.IsIntroAnimationOn, "the walk along the road to end");
            Assert.Contains(map.ShownMarkers, m => m.Stage == 100);
            // The stage 5 marker must be out of view at first, so that reaching it later proves
            // the map really moved.
            Assert.DoesNotContain(map.ShownMarkers, m => m.Stage == 5);
        });

        play.Step("dragging and the wheel go back along the road", () =>
        {
            var before = map.LeftBorder;
            play.Shell.Host.Input.Drag(new Vector2(600, 540), new Vector2(1200, 540), 8);
            play.Seconds(2);
            // Dragging to the right pulls earlier stages into view, so the left border falls: from
            // 2000, say, it must end below 1700.
            Assert.True(map.LeftBorder < before - 300, $"a 600 pixel drag moved the view from {before} to {map.LeftBorder}");
            // Stops as soon as the border reaches 0, the start of the road, and gives up after 40
            // turns of the wheel, about 8 seconds of play.
            for (var i = 0; i < 40 && map.LeftBorder > 0; i++)
            {
                play.Shell.Host.Input.Scroll(new Vector2(960, 540), new Vector2(0, -3));
                play.Seconds(0.2f);
            }

            // Compared to one decimal place, so a leftover such as 0.04 still counts as the start.
            Assert.Equal(0, map.LeftBorder, 1);
        });

        play.Step("the first reward claimed where it lies", () =>
        {
            var first = map.GetMapStage(5)!;
            Assert.Equal(CampaignMapModel.CampaignMapRewardState.ReadyToClaim, first.RewardState);
            // Read before the tap, as the wait below looks for an exact gain: a wallet of 200 must
            // become 231.
            var gems = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
            play.Tap(first.RewardButton.Owner);
            play.WaitFor(() => play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem) == gems + 31, "the map's 31 gems in the wallet");
            // Checked without a wait: once the gems are in the wallet, the marker must already
            // show the reward as claimed.
            Assert.Equal(CampaignMapModel.CampaignMapRewardState.Claimed, first.RewardState);
            play.Tap(map.CloseButton.Owner);
            play.WaitFor(() => !map.Owner.ActiveInHierarchy, "the map closed");
        });
    }
}
