/*
 * Follows dropped loot from a dying enemy to the loot button, and checks the button's caption,
 * trigger and fill meter. The tests fight in the campaign demo scene until RewardsComponent lists
 * a flying icon, then track that icon until it leaves the list. Full or partly filled loot is
 * staged by adding a reward and moving the fill start time back, so no real waiting is needed.
 */
using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignFlyingLootTests
{
    private readonly CampaignDemoHost _demo = new();

    private RewardsComponent Loot => _demo.Root.Owner.GetComponent<RewardsComponent>()!;

    /// <summary>
    /// Averages the four world corners, which gives the centre whatever the button's pivot or
    /// scale.
    /// </summary>
    private Vector2 LootButtonCentre
    {
        get
        {
            var c = Loot.LootButton!.Owner.Rect!.GetWorldCorners();
            return (c[0] + c[1] + c[2] + c[3]) / 4;
        }
    }

    [Fact]
    public void A_dying_enemys_loot_flies_from_it_to_the_loot_button_and_lands_with_its_caption()
    {
        _demo.TickUntil(() => Loot.FlyingRewards.Count > 0);
        var icon = Loot.FlyingRewards[0];
        var reward = icon.GetReward()!.Value;
        Assert.True(icon.CanAddReward);
        Assert.NotNull(icon.Icon!.Sprite);
        // Read when this icon lands: others land after it.
        string? caption = null, trigger = null;
        icon.FlyingCompleteEvent += _ => (caption, trigger) = (Loot.LastCaption, Loot.LastLootTrigger);

        // Out to its scatter point first, then waiting there before it heads home.
        _demo.TickUntil(() => icon.IsWaiting || icon.IsMovingTowardsTarget);
        var lootButton = LootButtonCentre;
        // Leaving the list marks the landing. The icon object outlives it for a short while, so
        // its position can still be measured below.
        _demo.TickUntil(() => icon.IsInvalid || !Loot.FlyingRewards.Contains(icon), 200);
        Assert.DoesNotContain(icon, Loot.FlyingRewards);
        var landed = icon.Owner.Rect!.GetWorldCorners();
        var at = (landed[0] + landed[1] + landed[2] + landed[3]) / 4;
        Assert.True(Vector2.Distance(at, lootButton) < 120, "landed at " + at + ", the loot button is at " + lootButton);
        Assert.Equal("lootEnter", trigger);
        // The translate function hands back the code itself, so the expected caption is built from
        // text codes and needs no language data.
        var expected = CampaignLootCaption.Of(reward, _demo.Root.Game.DefinitionsModel, (code, _) => code);
        // The number appears from 2 upwards: an amount of 5 starts with "+5 ", while a single item
        // starts with a bare "+".
        Assert.StartsWith(reward.Amount >= 2 ? "+" + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " : "+", caption, StringComparison.Ordinal);
        Assert.Equal(expected, caption);

        // The icon goes away half a second after landing.
        _demo.TickUntil(() => icon.IsInvalid, 20);
    }

    [Fact]
    public void With_the_loot_full_a_share_is_lost_and_its_icons_land_rejected_with_the_full_caption()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 10, 1)]);
        // Two days back puts the start beyond the loot time limit; the assertion after it confirms
        // that the loot really counts as full.
        _demo.Model.SetFillStartedTime(_demo.Root.Game.CurrentTickDateTime.AddDays(-2));
        Assert.True(_demo.Model.IsLootFull);
        var before = _demo.Model.GetRewards().Select(r => r.Amount).Sum();

        _demo.TickUntil(() => Loot.FlyingRewards.Count > 0);
        var icon = Loot.FlyingRewards[0];
        Assert.False(icon.CanAddReward);
        _demo.TickUntil(() => !Loot.FlyingRewards.Contains(icon), 400);
        Assert.Equal("lootEnterFull", Loot.LastLootTrigger);
        Assert.Equal(CampaignLootCaption.LootFullCode, Loot.LastCaption);
        // The total is the same as before the enemy died, so the rejected share was not stored
        // even though its icon flew.
        Assert.Equal(before, _demo.Model.GetRewards().Select(r => r.Amount).Sum());
        Assert.True(Loot.FullLootBackground!.ActiveSelf);
        Assert.True(Loot.LootNotificationIcon!.ActiveSelf);
    }

    [Fact]
    public void The_loot_meter_lights_its_last_segments_for_the_part_of_the_loot_time_that_has_run()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        var segments = Loot.LootMeter!.Children;
        Loot.RefreshLootButton();
        // A fresh player has no loot yet, so the meter starts dark.
        Assert.All(segments, s => Assert.False(s.ActiveSelf));

        var limit = CampaignVipGains.OfflineLootSeconds(_demo.Root.Game);
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 10, 1)]);
        // The shift is a fraction of the player's own limit, so the expected segments do not
        // depend on how long that limit is. 0.61 × 5 = 3.05, which lights three.
        _demo.Model.SetFillStartedTime(_demo.Root.Game.CurrentTickDateTime.AddSeconds(-limit * 0.61));
        Loot.RefreshLootButton();
        // 0.61 of 5 segments: the last 3 are lit.
        Assert.Equal([false, false, true, true, true], segments.Select(s => s.ActiveSelf));

        // A full loot keeps the meter as it was.
        _demo.Model.SetFillStartedTime(_demo.Root.Game.CurrentTickDateTime.AddSeconds(-limit - 60));
        // The start now lies a minute past the limit, yet the refresh leaves three segments lit
        // instead of raising them to five.
        Loot.RefreshLootButton();
        Assert.Equal([false, false, true, true, true], segments.Select(s => s.ActiveSelf));
    }
}
