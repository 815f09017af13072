using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Engine.Mathematics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The campaign's loot: deals each stage's reward pool out to its enemies, adds a dead enemy's share to the
/// loot, and claims the loot when its button is pressed. While the loot is full, shares are lost.
/// </summary>
public sealed partial class RewardsComponent : FightComponentBehaviour
{
    private readonly Dictionary<int, List<Reward>> _rewardsPool = new();
    private IRandom _random = new MRandom(Brix.Engine.Platform.EngineRandom.Range(int.MinValue, int.MaxValue));
    private bool? _resetIsReady;

    public GameContext Game { get; set; } = null!;

    /// <summary>Segments of the loot meter on the loot button.</summary>
    public const int LootMeterSegments = 5;

    /// <summary>Why the loot button does nothing while the loot is empty.</summary>
    public const string EmptyLootCode = "BLD077";

    public Button? LootButton { get; set; }

    public Label? LootCount { get; set; }

    public SceneObject? FullLootIcon { get; set; }

    /// <summary>Lies over the loot button while the loot is empty; a tap on it says why nothing is claimed.</summary>
    public Button? EmptyLootLock { get; set; }

    /// <summary>Where the empty-loot reason shows when no flying text can.</summary>
    public CampaignFullScreenText? Caption { get; set; }

    /// <summary>Translates a code, with the English text for scenes without a dictionary.</summary>
    public Func<string, string, string> Text { get; set; } = (_, english) => english;

    /// <summary>The popup that shows a claim.</summary>
    public CampaignLootBehaviour? LootView { get; set; }

    /// <summary>The shares dealt for the running stage, by enemy instance id.</summary>
    public IReadOnlyDictionary<int, List<Reward>> RewardsPool => _rewardsPool;

    /// <summary>Rewards raised to fly to the loot button so far.</summary>
    public int RewardsRaised { get; private set; }

    public bool IsLootEmpty => Game.CampaignModel.GetRewards().Count == 0;

    public bool IsLootFull => Game.CampaignModel.IsLootFull;

    public void UseRandom(IRandom random) => _random = random;

    /// <summary>Deals every pool entry whole to one enemy drawn at random over all waves.</summary>
    public void PrepareRewardsForCurrentStage(FightTeam enemies)
    {
        _rewardsPool.Clear();
        var pool = Game.CampaignModel.GetRewardsForStage(Game.CampaignModel.CurrentStage);
        var slots = new List<List<Reward>>();
        foreach (var squad in enemies.Squads)
        {
            foreach (var hero in squad.HeroDatas)
            {
                if (!_rewardsPool.TryGetValue(hero.InstId, out var list))
                {
                    list = new List<Reward>();
                    _rewardsPool[hero.InstId] = list;
                }

                slots.Add(list);
            }
        }

        if (slots.Count < 1)
        {
            return;
        }

        foreach (var reward in pool)
        {
            slots[_random.Int(0, slots.Count)].Add(reward);
        }
    }

