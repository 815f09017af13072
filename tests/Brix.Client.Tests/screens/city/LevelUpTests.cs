/*
 * Checks the level up popup: when it opens, what it shows, how it is laid out and what claiming it
 * does. A test triggers the player's level up event on the game aggregator and steps a second of
 * frames before looking at the popup. While the level up model is caching, events are held back
 * until FlushCache, which merges them into one popup.
 */
using Brix.Client.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class LevelUpTests
{
    [Fact]
    public void A_level_up_shows_its_reward_at_once_and_cached_level_ups_show_as_one_popup_at_the_highest_level()
    {
        using var bed = new CityTestbed();
        var model = bed.City.LevelUpModel!;
        // Fetches the behaviour from the popup model on each call, so no reference is carried over
        // from one opening to the next.
        LevelUpRewardBehaviour Popup() => (LevelUpRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.LevelUpReward);
        var claimed = new List<int>();
        bed.Context.EventAggregator.Register<LevelUpRewardBehaviour.LevelUpRewardClaimedEvent>(e => claimed.Add(e.NewLevel));
        var gold = new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 100);

        bed.Game.EventAggregator.Trigger(new PlayerModel.OnPlayerLevelUpEvent { NewLevel = 2, Reward = gold });
        bed.Seconds(1);
        Assert.True(Popup().IsActive);
        Assert.Equal((2, 1), (Popup().NewLevel, Popup().Slots.Count));
        Popup().OnClaimClicked();
        bed.Seconds(1);
        Assert.Equal([2], claimed);

        // Flushing a cache that collected nothing must not open an empty popup.
        model.StartCache();
        model.FlushCache();
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive("LevelUpReward"));

        model.StartCache();
        foreach (var level in new[] { 12, 13, 14 })
        {
            bed.Game.EventAggregator.Trigger(new PlayerModel.OnPlayerLevelUpEvent { NewLevel = level, Reward = gold });
        }

        // A full second passes with three level ups waiting, to show that caching really holds the
        // popup back.
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive("LevelUpReward"));
        model.FlushCache();
        bed.Seconds(1);

        Assert.True(Popup().IsActive);
        Assert.Equal(14, Popup().NewLevel);
        // The three rewards of 100 gold are added up into a single slot of 300, while the level
        // shown is the highest one, 14.
        var slot = Assert.Single(Popup().Slots);
        Assert.Equal("300", slot.FindDeep("Amount")!.GetComponent<Brix.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void The_reward_and_its_claim_button_stand_in_the_middle_of_the_window_below_its_title()
    {
        using var bed = new CityTestbed();
        bed.Game.EventAggregator.Trigger(new PlayerModel.OnPlayerLevelUpEvent { NewLevel = 2, Reward = new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, 20) });
        bed.Seconds(1);
        var popup = (LevelUpRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.LevelUpReward);
        var body = popup.Owner.FindDeep("Body")!.Rect!.WorldBounds();
        var slots = popup.Owner.FindDeep("RewardSlots")!.Rect!.WorldBounds();
        var claim = popup.Owner.FindDeep("ClaimButton")!.Rect!.WorldBounds();

        // World y grows upwards: the space over the reward row and the space under the button match.
        var above = body.YMax - slots.YMax;
        var below = claim.Y - body.Y;
        Assert.True(above > 0 && below > 0, $"the content ({claim.Y}..{slots.YMax}) lies inside the body ({body.Y}..{body.YMax})");
        // Up to 2 units of difference are allowed. Both gaps must also be positive, as content
        // sticking out equally on both sides would match too.
        Assert.True(MathF.Abs(above - below) <= 2, $"{above} over the reward, {below} under the button");
    }

    [Fact]
    public void Claiming_the_level_that_opens_a_building_marks_the_building_new_and_the_back_key_leaves_the_claim_open()
    {
        using var bed = new CityTestbed();
        var row = bed.Game.DefinitionsModel.LoopsDefModel.GetDefinition((int)CoreLoop.Blacksmith)!;
        var location = bed.Location(CoreLoop.Blacksmith);
        // With a screen present and the stage already met, the missing level is what keeps the
        // building locked.
        location.HasScreen = _ => true;
        bed.Game.CampaignModel.SessionModel.GetData().MaxStage = row.req_player_stage;
        bed.Game.PlayerModel.SetLevel(row.req_player_level - 1);
        location.RefreshLock();
        Assert.True(location.IsLocked);

        // The event only reports the new level and does not set it, so the player's level is
        // raised first; the unlock rule reads it from the model.
        bed.Game.PlayerModel.SetLevel(row.req_player_level);
        bed.Game.EventAggregator.Trigger(new PlayerModel.OnPlayerLevelUpEvent { NewLevel = row.req_player_level, Reward = new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 100) });
        bed.Seconds(1);
        var popup = (LevelUpRewardBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.LevelUpReward);
        Assert.True(popup.IsActive);
        Assert.False(location.IsNewIconShown, "the new mark waits for the claim");

        // The reward is granted already; the back key leaves the popup to its claim.
        bed.Host.Input.PressBack();
        // A second is given for a closing popup to go away, so that still being active means the
        // key was ignored.
        bed.Seconds(1);
        Assert.True(popup.IsActive);
        bed.Click(popup.Owner.FindDeep("ClaimButton")!);
        bed.Seconds(1);

        Assert.False(popup.IsActive);
        Assert.False(location.IsLocked);
        Assert.True(location.IsNewIconShown, "the building opened by the claimed level shows its new mark");
        // The record is found with false as the last argument while the mark is showing, in
        // contrast to the visited campaign building in CityScreenTests.
        Assert.NotNull(bed.Game.NotificationModelReadOnly.GetNotification(NotificationType.Loop, (int)CoreLoop.Blacksmith, false));
    }
}
