using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// The world boss's panel: the hit points everyone left it, one mark per threshold row at its share along the bar
/// (claimable once everyone's damage reached it), the final chest, and the fights: the enter-fight popup, the fight command, and on
/// the backend's pushed fight the fight popup. Everyone's damage is read from the backend when the panel opens and
/// after each fight.
/// </summary>
public sealed class EventGlobalBossDetailBehaviour : BossEventPanelBehaviour
{
    public const double LoadingSeconds = 15;

    private const float PointerWidth = 6;
    private const float BarWidth = 1200;
    private static readonly Vector2 MarkSize = new(210, 150);

    private readonly List<EventGlobalBossSliderRewardBehaviour> _thresholdRewards = new();
    private EventBossFightDefData? _eventBossFightDefData;
    private GlobalBossThresholdRewardDefData? _finalRewardDefData;
    private double _loadingTimeout;
    private bool _wasAvailable;
    private bool _skip;
    private bool _waitingForFight;

    /// <summary>The boss's remaining share of its health, drawn from the right; it empties from the left, so its edge meets the marks everyone's damage reached.</summary>
    public Image? HPSlider { get; set; }

    /// <summary>Remaining and total hit points.</summary>
    public Label? HPSliderValueText { get; set; }

    /// <summary>The marks' parent under the bar; a mark stands at its threshold's share of the bar's width.</summary>
    public SceneObject? MarksContainer { get; set; }

    /// <summary>The pointers' parent over the bar, as wide as the bar.</summary>
    public SceneObject? PointerContainer { get; set; }

    public TextButtonElement? ChestButton { get; set; }

    /// <summary>The final chest once everyone's damage reached it.</summary>
    public Image? ChestOpened { get; set; }

    /// <summary>The final chest while the boss still guards it.</summary>
    public Image? ChestGuarded { get; set; }

    /// <summary>Holds both chest pictures; shown once their sprites are found.</summary>
    public SceneObject? ChestHolder { get; set; }

    public Label? ChestName { get; set; }

    public IGlobalBossDamageSource DamageSource { get; set; } = new BackendGlobalBossDamageSource();

    /// <summary>Everyone's damage when no multiplayer context runs (the developer scenes).</summary>
    public long OfflineGlobalDamage { get; set; }

    /// <summary>The marks, in the sheet's order of their rows.</summary>
    public IReadOnlyList<EventGlobalBossSliderRewardBehaviour> ThresholdRewards => _thresholdRewards;

    public bool IsLoading => _loadingTimeout > 0;

    private long GlobalDamage
    {
        get => BossLink.MultiplayerOf(PresentationContext)?.EventsMultiplayerModel.CurrentGlobalBossGlobalDamageDone ?? OfflineGlobalDamage;
        set
        {
            if (BossLink.MultiplayerOf(PresentationContext) is { } multiplayer)
            {
                multiplayer.EventsMultiplayerModel.CurrentGlobalBossGlobalDamageDone = value;
            }

            OfflineGlobalDamage = value;
        }
    }

    private bool IsDefeated => _finalRewardDefData != null && GlobalDamage >= _finalRewardDefData.threshold_damage;

    public override bool CanCloseDetail() => !IsLoading;

    /// <summary>A started fight whose push has not come yet, even after the loading cover gave up on it.</summary>
    private bool IsFightAwaited => _eventBossFightDefData != null && BossLink.Of(PresentationContext)?.IsWaitingForFight(_eventBossFightDefData.def_id) == true;

    public override void EnterFight()
    {
        if (!IsLoading && !IsDefeated && (_eventBossFightDefData is not { } boss || !KeepsAwaitedFight(boss.def_id)))
        {
            OpenEnterFight();
        }
    }

    public override void Tick() => DamageSource.Update();

    public override void TickOneSecond()
    {
        base.TickOneSecond();
        RefreshAvailability(false);
        if (_loadingTimeout > 0)
        {
            _loadingTimeout -= 1;
            if (_loadingTimeout <= 0)
            {
                EndLoading();
                if (_eventBossFightDefData is { } boss)
                {
                    KeepsAwaitedFight(boss.def_id);
                }
            }
        }
    }

