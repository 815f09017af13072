/*
 * Drives the whole client through two loot claims in a row in one late-game playthrough. The
 * weapon storage is filled first, so a weapon put in the campaign's bag has no room and its claim
 * must open the info popup about mail; a gold reward claimed next must leave that popup closed.
 * Rewards go straight into the campaign model, so the loot button is refreshed by hand before each
 * tap.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>Claiming the campaign loot in the whole game, as the player taps it.</summary>
[Collection("Shell")]
public sealed class CampaignLootPlaythroughTests
{
    [Fact]
    public void Loot_that_finds_the_weapon_storage_full_is_announced_as_sent_to_mail_once_after_the_claim()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        play.TapNamed(CoreLoop.Campaign.ToString(), "CityCanvas");
        play.AssertCampaignShown();

        var weapons = play.Game.WeaponModel;
        var weapon = weapons.PlayerWeaponsReadOnly[0].def_id;
        // Copies of a weapon the player already owns are added until the model reports no room for
        // even one more.
        while (weapons.IsEnoughStorageCapacity(1))
        {
            weapons.AddNewWeapon(weapon, 1);
        }

        var rewards = play.Shell.Find<RewardsComponent>()!;
        play.Game.CampaignModel.AddRewards([new Reward(RewardType.Weapons, weapon, 1, 1)]);
        rewards.RefreshLootButton();
        play.Tap(rewards.LootButton!.Owner);
        var loot = rewards.LootView!;
        play.WaitFor(() => loot.IsShown, "the claimed loot");
        var popups = play.Presentation.PopupModel;
        Assert.False(popups.IsPopupOpeningOrActive(Popup.InfoPopup), "the mail notice came before the claim");

        play.Tap(loot.ClaimButton.Owner);
        play.AssertScreen(Popup.InfoPopup);
        Assert.NotNull(play.FindText("Rewards sent to mail"));
        Assert.Null(play.Game.NotificationModelReadOnly.GetNotification(NotificationType.RewardsSentToMail, 0, false));

        // Told once: the next claim with room to spare says nothing of the mail.
        popups.ClosePopup(Popup.InfoPopup);
        play.WaitFor(() => !popups.IsPopupOpeningOrActive(Popup.InfoPopup), "the mail notice closed");
        play.Game.CampaignModel.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 10, 1)]);
        rewards.RefreshLootButton();
        play.Tap(rewards.LootButton.Owner);
        play.WaitFor(() => loot.IsShown, "the second loot");
        play.Tap(loot.ClaimButton.Owner);
        // The popup may open some frames after the tap, so its absence is checked only after two
        // seconds of play.
        play.Seconds(2);
        Assert.False(popups.IsPopupOpeningOrActive(Popup.InfoPopup), "the mail notice came again");
    }
}
