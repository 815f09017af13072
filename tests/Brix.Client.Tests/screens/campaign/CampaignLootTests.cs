using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignLootTests
{
    private readonly EngineHost _host;
    private CampaignFightBehaviour _root = null!;

    public CampaignLootTests()
    {
        _host = new EngineHost();
        _host.MakeCurrent();
        _host.Scenes.Register("CampaignLootTest", scene => _root = CampaignScene.BuildDemo(scene, Tests.Art.ArtFiles.Root, FightSceneHost.Definitions));
        _host.Scenes.Load("CampaignLootTest");
    }

    private CampaignModel Model => _root.Game.CampaignModel;

    private RewardsComponent Loot => _root.Owner.GetComponent<RewardsComponent>()!;

    private void TickUntil(Func<bool> done, int maxFrames = 20000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            _host.Tick(FightSceneHost.Frame);
        }

        Assert.True(done(), "not reached; state " + _root.StateMachine.GetCurrentState() + ", stage " + Model.CurrentStage);
    }

    [Fact]
    public void TheStagePoolIsDealtWholeToTheEnemiesAndTheirDeathsFillTheLoot()
    {
        TickUntil(() => _root.StateMachine.GetCurrentState() == FightState.Fight);
        var pool = Model.GetRewardsForStage(Model.CurrentStage);
        Assert.NotEmpty(pool);
        var dealt = Loot.RewardsPool.Values.SelectMany(l => l).ToList();
        Assert.Equal(pool.Count, dealt.Count);
        Assert.Equal(pool.Sum(r => r.Amount), dealt.Sum(r => r.Amount));
        var enemies = _root.FightViewDataProvider.RightFightTeam!.Squads.SelectMany(s => s.HeroDatas).Select(h => h.InstId).ToHashSet();
        Assert.Subset(enemies, Loot.RewardsPool.Keys.ToHashSet());

        TickUntil(() => _root.RunsStarted >= 2);
        Assert.NotEmpty(Model.GetRewards());
        Assert.Equal(Model.GetRewards().Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Loot.LootCount!.Text);
    }

    [Fact]
    public void PressingTheLootButtonClaimsTheLootIntoTheWallet()
    {
        TickUntil(() => Model.GetRewards().Count > 0);
        var claimed = new List<CampaignLootClaimedEvent>();
        _root.Services.Events.Register<CampaignLootClaimedEvent>(claimed.Add);
        var waiting = Model.GetRewards().Where(r => r.RewardType == RewardType.Currencies).ToList();
        var wallet = _root.Game.CurrencyModel;
        var before = waiting.Select(r => wallet.GetCurrencyAmount(GameCurrency.Get(r.TypeId))).ToList();

        Click(Loot.LootButton!.Owner);

        Assert.Single(claimed);
        Assert.Empty(Model.GetRewards());
        var view = Loot.LootView!;
        Assert.True(view.IsShown);
        Assert.Equal(claimed[0].Rewards.Count(r => r.Amount >= 1), view.Slots.Count);

        // The popup's claim closes it and tells that no double was earned.
        var popupClaims = new List<CampaignLootView.OnClaimClickedEvent>();
        _root.Services.Events.Register<CampaignLootView.OnClaimClickedEvent>(popupClaims.Add);
        Click(view.ClaimButton.Owner);
        Click(view.ClaimButton.Owner);
        Assert.False(view.IsShown);
        var popupClaim = Assert.Single(popupClaims);
        Assert.False(popupClaim.IsDouble);
        Assert.Equal(claimed[0].Rewards.Count, popupClaim.Rewards.Count);
        for (var i = 0; i < waiting.Count; i++)
        {
            Assert.True(wallet.GetCurrencyAmount(GameCurrency.Get(waiting[i].TypeId)) >= before[i] + waiting[i].Amount, "currency " + waiting[i].TypeId + " was not paid");
        }
    }

    [Fact]
    public void PressingTheLootButtonWithNoLootClaimsNothing()
    {
        TickUntil(() => _root.StateMachine.GetCurrentState() == FightState.Fight);
        Assert.Empty(Model.GetRewards());
        var claimed = new List<CampaignLootClaimedEvent>();
        _root.Services.Events.Register<CampaignLootClaimedEvent>(claimed.Add);
        Loot.OnLootClicked();
        Assert.Empty(claimed);
    }

    private void Click(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var at = CentreOf(o);
        _host.Input.PointerMove(at);
        _host.Tick(FightSceneHost.Frame);
        _host.Input.PointerDown(at);
        _host.Tick(FightSceneHost.Frame);
        _host.Input.PointerUp(at);
        _host.Tick(FightSceneHost.Frame);
    }

    private Vector2 CentreOf(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (ref readonly var item in _host.DrawList.Items)
        {
            if (item.Source.Owner == o)
            {
                item.GetScreenCorners(corners);
                return (corners[0] + corners[2]) / 2;
            }
        }

        throw new InvalidOperationException(o.Name + " is not drawn");
    }
}
