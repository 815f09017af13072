using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// Where the player puts heroes into the slots of one squad. It edits a copy of the given squad and never writes
/// game state: the caller turns the slot list it answers with into its own command.
/// </summary>
public sealed partial class SquadSelectionBehaviour : PopupBehaviour<ShowSquadSelectionProperties>, IScreenWithCurrencies
{
    [NotCopied] private Squad? _squad;
    [NotCopied] private Squad? _originalSquad;
    [NotCopied] private SquadIconBehaviour? _selectedSlot;
    [NotCopied] private bool _isSquadEmpty;
    [NotCopied] private PopupCloseType _closeType;
    [NotCopied] private bool _showHeroMenuOnClick;
    [NotCopied] private bool _reportChangeOnClose;
    [NotCopied] private ShowSquadSelectionProperties? _properties;
    [NotCopied] private bool _boosted;

    public Label? PowerText { get; set; }

    public Label? WarningText { get; set; }

    public TextButtonElement? ApplyButton { get; set; }

    public TextButtonElement? SaveButton { get; set; }

    public Label? ConfirmText { get; set; }

    public HeroSlots? Slots { get; set; }

    public SquadSelectionSkipToggleBehaviour? SkipToggle { get; set; }

    public SceneObject? ConfirmUnsavedChanges { get; set; }

    public ButtonElement? ConfirmCloseButton { get; set; }

    public ButtonElement? ConfirmApplyButton { get; set; }

    public ButtonElement? ConfirmDiscardButton { get; set; }

    public SceneObject? FilterPanel { get; set; }

    public SceneObject? ButtonsPanel { get; set; }

    public SceneObject? FightButtonsPanel { get; set; }

    /// <summary>The fight with its entrance price: a click locked for lack of tickets offers them for sale.</summary>
    public PriceButtonElement? FightButton { get; set; }

    public SceneObject? FightButtonsPvP { get; set; }

    public TextButtonElement? FightButtonPvP { get; set; }

    public HeroSquadListBehaviour? HeroList { get; set; }

    /// <summary>Where a paid ticket flies to: the price's icon on the fight button.</summary>
    public Image? CurrencyIcon { get; set; }

    /// <summary>The whole window; each button row sets how far down it sits, below the ticket bar of a paid fight.</summary>
    public RectTransform? ViewTransform { get; set; }

    /// <summary>The hero list's element filter buttons; a caller may offer only some elements.</summary>
    public List<ElementFilterButtonBehaviour> ElementFilterButtons { get; set; } = [];

    /// <summary>When the next ticket of the fight's entrance arrives.</summary>
    public EntranceCurrencyWidget? EntranceCurrency { get; set; }

    /// <summary>Offers the loop's squad boost; shown only where the loop prepared one and it is not on yet.</summary>
    public TextButtonElement? BoostButton { get; set; }

    public bool IsBoosted => _boosted;

    public override PopupId PopupId => Popup.SquadSelection;

    public Squad? WorkingSquad => _squad;

    public PopupCloseType CloseType => _closeType;

    public SquadIconBehaviour? SelectedSlot => _selectedSlot;

    private IEnumerable<SquadIconBehaviour> SlotWidgets => Slots?.SlotsList.OfType<SquadIconBehaviour>() ?? [];

    private GameContext? Game => GameContext as GameContext;