    /// <summary>Claims the waiting loot; with none it does nothing.</summary>
    public void OnLootClicked()
    {
        // A copy: the claim empties the model's own list.
        var rewards = Game.CampaignModel.GetRewards().ToList();
        if (rewards.Count == 0)
        {
            return;
        }

        // The levels this claim reaches wait for the loot's own claim, then show as one popup.
        LevelUps?.StartCache();

        // First finds of the claim are shown before the loot popup.
        NewLootModel.AroundGrant(
            CampaignPresentation.Context,
            () =>
            {
                Game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = rewards.ToList() }, false);
                Raise(new CampaignLootClaimedEvent(FightLoop, rewards.ToList()));
                FlyFromLootButton(rewards);
            },
            () => LootView?.Show(rewards));
        RefreshLootButton();
    }

    // The claimed rewards fly from the loot button to their currency bars.
    private void FlyFromLootButton(IEnumerable<Reward> rewards)
    {
        if (CampaignPresentation.Context is not { } presentation || LootButton?.Owner.Rect is not { } rect)
        {
            return;
        }

        var from = Brix.Client.Screens.Framework.ViewportPosition.Of(rect, null);
        foreach (var reward in rewards)
        {
            presentation.EventAggregator.Trigger(new Brix.Client.Screens.Framework.FlyingRewardsBehaviour.ShowFlyingRewardEvent(new System.Numerics.Vector3(from, 0), reward, Brix.Client.Screens.Framework.Popup.CampaignLoot, true));
        }
    }

    public void RefreshLootButton()
    {
        var count = Game.CampaignModel.GetRewards().Count;
        if (LootButton != null)
        {
            LootButton.Interactable = count > 0;
        }

        EmptyLootLock?.Owner.SetActive(count < 1);
        if (LootCount != null)
        {
            LootCount.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        var full = IsLootFull;
        FullLootIcon?.SetActive(full);
        FullLootBackground?.SetActive(full);
        LootNotificationIcon?.SetActive(full);
        RefreshLootMeter();
        RefreshResetButton();
    }

    /// <summary>A tap on the empty loot button: it tells the player there is nothing to claim yet.</summary>
    public void OnEmptyLootClicked()
    {
        var message = Text(EmptyLootCode, "No loot to claim yet");
        if (!CampaignPresentation.FlyingText(message))
        {
            Caption?.SetText(message);
        }
    }

    /// <summary>Tells the reset screens when holding raw prestige (and so the chance of a reset) changes.</summary>
    public void RefreshResetButton()
    {
        var ready = Game.CampaignModel.CanReset;
        if (ready != _resetIsReady)
        {
            _resetIsReady = ready;
            Raise(new Reset.OnRefreshResetEvent(ready));
        }
    }

    /// <summary>Carries out a confirmed reset: the prestige is granted, the stage restarts at 1 and the reward popups follow.</summary>
    public void OnResetCampaignConfirmed(Reset.OnResetCampaignConfirmedEvent evt)
    {
        var campaign = Game.CampaignModel;
        var reward = campaign.GetResetReward(evt.IsDouble);
        if (reward.Amount == 0)
        {
            Log.Error("OnResetCampaignConfirmed: amount == 0");
            return;
        }

        _rewardsPool.Clear();

        // The reset's first finds are revealed once its animation ends, before the reward popup.
        if (CampaignPresentation.Context is { } presentation)
        {
            NewLootModel.Of(presentation).ClearBuffer();
        }

        var rawBefore = Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige);
        Game.CommandProcessor.Process(evt.IsDouble ? new CampaignStageDoubleResetInput() : new CampaignStageResetInput(), false);

        // A refused reset (stage too low, price not affordable) keeps the raw prestige: no reward is shown for it.
        if (Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige) == rawBefore)
        {
            Log.Warning("OnResetCampaignConfirmed: the reset was refused; nothing was granted");
            return;
        }

        Raise(new CampaignRestartStageRequestedEvent());
        Raise(new Reset.OnRewardPreparedEvent(reward));
        RefreshResetButton();
    }

    protected override void RegisterEvents()
    {
        Events.Register<StageStartedEvent>(OnStageStarted);
        Events.Register<OnUnitDiedDelayedEvent>(OnUnitDied);
        Events.Register<OnRewardEvent>(OnReward);
        Events.Register<StageEndedEvent>(OnStageEnded);
        Events.Register<WaveWonEvent>(OnWaveWon);
        Events.Register<WaveLostEvent>(OnWaveLost);
        Events.Register<Reset.OnResetCampaignConfirmedEvent>(OnResetCampaignConfirmed);
        Events.Register<CampaignLootBehaviour.OnClaimClickedEvent>(OnClaimLootClicked);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<StageStartedEvent>(OnStageStarted);
        Events.Unregister<OnUnitDiedDelayedEvent>(OnUnitDied);
        Events.Unregister<OnRewardEvent>(OnReward);
        Events.Unregister<StageEndedEvent>(OnStageEnded);
        Events.Unregister<WaveWonEvent>(OnWaveWon);
        Events.Unregister<WaveLostEvent>(OnWaveLost);
        Events.Unregister<Reset.OnResetCampaignConfirmedEvent>(OnResetCampaignConfirmed);
        Events.Unregister<CampaignLootBehaviour.OnClaimClickedEvent>(OnClaimLootClicked);
    }

    /// <summary>The loot popup's claim: a double earned grants the previous claim a second time.</summary>
    public void OnClaimLootClicked(CampaignLootBehaviour.OnClaimClickedEvent evt)
    {
        if (evt.IsDouble)
        {
            var again = Game.CampaignModel.GetPrevRewards().Where(r => !(r.RewardType == RewardType.Currencies && r.TypeId == 0)).ToList();
            Game.CommandProcessor.Process(new DoubleClaimCampaignRewardsInput { Rewards = again }, false);
        }

        LevelUps?.FlushCache();
        RefreshLootButton();
    }

    private LevelUpModel? LevelUps => CampaignPresentation.Context is { } presentation ? LevelUpModel.Of(presentation) : null;

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (IsOwn(evt) && FightViewDataProvider.RightFightTeam is { } enemies)
        {
            PrepareRewardsForCurrentStage(enemies);
            RefreshLootButton();
        }
    }

    // The rewards of the stage's win are in by its end.
    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            LandFlyingRewards();
            RefreshLootButton();
        }
    }

    private void OnUnitDied(OnUnitDiedDelayedEvent evt)
    {
        if (!IsOwn(evt) || !_rewardsPool.Remove(evt.HeroData.InstId, out var list))
        {
            return;
        }

        var full = IsLootFull;
        if (!full && list.Count > 0)
        {
            Game.CommandProcessor.Process(new CampaignAddLootInput { Rewards = list }, false);
        }

        foreach (var reward in list)
        {
            Raise(new OnRewardEvent(FightLoop, reward, !full, evt.UnitView));
        }
    }

    private void OnReward(OnRewardEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            RewardsRaised++;
            Fly(evt);
            RefreshLootButton();
        }
    }

    /// <summary>Lays the loot button out on the fight canvas, bottom left.</summary>
    public static RewardsComponent Create(CampaignFightBehaviour root, GameContext game)
    {
        var canvas = root.Canvas!.Owner;
        var art = root.Services.Art;
        var button = FightUi.Pinned("Loot Button", canvas, 30, 860, 190, 190);
        FightUi.Picture(button, art.Sprite("ui/widgets", "LootButton"), Rgba.White).RaycastTarget = true;
        var fullBackground = FightUi.At("Loot Full Background", button, -20, -20, 230, 230);
        FightUi.Picture(fullBackground, art.Sprite("ui/widgets", "Glow"), Rgba.FromBytes(255, 96, 64, 200));
        FightUi.Picture(FightUi.At("Loot Icon", button, 35, 25, 120, 120), art.Sprite("icons/badges", "BadgeGift"), Rgba.White);
        var pill = FightUi.At("Loot Count", button, 45, 140, 100, 44);
        FightUi.Picture(pill, art.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced);
        var count = FightUi.Text(pill, "0", 28, FightUi.Cream, material: FightUi.OutlineMaterial);
        var full = FightUi.At("Loot Full", button, 130, 0, 64, 64);
        FightUi.Picture(full, art.Sprite("icons/badges", "BadgeExclamation"), Rgba.White);
        // Unlit pips under the meter's segments, so the meter reads as a row even before it fills.
        var meterBack = FightUi.At("Loot Meter Back", button, 23, -30, 144, 24);
        var meter = FightUi.At("Loot Meter", button, 23, -30, 144, 24);
        for (var i = 0; i < LootMeterSegments; i++)
        {
            var name = "Segment " + i.ToString(CultureInfo.InvariantCulture);
            FightUi.Picture(FightUi.At(name, meterBack, i * 30, 0, 24, 24), art.Sprite("ui/widgets", "BossSegmentOff"), Rgba.White);
            FightUi.Picture(FightUi.At(name, meter, i * 30, 0, 24, 24), art.Sprite("ui/widgets", "BossSegmentOn"), Rgba.White);
        }

        var notification = FightUi.At("Loot Notification", button, -10, -10, 56, 56);
        FightUi.Picture(notification, art.Sprite("ui/widgets", "Badge"), Rgba.White);
        var texts = FightUi.At("Loot Texts", button, 0, -140, 190, 120);
        // Above the HUD, so icons pass over the buttons on their way home.
        var flying = FightUi.Fill("Flying Rewards", canvas);
        var component = root.Owner.AddComponent<RewardsComponent>();
        component.FlyingLayer = flying;
        component.FullLootBackground = fullBackground;
        component.LootNotificationIcon = notification;
        component.LootTextsContainer = texts;
        component.LootMeter = meter;
        component.Game = game;
        component.LootButton = button.AddComponent<Button>();
        component.LootButton.OnClick.AddListener(component.OnLootClicked);
        component.LootCount = count;
        component.FullLootIcon = full;
        // Last child, so it takes the taps the greyed button no longer answers.
        var emptyLock = FightUi.Fill("Empty Loot Lock", button);
        FightUi.Picture(emptyLock, null, Rgba.Clear).RaycastTarget = true;
        component.EmptyLootLock = emptyLock.AddComponent<Button>();
        component.EmptyLootLock.OnClick.AddListener(component.OnEmptyLootClicked);
        component.Init(root.FightLoop, root);
        component.RefreshLootButton();
        return component;
    }
}
