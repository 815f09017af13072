using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The campaign after the tutorial: loot, the map's reward, training between fights, and the first boss.</summary>
internal static class FirstHourCampaignSteps
{
    /// <summary>The squad's heroes are trained up to this level before the first boss (they lose at stage 8 or 9 without it); level 10 is the last before an advance.</summary>
    public const int TrainedLevel = 10;

    public static void PlayTheCampaign(Playthrough play)
    {
        var campaign = play.Game.CampaignModel;
        play.Step("loot claim", () =>
        {
            BackToCampaign(play);
            ClaimLoot(play, lookAtAReward: true);
        });

        play.Step("campaign map reward claim", () =>
        {
            play.WaitFor(() => campaign.GetMaxStageIdEver() > 5, "the campaign past stage 5", 600);
            var gems = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
            play.TapNamed("Map Button");
            var map = play.Shell.Find<CampaignMapBehaviour>()!;
            play.WaitFor(() => map.Owner.ActiveInHierarchy, "the campaign map");
            CampaignMapStage? ready = null;
            play.WaitFor(() => (ready = Markers(map).FirstOrDefault(m => m.RewardState == CampaignMapModel.CampaignMapRewardState.ReadyToClaim)) != null, "a map reward ready to claim");
            Assert.Equal(5, ready!.PlaceHolder.Stage);
            play.Tap(ready.RewardButton.Owner);
            play.WaitFor(() => play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem) == gems + 31, "the map's 31 gems in the wallet");
            play.WaitFor(() => ready.RewardState == CampaignMapModel.CampaignMapRewardState.Claimed, "the stage 5 reward marked claimed");
            play.Tap(map.CloseButton.Owner);
            play.WaitFor(() => !map.Owner.ActiveInHierarchy, "the map closed");
        });

        play.Step("training the squad between fights", () =>
        {
            var before = campaign.Squad.GetHeroesList().Sum(h => h.GetLevel());
            Train(play);
            Assert.True(campaign.Squad.GetHeroesList().Sum(h => h.GetLevel()) > before, "the squad gained levels");
        });

        play.Step("the first boss gate and stage 10", () =>
        {
            // Between fights the player claims the loot and spends it on levels until the squad reaches the boss.
            for (var round = 0; round < 6 && campaign.GetMaxStageIdEver() < 10; round++)
            {
                for (var wait = 0; wait < 24 && campaign.GetMaxStageIdEver() < 10; wait++)
                {
                    play.Seconds(10);
                }

                if (campaign.GetMaxStageIdEver() < 10)
                {
                    ClaimLoot(play);
                    Train(play);
                }
            }

            Assert.True(campaign.GetMaxStageIdEver() == 10, "the campaign at the first boss (stage " + campaign.CurrentStage + ")");
            var boss = play.Shell.Find<BossStageButtonComponent>()!;
            play.WaitFor(() => boss.IsVisible, "the boss button");
            play.TapNamed("Look", "Boss Stage Button");
            play.WaitFor(() => campaign.CurrentStage == 10, "the boss stage fought");
            play.WaitFor(() => campaign.CurrentStage == 11, () => "the boss beaten (stage " + campaign.CurrentStage + ")", 300);
            Assert.Equal(11, campaign.GetMaxStageIdEver());
        });

