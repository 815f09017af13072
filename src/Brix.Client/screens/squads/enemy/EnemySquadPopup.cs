using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// The enemy side of a coming fight in its places, with its power; its button leads to the squad selection, and the
/// squad chosen there is announced for the fight screen of the loop. A tap on an enemy opens its read-only detail.
/// </summary>
public sealed class EnemySquadPopup : PopupBehaviour<EnemySquadPopup.EnemySquadPopupProperties>
{
    /// <summary>Seconds after opening before the select-squad button takes clicks.</summary>
    public const float SelectButtonDelay = 0.5f;

    public const string LockedReason = "Locked";

    /// <summary>The fight button's lock text while the wallet cannot pay the fight's price.</summary>
    public const string NoTicketCode = "EVT420";

    [NotCopied] private ShowSquadSelectionProperties? _selection;
    [NotCopied] private EnemySquadPopupProperties? _properties;
    [NotCopied] private int _wave;

    /// <summary>Not drawn by this popup; kept for screens that show the enemy player.</summary>
    public Image? PlayerIcon { get; set; }

    public Label? Caption { get; set; }

    public Label? PowerText { get; set; }

    public List<EnemySquadSlot> SquadSlots { get; set; } = [];

    public TextButtonElement? SelectSquadButton { get; set; }

    /// <summary>Shown when the enemy comes in more than one wave: one button per wave.</summary>
    public SceneObject? WavesPanel { get; set; }

    public List<EnemyWaveTab> WaveTabs { get; set; } = [];

    public override PopupId PopupId => Popup.EnemySquad;

    protected override bool IsFromPrefab => true;

    public EnemySquadPopupProperties? Properties => _properties;

    /// <summary>The wave whose heroes stand in the places, 0 for the first.</summary>
    public int ShownWave => _wave;

    /// <summary>The squad selection's properties, made once and refilled at every request.</summary>
    public ShowSquadSelectionProperties? SelectionProperties => _selection;

    private GameContext? Game => GameContext as GameContext;

    public void OnBattleClicked()
    {
        if (SelectSquadButton is { IsLocked: true } || SelectSquadButton is { Interactable: false })
        {
            return;
        }

        RequestSquad();
    }

    public void RequestSquad()
    {
        if (_selection == null || _properties == null)
        {
            return;
        }

        _selection.SignalClosed.RemoveAll();
        _selection.SignalSquadChosen.RemoveAll();
        _selection.FightLoop = _properties.FightLoop;
        _selection.ShowFightButtons = _properties.ShowFightButtons;
        _selection.Price = _properties.Price;
        _selection.ShowMarketIfNotEnoughResources = _properties.ShowMarketIfNotEnoughResources;
        _selection.EntranceDefId = _properties.EntranceDefId;
        _selection.Squad = _properties.Squad;
        _selection.SquadBoostParams = _properties.SquadBoostParams;
        _selection.AvailableHeroes = Game?.HeroModel.PlayerHeroesReadOnly ?? [];
        _selection.SignalClosed.AddOnce(OnSquadSelectionClosed);
        _selection.SignalSquadChosen.AddOnce(OnSquadChosen);
        PopupModel?.OpenPopup(Popup.SquadSelection, _selection);
    }

