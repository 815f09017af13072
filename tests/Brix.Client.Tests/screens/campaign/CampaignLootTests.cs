/*
 * Follows loot from the stage's reward pool to the wallet. A stage's rewards are dealt among the
 * enemies, their deaths move them into the model's loot, and the loot button claims them and opens
 * a popup. The tests wait for a point in the running fight, click or call the handler, and then
 * compare the model, the wallet and the claim events. Events must be registered before the click,
 * since they are collected as they are raised.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignLootTests
{
    private readonly CampaignDemoHost _demo = new();

    private CampaignFightBehaviour Root => _demo.Root;

    private CampaignModel Model => _demo.Model;

    private RewardsComponent Loot => Root.Owner.GetComponent<RewardsComponent>()!;

    [Fact]
    public void TheStagePoolIsDealtWholeToTheEnemiesAndTheirDeathsFillTheLoot()
    {
        _demo.TickUntil(() => Root.StateMachine.GetCurrentState() == FightState.Fight);
        var pool = Model.GetRewardsForStage(Model.CurrentStage);
        Assert.NotEmpty(pool);
        var dealt = Loot.RewardsPool.Values.SelectMany(l => l).ToList();
        // The count shows that no reward was lost or split, and the sum below shows that the
        // amounts were not changed on the way.
        Assert.Equal(pool.Count, dealt.Count);
        Assert.Equal(pool.Sum(r => r.Amount), dealt.Sum(r => r.Amount));
        var enemies = Root.FightViewDataProvider.RightFightTeam!.Squads.SelectMany(s => s.HeroDatas).Select(h => h.InstId).ToHashSet();
        // The first argument of Assert.Subset is the larger set, so each holder must be an enemy,
        // while an enemy may hold nothing.
        Assert.Subset(enemies, Loot.RewardsPool.Keys.ToHashSet());

        // The start of a second run means the first fight is over, so its enemies have had their
        // chance to drop loot.
        _demo.TickUntil(() => Root.RunsStarted >= 2);
        Assert.NotEmpty(Model.GetRewards());
        Assert.Equal(Model.GetRewards().Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Loot.LootCount!.Text);
    }

    [Fact]
    public void PressingTheLootButtonClaimsTheLootIntoTheWallet()
    {
        _demo.TickUntil(() => Model.GetRewards().Count > 0);
        var claimed = new List<CampaignLootClaimedEvent>();
        Root.Services.Events.Register<CampaignLootClaimedEvent>(claimed.Add);
        var waiting = Model.GetRewards().Where(r => r.RewardType == RewardType.Currencies).ToList();
        var wallet = Root.Game.CurrencyModel;
        // Amounts are noted per waiting reward, at the same index as in waiting, so that both
        // lists can be walked together after the claim.
        var before = waiting.Select(r => wallet.GetCurrencyAmount(GameCurrency.Get(r.TypeId))).ToList();

        _demo.Click(Loot.LootButton!.Owner);

        Assert.Single(claimed);
        Assert.Empty(Model.GetRewards());
        var view = Loot.LootView!;
        Assert.True(view.IsShown);
        // Rewards with an amount below 1 get no slot in the popup, though the event still lists
        // them.
        Assert.Equal(claimed[0].Rewards.Count(r => r.Amount >= 1), view.Slots.Count);

        // The popup's claim closes it and tells that no double was earned.
        var popupClaims = new List<CampaignLootBehaviour.OnClaimClickedEvent>();
        Root.Services.Events.Register<CampaignLootBehaviour.OnClaimClickedEvent>(popupClaims.Add);
        _demo.Click(view.ClaimButton.Owner);
        // The second click is deliberate: the popup is closed by then, and Assert.Single fails if
        // it raises another claim.
        _demo.Click(view.ClaimButton.Owner);
        Assert.False(view.IsShown);
        var popupClaim = Assert.Single(popupClaims);
        Assert.False(popupClaim.IsDouble);
        Assert.Equal(claimed[0].Rewards.Count, popupClaim.Rewards.Count);
        for (var i = 0; i < waiting.Count; i++)
        {
            // At least the reward's amount must arrive, not exactly, because two rewards may share
            // a currency. From 100 gold, rewards of 5 and 7 end at 112, which passes both checks.
            Assert.True(wallet.GetCurrencyAmount(GameCurrency.Get(waiting[i].TypeId)) >= before[i] + waiting[i].Amount, "currency " + waiting[i].TypeId + " was not paid");
        }
    }

    [Fact]
    public void PressingTheLootButtonWithNoLootClaimsNothing()
    {
        var claimed = FightWithEmptyLoot();
        // The handler is called directly, so the empty case is covered without going through the
        // button.
        Loot.OnLootClicked();
        Assert.Empty(claimed);
    }

    [Fact]
    public void TappingTheEmptyLootButtonSaysThereIsNothingToClaimAndFullLootClaimsAsBefore()
    {
        var claimed = FightWithEmptyLoot();
        _demo.Click(Loot.LootButton!.Owner);

        Assert.Empty(claimed);
        Assert.Equal("No loot to claim yet", _demo.Root.Owner.GetComponent<CampaignHud>()!.Caption.Shown);

        _demo.TickUntil(() => Model.GetRewards().Count > 0);
        _demo.Click(Loot.LootButton.Owner);
        // The list has been collecting since before the empty tap, so a single entry proves that
        // only the second click claimed.
        Assert.Single(claimed);
    }

    /// <summary>The first fight runs with the chest still empty; the claims raised from now on are collected.</summary>
    private List<CampaignLootClaimedEvent> FightWithEmptyLoot()
    {
        _demo.TickUntil(() => Root.StateMachine.GetCurrentState() == FightState.Fight);
        // Confirms the starting point: if loot were already waiting, the checks for an empty chest
        // would test something else.
        Assert.Empty(Model.GetRewards());
        var claimed = new List<CampaignLootClaimedEvent>();
        Root.Services.Events.Register<CampaignLootClaimedEvent>(claimed.Add);
        return claimed;
    }
}