    /// <summary>The claim of a ready mark; the mark shows claimed at once.</summary>
    public void ClaimMark(int rowDefId)
    {
        var mark = _thresholdRewards.Find(m => m.DefId == rowDefId)?.Row;
        if (mark == null || _eventBossFightDefData == null || Game is not { } game || game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(rowDefId) || GlobalDamage < mark.threshold_damage)
        {
            return;
        }

        // Only a mark's claim lists what it gave; the final chest's popup shows its own rewards.
        EventAggregatorGame?.RegisterOnce<EventSystemGlobalBossFightClaimThresholdCommandEvent>(OnThresholdClaimed, HandlerPriority.Normal);
        AddCommand(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = _eventBossFightDefData.def_id, RewardDefId = rowDefId });
        RefreshDamageDone();
    }

    private void OnThresholdClaimed(EventSystemGlobalBossFightClaimThresholdCommandEvent e)
    {
        var rewards = new RewardsDictionary();
        rewards.AddRewards(e.Rewards);
        PresentationContext?.PopupModel.OpenPopup(Popup.RewardsList, new Altar.RewardsListBehaviour.Properties
        {
            FromPrefab = true,
            Rewards = rewards.ToList(),
            ShowCurrencyFirst = true,
            ReadOnly = false,
            Title = Translate("BLD032") ?? string.Empty,
        });
    }

    /// <summary>The final chest: its rewards in the chest popup, claimable once everyone's damage reached it.</summary>
    public void OnChestClick() => ShowFinalRewardPopup();

    private void ShowFinalRewardPopup()
    {
        if (_finalRewardDefData is not { } chest || Game is not { } game)
        {
            return;
        }

        var readOnly = GlobalDamage < chest.threshold_damage || game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(chest.def_id);
        PresentationContext?.PopupModel.OpenPopup(Popup.TowerChest, new City.ChestPopup.ChestPopupProperties
        {
            Loop = CoreLoop.Events,
            Description = Translate(chest.chest_name) ?? chest.chest_name,
            EventInstance = _eventInstanceReadOnly,
            Rewards = chest.GetRewards(game.RewardsModel),
            ReadOnly = readOnly,
            ShowClosePopupButton = readOnly,
            ChestType = City.ChestType.None,
            ChestSprite = chest.chest_icon + (readOnly ? "Closed" : "Opened"),
            FromPrefab = true,
        });
    }

    /// <summary>The chest popup's claim takes the final chest; the popup itself shows what it gave.</summary>
    private void OnFinalRewardClaimClicked(City.ChestPopup.ChestClaimClickedEvent e)
    {
        if (e.Loop == CoreLoop.Events && _finalRewardDefData is { } chest && _eventBossFightDefData is { } boss && Game is { } game
            && !game.EventSystemGlobalBossModelReadOnly.IsThresholdRewardClaimed(chest.def_id) && GlobalDamage >= chest.threshold_damage)
        {
            AddCommand(new EventSystemGlobalBossFightClaimThresholdCommandInput { BossDefId = boss.def_id, RewardDefId = chest.def_id });
            RefreshDamageDone();
        }
    }

    /// <summary>
    /// Reads everyone's damage again; the panel waits (at most 15 s) for the answer. Only the panel's first read
    /// (<paramref name="init"/>) may open a reached chest's popup by itself.
    /// </summary>
    public void GetDamageDone(bool init = false)
    {
        if (_eventBossFightDefData is not { } boss)
        {
            return;
        }

        if (DamageSource.Request(boss.def_id, damage => OnDamageObtained(damage, init)))
        {
            StartLoading();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<City.ChestPopup.ChestClaimClickedEvent>(OnFinalRewardClaimClicked, HandlerPriority.Normal);
        EventAggregatorGame?.Register<QuillMoor.Online.Refunds.RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
        BossLink.MultiplayerOf(PresentationContext)?.EventAggregator.Register<EventSystemGlobalBossStartFightCommandEvent>(OnStartFight, HandlerPriority.Normal);
        if (_waitingForFight && _eventBossFightDefData is { } boss)
        {
            BossLink.Of(PresentationContext)?.Watch(boss.def_id);
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<City.ChestPopup.ChestClaimClickedEvent>(OnFinalRewardClaimClicked);
        EventAggregatorGame?.Unregister<QuillMoor.Online.Refunds.RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
        EventAggregatorGame?.Unregister<EventSystemGlobalBossFightClaimThresholdCommandEvent>(OnThresholdClaimed);
        BossLink.MultiplayerOf(PresentationContext)?.EventAggregator.Unregister<EventSystemGlobalBossStartFightCommandEvent>(OnStartFight);

        // Left before its fight came: the fight is still claimed when it comes, unseen.
        if (_waitingForFight && _eventBossFightDefData is { } boss)
        {
            BossLink.Of(PresentationContext)?.Unwatch(boss.def_id);
        }
    }

    protected override void SetDataInternal()
    {
        if (_eventInstanceReadOnly is not { } instance || Game is not { } game || MarksContainer == null || Kit == null)
        {
            return;
        }

        EndLoading();
        var definitions = game.DefinitionsModel;
        _eventBossFightDefData = EventsModel.BossFightOf(definitions, instance.EventDefData);
        foreach (var child in MarksContainer.Children.Concat(PointerContainer?.Children ?? []).ToList())
        {
            child.Destroy(now: true);
        }

        _thresholdRewards.Clear();
        _finalRewardDefData = null;
        if (_eventBossFightDefData != null)
        {
            var (markers, chest) = GlobalBossThresholdRewards.RowsOf(definitions, _eventBossFightDefData);
            _finalRewardDefData = chest;
            foreach (var row in markers)
            {
                _thresholdRewards.Add(Mark(row));
            }
        }

        ShowChestPictures();
        ChestName?.Text = _finalRewardDefData == null ? string.Empty : Translate(_finalRewardDefData.chest_name) ?? _finalRewardDefData.chest_name;
        RefreshAvailability(true);
        RefreshDamageDone();
        GetDamageDone(init: true);
        StartTicking();
    }

    /// <summary>The chest's two pictures are named after its row's icon; without both the chest shows no picture.</summary>
    private void ShowChestPictures()
    {
        ChestHolder?.SetActive(false);
        if (_finalRewardDefData is not { } chest || Kit == null || ChestOpened == null || ChestGuarded == null)
        {
            return;
        }

        var opened = Kit.CurrencyIcon(chest.chest_icon + "Opened");
        var guarded = Kit.CurrencyIcon(chest.chest_icon + "Guarded");
        if (opened == null || guarded == null)
        {
            return;
        }

        ChestOpened.Sprite = opened;
        ChestGuarded.Sprite = guarded;
        ChestHolder?.SetActive(true);
    }

    protected override void OnDestroyHook()
    {
        DamageSource.Cancel();
        base.OnDestroyHook();
    }

    /// <summary>
    /// Bar, figure, marks and chest from everyone's last known damage; with <paramref name="offerChest"/> a reached
    /// chest not claimed yet opens its popup by itself.
    /// </summary>
    public void RefreshDamageDone(bool offerChest = false)
    {
        if (_eventBossFightDefData is not { } boss || Game is not { } game)
        {
            return;
        }

        var damage = GlobalDamage;
        var hp = (long)boss.cummulative_enemy_hp;
        var remaining = Math.Max(0, hp - damage);
        HPSlider?.FillAmount = hp <= 0 ? 0 : Math.Clamp(remaining / (float)hp, 0, 1);
        HPSliderValueText?.Text = NumberFormatter.ToFormattedString(remaining) + " / " + NumberFormatter.ToFormattedString(hp);
        var claims = game.EventSystemGlobalBossModelReadOnly;
        foreach (var mark in _thresholdRewards)
        {
            mark.Refresh(claims.IsThresholdRewardClaimed(mark.DefId), damage, hp);
        }

        var offer = false;
        if (_finalRewardDefData is { } chest)
        {
            var reached = damage >= chest.threshold_damage;
            ChestOpened?.Owner.SetActive(reached);
            ChestGuarded?.Owner.SetActive(!reached);
            ChestName?.Text = reached ? Translate("QST004") ?? "Completed" : Translate(chest.chest_name) ?? chest.chest_name;
            // The chest stays tappable: before it is reached, and once claimed, it shows what it holds.
            var claimable = reached && !claims.IsThresholdRewardClaimed(chest.def_id);
            ChestButton?.Text?.Text = claimable ? Translate("EVT008") ?? "Claim" : Translate("BLD032") ?? "Rewards";
            offer = offerChest && claimable;
        }

        RefreshEnterFightLock();
        if (offer)
        {
            ShowFinalRewardPopup();
        }
    }

    /// <summary>Where a mark of <paramref name="threshold"/> percent stands along a bar of <paramref name="width"/>.</summary>
    public static float MarkX(float width, int threshold) => width * threshold / 100f;

    private EventGlobalBossSliderRewardBehaviour Mark(GlobalBossThresholdRewardDefData row)
    {
        var kit = Kit!;
        var width = MarksContainer!.Rect!.Size.X;
        var cell = new SceneObject("Mark" + row.def_id, MarksContainer, rect: true);
        cell.Rect!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(MarkX(width, row.threshold), 0), MarkSize);
        kit.Picture(cell, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var reward = row.GetRewards(Game!.RewardsModel).FirstOrDefault();
        var currency = Game!.DefinitionsModel.CurrencyDefModel.GetDefinition(reward.TypeId, true, false);
        kit.Title(new SceneObject("Percent", cell, rect: true).Top(new Vector2(MarkSize.X - 20, 40), down: 6), row.threshold.ToString(CultureInfo.InvariantCulture) + "%", 28, ScreenKit.TextGold);
        kit.Title(new SceneObject("Reward", cell, rect: true).Top(new Vector2(MarkSize.X - 20, 40), down: 46), NumberFormatter.ToFormattedString(reward.Amount) + " " + (currency == null ? string.Empty : Translate(currency.name) ?? currency.id), 26);
        var button = kit.Button(cell, "ClaimButton", Translate("EVT008") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(170, 54));
        button.Owner.Bottom(new Vector2(170, 54), up: 6);
        var mark = cell.AddComponent<EventGlobalBossSliderRewardBehaviour>();
        mark.SetData(row, m => ClaimMark(m.DefId));
        mark.ClaimButton = button;
        button.OnClickEvent.AddListener(mark.OnClaimClicked);
        mark.StateText = kit.Title(new SceneObject("State", cell, rect: true).Bottom(new Vector2(MarkSize.X - 20, 54), up: 6), string.Empty, 26, ScreenKit.TextLight);
        if (PointerContainer?.Rect is { } bar)
        {
            var pointer = new SceneObject("Pointer" + row.def_id, PointerContainer, rect: true);
            pointer.Rect!.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0), new Vector2(MarkX(bar.Size.X, row.threshold) - (PointerWidth * 0.5f), 0), new Vector2(PointerWidth, 0));
            kit.Picture(pointer, null, ScreenKit.TextGold);
        }

        return mark;
    }

    private void RefreshAvailability(bool init)
    {
        var available = IsAvailable;
        if (!init && _wasAvailable && !available)
        {
            EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
        }

        _wasAvailable = available;
        RefreshEnterFightLock();
    }

    private void RefreshEnterFightLock()
    {
        if (!IsAvailable)
        {
            _eventDetailHeaderBehaviour?.SetEnterFightLock(true, "EVT170");
        }
        else
        {
            _eventDetailHeaderBehaviour?.SetEnterFightLock(IsDefeated, "BLD192");
        }
    }

    private void StartLoading()
    {
        _loadingTimeout = LoadingSeconds;
        LoadingAnimation?.SetActive(true);
    }

    private void EndLoading()
    {
        _loadingTimeout = 0;
        LoadingAnimation?.SetActive(false);
    }

    private void OnDamageObtained(long? damage, bool init)
    {
        // A damage answer does not end a started fight's wait: that ends with its fight or the wait's time-out.
        if (!(_waitingForFight && IsFightAwaited))
        {
            EndLoading();
        }

        if (damage is { } value)
        {
            GlobalDamage = value;
            RefreshDamageDone(init);
        }
    }

    protected override void OnEventBossSquadSelected(EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent e)
    {
        if (_eventInstanceReadOnly is not { } instance || _eventBossFightDefData is not { } boss || IsFightAwaited)
        {
            return;
        }

        _skip = e.Skip;
        _waitingForFight = true;
        BossLink.Of(PresentationContext)?.SetWaitingForFight(boss.def_id);
        StartLoading();
        AddCommand(new EventSystemGlobalBossFightCommandInput { Squad = e.SquadSlotData, BossDefId = boss.def_id, EventDefId = instance.EventDefData.def_id }, true);
    }

    private void OnStartFight(EventSystemGlobalBossStartFightCommandEvent e)
    {
        if (!_waitingForFight || _eventInstanceReadOnly is not { } instance || _eventBossFightDefData is not { } boss || Game is not { } game)
        {
            return;
        }

        _waitingForFight = false;
        if (_skip)
        {
            StartLoading();
        }
        else
        {
            _parentBehaviour?.Owner.SetActive(false);
            EndLoading();
        }

        var squad = game.SquadsModel.GetSquad("boss_event", null);
        PresentationContext?.PopupModel.OpenPopup(Popup.EventGlobalBossFightPopup, new EventGlobalBossFightPopupBehaviour.EventGlobalBossFightPopupProperties
        {
            EventDefData = instance.EventDefData,
            EventBossFightDefData = boss,
            Skip = _skip,
            OffenseFightTeam = SquadFightTeam.FromSquad(squad, game.DefinitionsModel),
            DefenseFightTeam = EventBossFight.Enemies(game.DefinitionsModel, boss, e.Data.Params.Seed, 0),
            Data = e.Data,
            GlobalDamageDone = GlobalDamage,
            FromPrefab = true,
        });
    }

    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (e.PopupId != Popup.EventGlobalBossFightPopup)
        {
            return;
        }

        _parentBehaviour?.Owner.SetActive(true);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
        EndLoading();
        GetDamageDone();
    }

    private void OnActionRefunded(QuillMoor.Online.Refunds.RefundMakeCommand.ActionRefundedEvent e)
    {
        if (e.RefundType != QuillMoor.Online.Refunds.RefundMakeData.GlobalBossFight || !IsLoading)
        {
            return;
        }

        _waitingForFight = false;
        EndLoading();
        PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate(_eventInstanceReadOnly?.EventDefData.name_loca ?? string.Empty), Message = Translate("BLD192") });
        GetDamageDone();
    }

    public static EventGlobalBossDetailBehaviour Build(SceneObject container, ScreenKit kit, IGlobalBossDamageSource? damageSource = null)
    {
        var root = new SceneObject("GlobalBossDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<EventGlobalBossDetailBehaviour>();
        panel.Kit = kit;
        if (damageSource != null)
        {
            panel.DamageSource = damageSource;
        }

        // The figure stands above the bar, clear of the pointers that cross it.
        panel.HPSliderValueText = kit.Title(new SceneObject("HPSliderValueText", root, rect: true).Top(new Vector2(BarWidth, 44), down: 6), string.Empty, 34);
        ScreenKit.OneLine(panel.HPSliderValueText);
        var bar = new SceneObject("HPSliderHolder", root, rect: true).Top(new Vector2(BarWidth + 16, 62), down: 54);
        kit.Picture(bar, kit.Widget("BarBackground"), Rgba.White, sliced: true);
        var slider = new SceneObject("HPSlider", bar, rect: true).Fill(8, 8, 8, 8);
        var fill = kit.Picture(slider, kit.Widget("BarFillRed"), Rgba.White);
        // What is left of the boss sits on the right: the damage of everyone empties it from the left, so the
        // emptied part's edge stands at the damage share and meets each mark as its threshold is reached.
        fill.Type = ImageType.Filled;
        fill.FillOrigin = 1;
        panel.HPSlider = fill;
        panel.PointerContainer = new SceneObject("EventGlobalBossSliderRewardPointerContainer", slider, rect: true).Fill();
        panel.MarksContainer = new SceneObject("RewardsContainer", root, rect: true).Top(new Vector2(BarWidth, 170), down: 126);
        // The chest's picture on the left, its name over its button on the right; tapping either shows the chest.
        var chest = new SceneObject("Chest", root, rect: true).Top(new Vector2(640, 220), down: 314);
        var pictures = new SceneObject("ChestHolder", chest, rect: true).At(new Vector2(0, 0.5f), new Vector2(210, 210), new Vector2(10, 0));
        panel.ChestHolder = pictures;
        panel.ChestOpened = kit.Icon(pictures, "ChestOpened", null, new Vector2(210, 210));
        panel.ChestGuarded = kit.Icon(pictures, "ChestGuarded", null, new Vector2(210, 210));
        var tap = pictures.AddComponent<ButtonElement>();
        tap.EngineButton.TargetGraphic = kit.Picture(pictures, null, Rgba.Clear);
        tap.OnClickEvent.AddListener(panel.OnChestClick);
        panel.ChestName = kit.Title(new SceneObject("ChestName", chest, rect: true).At(new Vector2(1, 1), new Vector2(400, 60), new Vector2(-10, -30)), string.Empty, 34, ScreenKit.TextGold);
        ScreenKit.OneLine(panel.ChestName);
        panel.ChestButton = kit.Button(chest, "ChestButton", panel.Translate("EVT008") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(340, 110));
        panel.ChestButton.Owner.At(new Vector2(1, 0), new Vector2(340, 110), new Vector2(-40, 25));
        panel.ChestButton.OnClickEvent.AddListener(panel.OnChestClick);
        BuildLoadingCover(root, kit, panel);
        return panel;
    }
}