        play.Step("the campaign on to stage 15 and player level 3", () =>
        {
            // The altar opens at player level 3 and stage 15: the player's experience comes with the claimed loot.
            // The bag fills in about a minute: it is emptied each minute, and the gold spent on levels every few.
            for (var minute = 0; minute < 45 && (campaign.GetMaxStageIdEver() < 15 || play.Game.PlayerModel.GetLevel() < 3); minute++)
            {
                play.Seconds(60);
                ClaimLoot(play);
                if (minute % 5 == 4)
                {
                    Train(play);
                }
            }

            Assert.True(campaign.GetMaxStageIdEver() >= 15, "the campaign at stage " + campaign.GetMaxStageIdEver());
            Assert.True(play.Game.PlayerModel.GetLevel() >= 3, "the player at level " + play.Game.PlayerModel.GetLevel() + " with " + play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Xp) + " xp");
        });
    }

    /// <summary>Opens the loot and claims it: the gold lands in the wallet and the bag is empty.</summary>
    /// <param name="lookAtAReward">First tap the first reward: its detail shows that reward's amount.</param>
    public static void ClaimLoot(Playthrough play, bool lookAtAReward = false)
    {
        var campaign = play.Game.CampaignModel;
        play.WaitFor(() => campaign.GetRewards().Count > 0, "loot in the campaign's bag", 300);
        var wallet = play.Wallet();
        play.TapNamed("Loot Button");
        var view = play.Shell.Find<CampaignLootBehaviour>()!;
        var popups = play.Presentation.PopupModel;
        play.WaitFor(() => view.Owner.ActiveInHierarchy || popups.IsPopupActive(Popup.NewLoot), "the loot window");
        // First finds of their kind are shown one by one before the loot window.
        for (var finds = 0; finds < 10 && popups.IsPopupActive(Popup.NewLoot); finds++)
        {
            var reveal = play.Shell.Find<Brix.Client.Screens.City.NewLootBehaviour>()!.Owner.Name;
            play.TapNamed(play.FindNamed("NextButton", reveal) != null ? "NextButton" : "ClaimButton", reveal);
            play.WaitFor(() => view.Owner.ActiveInHierarchy || popups.IsPopupActive(Popup.NewLoot), "the loot window after the new finds");
        }

        // The loot's experience, the player's as the window opens, can raise the level: its reward opens over the loot.
        ClaimLevelUp(play);
        Assert.NotEmpty(view.AmountTexts);
        if (lookAtAReward)
        {
            var amount = view.AmountTexts.First();
            play.Tap(view.Slots[0]);
            play.AssertScreen(Popup.CurrencyDetail);
            var detail = (CurrencyDetailBehaviour)popups.GetPopupBehaviour(Popup.CurrencyDetail);
            Assert.Equal(amount, detail.AmountText!.Text);
            Assert.NotEqual(detail.TitleText!.Text, detail.DescriptionText!.Text);
            play.Tap(detail.CloseButton!.Owner);
            play.WaitFor(() => !popups.IsPopupActive(Popup.CurrencyDetail), "the reward's detail closed");
        }

        play.TapNamed("Claim", view.Owner.Name);
        // The bag was emptied at the tap; the fights go on behind the window and fill it again.
        play.WaitFor(() => play.Wallet() != wallet, "the claimed loot in the wallet");
        ClaimLevelUp(play);
    }

    /// <summary>A level-up reward on the screen, claimed by its button.</summary>
    private static void ClaimLevelUp(Playthrough play)
    {
        var level = play.Game.PlayerModel.GetLevel();
        play.Seconds(1);
        if (play.FindNamed("ClaimButton", "LevelUpRewardCanvas") != null)
        {
            Assert.True(level > 1, "a level-up reward shows only after a new level");
            play.TapNamed("ClaimButton", "LevelUpRewardCanvas");
            play.WaitFor(() => play.FindNamed("ClaimButton", "LevelUpRewardCanvas") == null, "the level-up reward claimed");
        }
    }

    /// <summary>
    /// From the campaign to the heroes: each hero of the squad is levelled by taps on its level-up button while the
    /// wallet pays (up to <see cref="TrainedLevel"/>), then back to the campaign.
    /// </summary>
    public static void Train(Playthrough play)
    {
        var campaign = play.Game.CampaignModel;
        ToCity(play);
        play.TapNamed("Heroes", "CityCanvas");
        play.AssertLoop(CoreLoop.Heroes.ToString());
        foreach (var hero in campaign.Squad.GetHeroesList())
        {
            var id = hero.DefId;
            var trained = play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == id);
            play.TapNamed("Content_" + id);
            play.AssertScreen(Popup.HeroDetail);
            while (trained.GetLevel() < TrainedLevel && Affords(play, play.Game.HeroModel.GetLevelUpPrice(trained.GetLevel())))
            {
                var level = trained.GetLevel();
                var gold = Gold(play);
                play.Step("training " + id + " at level " + level, () => play.TapNamed("LevelUpButton"));
                play.WaitFor(() => trained.GetLevel() == level + 1, () => id + " to level " + (level + 1) + " with " + gold + " gold");
                Assert.True(Gold(play) < gold, "a level costs gold");
            }

            play.Tap(play.Presentation.PopupModel.GetPopupBehaviour(Popup.HeroDetail).CloseButton!.Owner);
            play.WaitFor(() => !play.Presentation.PopupModel.IsPopupActive(Popup.HeroDetail), "the hero detail closed");
        }

        play.Shell.Host.Input.PressBack();
        play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city after the heroes");
        play.TapNamed("Campaign", "CityCanvas");
        play.AssertCampaignShown();
    }

    /// <summary>On the knight's Gear tab: the empty armour slot lists the armours in storage, and one is put on from its detail.</summary>
    public static void EquipAnArmour(Playthrough play)
    {
        play.Step("gear: equip an armour", () =>
        {
            var knight = (HeroData)play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
            Assert.Equal(0, knight.GetEquippedItemId(ItemType.Armor));
            play.AssertScreen(Popup.HeroDetail);
            // The armour comes first in the row of item slots.
            play.TapNamed("Empty", "ItemsRow");
            play.AssertScreen(Popup.ItemList);
            var list = play.Presentation.PopupModel.GetPopupBehaviour(Popup.ItemList);
            Brix.Client.Screens.Items.ItemSlot? slot = null;
            play.WaitFor(() => (slot = ((Brix.Engine.Core.Component)list).Owner.GetComponentsInChildren<Brix.Client.Screens.Items.ItemSlot>().FirstOrDefault(i => i.Owner.ActiveInHierarchy)) != null, "an armour in the list");
            play.Tap(slot!.Owner);
            play.AssertScreen(Popup.ItemDetail);
            play.TapNamed("EquipButton");
            play.WaitFor(() => knight.GetEquippedItemId(ItemType.Armor) != 0, "the knight wearing an armour");
            Assert.Equal("armor_1_1", play.Game.DefinitionsModel.ItemDefModel.GetDefinition(knight.GetEquippedItemId(ItemType.Armor), false, true)!.id);
        });
    }

    /// <summary>Back from wherever the last step left the player (a hero's detail, a building) to the campaign.</summary>
    public static void BackToCampaign(Playthrough play)
    {
        var popups = play.Presentation.PopupModel;
        if (popups.IsPopupActive(Popup.HeroDetail))
        {
            play.Tap(popups.GetPopupBehaviour(Popup.HeroDetail).CloseButton!.Owner);
            play.WaitFor(() => !popups.IsPopupActive(Popup.HeroDetail), "the hero detail closed");
        }

        if (play.Presentation.CoreLoopModel.IsSomeLoopActive && !play.Presentation.CoreLoopModel.IsLoopActive(CoreLoop.Campaign.ToString()))
        {
            play.Shell.Host.Input.PressBack();
            play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city");
        }

        if (play.FindNamed("CityButton", "CityReturnCanvas") == null)
        {
            play.TapNamed("Campaign", "CityCanvas");
        }

        play.AssertCampaignShown();
    }

    /// <summary>From the campaign back to the city; the offer that greets the player there is closed by its close button.</summary>
    public static void ToCity(Playthrough play)
    {
        play.TapNamed("CityButton", "CityReturnCanvas");
        play.Seconds(2);
        var popups = play.Presentation.PopupModel;
        if (popups.GetTopMostPopup() is var top && top.Id.StartsWith("Offer", StringComparison.Ordinal))
        {
            play.Tap(popups.GetPopupBehaviour(top).CloseButton!.Owner);
            play.WaitFor(() => !popups.IsPopupActive(top), "the offer " + top.Id + " closed");
        }
    }

    private static bool Affords(Playthrough play, List<Price> prices) =>
        prices.Count > 0 && prices.All(p => play.Game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(p.Id)) >= p.Amount);

    private static long Gold(Playthrough play) => play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

    private static IEnumerable<CampaignMapStage> Markers(CampaignMapBehaviour map) =>
        map.Owner.GetComponentsInChildren<CampaignMapStage>().Where(m => m.Owner.ActiveInHierarchy && m.PlaceHolder != null);
}