    protected override void Init()
    {
        base.Init();
        _selection = new ShowSquadSelectionProperties
        {
            SignalClosed = new Signal<PopupCloseType>(),
            SignalSquadChosen = new Signal<SquadSlotData[], bool>(),
            Price = null,
            ShowHeroMenuOnClick = true,
            ReportChangeOnClose = false,
            ShowFightButtons = ButtonsType.PvPFight,
            ShowWarningText = false,
            // The squad selection is a scene of its own here, not a template.
            FromPrefab = false,
            CameraDepth = (int)(GetMainCamera()?.Depth ?? 0) + 1,
        };
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        SelectSquadButton?.OnClickEvent.AddListener(OnBattleClicked);
        foreach (var tab in WaveTabs)
        {
            tab.Button?.OnClickEvent.AddListener(() => ShowWave(tab.Wave));
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroClicked);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroClicked);
    }

    protected override void OnActivateStarted(EnemySquadPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        _properties = properties;
        Caption?.Text = properties?.Title ?? string.Empty;
        if (properties?.FightTeam is not { } team)
        {
            return;
        }

        if (properties.ReadOnly)
        {
            SelectSquadButton?.Lock(LockType.Default, LockedReason, false, null);
        }
        else if (properties.Price is { } price && Game?.PriceModelReadOnly.CheckAmount(price) == false)
        {
            SelectSquadButton?.Lock(LockType.Default, Translate(NoTicketCode) ?? NoTicketCode, false, null);
        }
        else
        {
            SelectSquadButton?.Unlock(LockType.Default);
            SelectSquadButton?.Interactable = false;
            LocalDelayedTask(() => SelectSquadButton?.Interactable = true, SelectButtonDelay);
        }

        // A floor of several waves offers a button per wave, so its later waves and boss can be looked at too.
        var waves = team.Squads.Count;
        WavesPanel?.SetActive(waves > 1);
        for (var i = 0; i < WaveTabs.Count; i++)
        {
            WaveTabs[i].Owner.SetActive(i < waves);
        }

        ShowWave(0);
    }

    /// <summary>Stands the heroes of wave <paramref name="wave"/> (0 for the first) in the places; the power without the team's own is theirs.</summary>
    public void ShowWave(int wave)
    {
        if (_properties?.FightTeam is not { } team || wave < 0 || (wave > 0 && wave >= team.Squads.Count))
        {
            return;
        }

        _wave = wave;
        foreach (var tab in WaveTabs)
        {
            tab.SetSelected(tab.Wave == wave);
        }

        foreach (var slot in SquadSlots)
        {
            slot.ResetData();
        }

        var drawnPower = DrawSquad(team, wave, _properties.ShowMindControlledEyes);
        PowerText?.Text = NumberFormatter.ToFormattedString(_properties.UsePowerFromFightTeam ? team.Power : drawnPower);
    }

    /// <summary>Fills the places with one wave's heroes and answers the sum of the drawn heroes' power.</summary>
    private double DrawSquad(FightTeam team, int wave, bool mindControlled)
    {
        double power = 0;
        if (wave >= team.Squads.Count || DefinitionsModel is not { } definitions)
        {
            return power;
        }

        var squad = team.Squads[wave];
        for (var i = 0; i < squad.HeroDatas.Count; i++)
        {
            var position = squad.UnitDatas[i].SquadPositionIndex;
            if (position < 1 || position > SquadSlots.Count)
            {
                continue;
            }

            var hero = EnemyHeroes.ToHeroData(squad.HeroDatas[i], definitions);
            var slot = SquadSlots[position - 1];
            slot.SetData(hero, mindControlled, Popup.EnemySquad);
            if (position == 2)
            {
                slot.SetLeaderSkill();
            }

            power += hero.Power;
        }

        return power;
    }

    private void OnHeroClicked(HeroIcon.OnClickedEvent e)
    {
        if (!IsActive || e.HeroIcon.ParentPopup != Popup.EnemySquad || e.HeroData is not { } hero)
        {
            return;
        }

        var mindControlled = _properties?.ShowMindControlledEyes ?? false;
        PopupModel?.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties
        {
            HeroData = hero,
            OverrideCameraDepth = (GetMainCamera()?.Depth ?? 0) + 1,
            HidePower = mindControlled,
            ShowMindControlledEyes = mindControlled,
            FromPrefab = true,
        });
    }

    private void OnSquadSelectionClosed(PopupCloseType closeType)
    {
        if (closeType is PopupCloseType.Apply or PopupCloseType.Close)
        {
            DeactivateView(false);
        }
    }

    private void OnSquadChosen(SquadSlotData[] slots, bool skip) =>
        EventAggregator?.Trigger(new OnSquadChosenEvent
        {
            FightLoop = _properties?.FightLoop ?? FightLoop.None,
            EnemyFightTeam = _properties?.FightTeam,
            SquadSlotsData = slots,
            Skip = skip,
        });

    /// <summary>What the opener hands in: the enemy side, its caption and what the squad selection will need.</summary>
    public sealed class EnemySquadPopupProperties : ScreenProperties
    {
        public FightLoop FightLoop { get; set; }

        public FightTeam? FightTeam { get; set; }

        public string Title { get; set; } = string.Empty;

        public bool ReadOnly { get; set; }

        public bool UsePowerFromFightTeam { get; set; }

        public ButtonsType ShowFightButtons { get; set; }

        public Price? Price { get; set; }

        public bool ShowMarketIfNotEnoughResources { get; set; }

        public Squad? Squad { get; set; }

        public bool ShowMindControlledEyes { get; set; }

        public SquadBoostParams? SquadBoostParams { get; set; }

        public Entrance EntranceDefId { get; set; } = EntranceId.Unknown;
    }

    /// <summary>The squad chosen against the shown enemy; the fight screen of the loop starts the fight.</summary>
    public sealed class OnSquadChosenEvent : IEvent
    {
        public FightLoop FightLoop { get; init; }

        public FightTeam? EnemyFightTeam { get; init; }

        public SquadSlotData[] SquadSlotsData { get; init; } = [];

        public bool Skip { get; init; }
    }
}