    /// <summary>A paid fight shows its ticket bar over the top left corner; a free one leaves the strip as it is.</summary>
    public void ReDrawCurrencies()
    {
        DrawFightPrice();
        if (_properties?.ShowFightButtons == ButtonsType.FightWithCost && FightPrice() is { Id: not 0 } price)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, [price], TextAlignment.UpperLeft, TicketBarWidth);
        }
    }

    /// <summary>The fight's price: the entrance's ticket when an entrance is named, else the given price; none for a free fight.</summary>
    public Price? FightPrice()
    {
        if (_properties?.EntranceDefId is { } entrance && entrance != EntranceId.Unknown
            && Game?.EntrancesModelReadOnly.GetEntranceData(entrance)?.Def is { } def)
        {
            return Price.CreatePrice(Game.PriceModelReadOnly, def.item_id, def.item_type, def.item_amount);
        }

        return _properties?.Price;
    }

    private void DrawFightPrice()
    {
        if (FightButton == null || _properties?.ShowFightButtons != ButtonsType.FightWithCost)
        {
            return;
        }

        if (FightPrice() is not { Id: not 0 } price)
        {
            FightButton.DrawPrice(null, false);
            FightButton.PriceListBehaviour?.HidePrice();
            return;
        }

        // A missing ticket is offered for sale on the click; the lock's own reason would only repeat it.
        FightButton.DontShowLockReason = TicketEntrance(price) != null;
        FightButton.DrawPrice(price, false);
    }

    public SquadIconBehaviour? GetSlotByPositionId(int position) => SlotWidgets.FirstOrDefault(s => s.PositionId == position);

    public SquadIconBehaviour? GetSlotByHero(HeroData hero) => SlotWidgets.FirstOrDefault(s => s.HasHeroData(hero));

    /// <summary>The position of the first empty, unlocked, enabled slot of that hero type; -1 when none.</summary>
    public int GetNextFreeSlotPosition(SquadHeroType type) =>
        SlotWidgets.FirstOrDefault(s => s.IsEmpty && !s.IsLocked && s.IsEnabled && s.SquadHeroType == type)?.PositionId ?? -1;

    /// <summary>The sum of the squad's power, with the boost in percent when boosted.</summary>
    public double GetPower(bool boosted, float boostKoef = 0)
    {
        var sum = _squad?.SquadSlots.Where(s => s.HeroData is HeroData).Sum(s => ((HeroData)s.HeroData!).Power) ?? 0;
        return boosted ? sum + (sum * (boostKoef / 100f)) : sum;
    }

    public bool IsNewSquadDifferent()
    {
        if (_squad == null || _originalSquad == null)
        {
            return false;
        }

        for (var i = 0; i < _originalSquad.SquadSlots.Count; i++)
        {
            if (!ReferenceEquals(_originalSquad.SquadSlots[i].HeroData, _squad.SquadSlots[i].HeroData))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsNewSquadEmpty() => _squad == null || _squad.SquadSlots.All(s => s.HeroData == null);

    public void FillSlot(HeroData hero, SquadIconBehaviour slot, Vector3? start = null)
    {
        _squad?.AddToPosition(hero, slot.PositionId);
        slot.AddHeroData(hero, PopupId, start);
        EventAggregator?.Trigger(new HeroAddedToSquad { SquadSlotIndex = slot.PositionId, HeroData = hero });
        EventAggregator?.Trigger(new HeroSquadListBehaviour.OnAddHeroToSquadRequestedEvent { HeroData = hero });
    }

    public void FreeSlot(HeroData hero, bool withEvents)
    {
        var slot = GetSlotByHero(hero);
        if (slot == null)
        {
            return;
        }

        if (withEvents)
        {
            EventAggregator?.Trigger(new HeroRemovedFromSquad { SlotPosition = slot.PositionId, HeroData = hero });
            EventAggregator?.Trigger(new HeroSquadListBehaviour.OnAddHeroRequestedEvent { HeroData = hero });
        }

        _squad?.RemoveFromPosition(slot.PositionId);
        EmptyByPosition(slot.PositionId);
    }

    public void EmptyByPosition(int position) => GetSlotByPositionId(position)?.Empty();

    public void RemoveHeroFromSlot(HeroData hero)
    {
        EventAggregator?.Trigger(new HeroSquadListBehaviour.OnAddHeroRequestedEvent { HeroData = hero });
        Unselect();
        FreeSlot(hero, true);
        UpdatePowerAndButtons();
    }

    public void Select(SquadIconBehaviour slot)
    {
        _selectedSlot = slot;
        slot.Select();
    }

    public void Unselect()
    {
        _selectedSlot?.Unselect();
        _selectedSlot = null;
    }

    /// <summary>The slot records of the filled usable slots, in slot order.</summary>
    public SquadSlotData[] ChosenSlots() =>
        (_squad?.SquadSlots ?? [])
            .Where(s => SquadSlotRows.SlotType(s.SlotDefinition) != SquadSlotType.Disabled && s.HeroData != null)
            .Select(s => new SquadSlotData { SlotDefId = s.SlotDefinition.def_id, HeroInstId = s.HeroData!.InstId })
            .ToArray();

    public void OnBoostClicked()
    {
        if (_properties?.SquadBoostParams is not { IsBoostAvailable: true } boost || _boosted)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.SquadBoostPopup, new SquadBoostPopupBehaviour.OpenProperties
        {
            Price = boost.Price,
            DwhPlacement = boost.DwhPlacement,
            AdPlacement = boost.AdPlacement,
            VideoLimitPlacementType = boost.VideoLimitPlacementType,
            SquadPowerCurrent = GetPower(false),
            SquadPowerBoosted = GetPower(true, boost.BoostKoef),
            FromPrefab = true,

            // This popup is a canvas of its own above the template popups: what it opens goes inside it.
            ParentTransform = Owner,
        });
    }

    public void ApplyChanges() => _properties?.SignalSquadChosen.Dispatch(ChosenSlots(), SkipToggle?.IsOn ?? false);

    public void UpdatePowerAndButtons()
    {
        _isSquadEmpty = IsNewSquadEmpty();
        PowerText?.Text = NumberFormatter.ToFormattedString(GetPower(_boosted, _properties?.SquadBoostParams?.BoostKoef ?? 0));
        BoostButton?.Owner.SetActive(_properties?.SquadBoostParams is { IsBoostAvailable: true } && !_boosted);
        foreach (var button in new ButtonElement?[] { ApplyButton, FightButton, FightButtonPvP })
        {
            if (_isSquadEmpty)
            {
                button?.Lock(LockType.Default, Translate(EmptySquadCode), false, null);
            }
            else
            {
                button?.Unlock(LockType.Default);
            }
        }

        UpdateLeaderAuraCompatibility();
    }

    private void UpdateLeaderAuraCompatibility()
    {
        var leader = _squad?.SquadSlots.FirstOrDefault(s => SquadSlotRows.SlotType(s.SlotDefinition) == SquadSlotType.Leader);
        var aura = QuillMoor.FightCore.ElementType.None;
        if (leader?.HeroData is HeroData { LeaderSkills.Count: > 0 } hero && hero.GetLevel() >= hero.LeaderSkills[0].level_required)
        {
            aura = hero.GetElement();
        }

        foreach (var slot in SlotWidgets)
        {
            slot.SetLeaderAuraCompatibleVisibility(aura != QuillMoor.FightCore.ElementType.None && slot.GetHeroData()?.GetElement() == aura);
        }
    }
}
