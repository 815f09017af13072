/*
 * Runs the squad selection popup from opening to closing. OnActivateStarted copies the caller's
 * squad twice: taps and drags edit _squad, while _originalSquad stays as it was to detect unsaved
 * changes. After an edit, UpdatePowerAndButtons must run, because it refreshes _isSquadEmpty and
 * the button locks that OnApplyClicked relies on. Closing takes two steps: a handler stores the
 * reason in _closeType and calls DeactivateView, then OnDeactivateStarted reports that reason and
 * OnDeactivateCompleted hands over the chosen slots, for Apply alone. Paid fights add a detour, in
 * which missing tickets open a purchase popup whose callback comes back to OnApplyClicked.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

public sealed partial class SquadSelectionBehaviour
{
    /// <summary>Seconds after opening before the fight button takes clicks.</summary>
    public const float FightButtonDelay = 0.5f;

    /// <summary>Seconds between the apply click and the close.</summary>
    public const float ApplyCloseDelay = 0.2f;

    /// <summary>Why a squad without heroes cannot fight.</summary>
    public const string EmptySquadCode = "FGT007";

    /// <summary>The width the ticket bar of a paid fight is laid out in, from the left.</summary>
    public const int TicketBarWidth = 1625;

    /// <summary>How far down the window sits under the apply row, and under either fight row, to clear the strip above.</summary>
    public const float CampaignViewY = -42;
    public const float FightViewY = -52;

    /// <summary>
    /// Set while the opening delay runs. The delayed callback puts it back to null, and
    /// FightButtonWaits reads that as "clicks are accepted".
    /// </summary>
    [NotCopied] private IDelayedTask? _fightButtonDelay;

    /// <summary>
    /// Shared end of the apply button, both fight buttons, the confirm question's apply and a
    /// finished ticket purchase. It only schedules the close; the squad itself is handed over
    /// later, in OnDeactivateCompleted.
    /// </summary>
    public void OnApplyClicked()
    {
        // A missing ApplyButton counts as unlocked, so the empty check stands on its own.
        // _isSquadEmpty is as fresh as the last UpdatePowerAndButtons call.
        if (ApplyButton is { IsLocked: true } || _isSquadEmpty)
        {
            return;
        }

        // A fight the wallet cannot pay never starts: missing tickets are offered for sale instead.
        if (UnpaidTicket() is { } ticket)
        {
            // Nothing is closed here: the popup stays open with its edits, and OnTicketsBought
            // tries again once the tickets are there.
            OpenTicketPurchase(ticket);
            return;
        }

        // Null for the campaign and PvP rows and for a price that costs no currency, so those
        // close without the animation. This block only requests the animation; it deducts nothing.
        if (PaidTicket() is { } paid && Game is { } game)
        {
            var currency = GameCurrency.Get(paid.Id);
            // Aims at the price icon, or at the whole fight button when no icon is set.
            var target = ViewportPosition.Of((CurrencyIcon?.Owner ?? FightButton?.Owner)?.Rect, CanvasCamera);
            EventAggregator?.Trigger(new PriceAnimationWidget.ShowPriceCurrencyRequestedEvent(target, game.CurrencyModelReadOnly.GetCurrencyIconId(currency) ?? string.Empty, currency));
        }

        // Keeps the fight button from taking a second click during the 0.2 seconds before the
        // close.
        FightButton?.Interactable = false;
        // Must be set before DeactivateView runs: OnDeactivateStarted dispatches this value and
        // OnDeactivateCompleted tests it to decide whether the squad is handed over.
        _closeType = PopupCloseType.Apply;
        LocalDelayedTask(() => DeactivateView(true), ApplyCloseDelay);
    }

    public void OnBackButtonClicked()
    {
        // Stored even if the popup then stays open to ask about changes; the answer to that
        // question replaces it with Apply or Discard.
        _closeType = PopupCloseType.Back;
        CheckChangesAndClosePopup();
    }

    /// <summary>The back key goes back as the back button does, asking before unsaved changes are lost; over that question it only closes the question.</summary>
    public override bool ProcessBackButtonClose
    {
        // Reading this property acts: it closes the question or starts the way back, so don't read
        // it just to inspect state. The answer is false in both cases, as the handlers called here
        // do the closing themselves.
        get
        {
            if (ConfirmUnsavedChanges?.ActiveSelf == true)
            {
                OnConfirmUnsavedChangesCloseClicked();
            }
            else
            {
                OnBackButtonClicked();
            }

            return false;
        }
    }

    /// <summary>
    /// Takes the same path as the back button and differs only in the reason that SignalClosed
    /// reports.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        _closeType = PopupCloseType.Close;
        CheckChangesAndClosePopup();
    }

    /// <summary>
    /// Returns to the selection with the edits kept. The reason stored by the abandoned attempt
    /// does no harm, since the next button that closes the popup overwrites it.
    /// </summary>
    public void OnConfirmUnsavedChangesCloseClicked() => ConfirmUnsavedChanges?.SetActive(false);

    public void OnConfirmUnsavedChangesApplyClicked()
    {
        // Hides the question first, because OnApplyClicked can still refuse or open the ticket
        // purchase, and the player then needs the selection in view.
        ConfirmUnsavedChanges?.SetActive(false);
        OnApplyClicked();
    }

    /// <summary>
    /// Skips the check for changes, which would only ask again. Nothing has to be rolled back: the
    /// edits live in the copy, and a Discard close never reaches ApplyChanges.
    /// </summary>
    public void OnConfirmUnsavedChangesDiscardClicked()
    {
        ConfirmUnsavedChanges?.SetActive(false);
        _closeType = PopupCloseType.Discard;
        DeactivateView(true);
    }

    /// <summary>The fight's price in a currency, shown on the fight button; none for other button rows.</summary>
    private Price? TicketPrice() =>
        _properties is { ShowFightButtons: ButtonsType.FightWithCost } && FightPrice() is { CostsCurrency: true } price ? price : null;

    /// <summary>The fight's price when it is one the player cannot pay.</summary>
    private Price? UnpaidTicket() => TicketPrice() is { } price && Game?.PriceModelReadOnly.CheckAmount(price) == false ? price : null;

    /// <summary>
    /// Not simply the opposite of UnpaidTicket: without a price, or without a game context, both
    /// are null, and OnApplyClicked then neither sells tickets nor animates a payment.
    /// </summary>
    private Price? PaidTicket() => TicketPrice() is { } price && Game?.PriceModelReadOnly.CheckAmount(price) == true ? price : null;

    /// <summary>The entrance whose tickets pay the fight: the one the caller named, else the one that hands out the price's currency.</summary>
    private IEntranceDataReadOnly? TicketEntrance(Price price) =>
        _properties?.EntranceDefId is { } known && known != EntranceId.Unknown
            ? Game?.EntrancesModelReadOnly.GetEntranceData(known)
            : Game?.EntrancesModelReadOnly.GetEntranceData(GameCurrency.Get(price.Id));

    private void OpenTicketPurchase(Price price)
    {
        // Tickets are bought through an entrance, so a price that no entrance stands behind has
        // nothing to offer.
        if (TicketEntrance(price) is not { } entrance)
        {
            return;
        }

        // Inside this popup's canvas and above it: the selection sorts above the template popups. Bought tickets
        // go on to the fight; a purchase that did not go through leaves the squad open.
        PresentationContext?.PopupModel.OpenPopup(Popup.BuyTickets, new Dungeon.BuyTicketsBehaviour.OpenProperties
        {
            Currency = GameCurrency.Get(price.Id),
            EntranceId = entrance.Def.def_id,
            OverrideCameraDepth = Owner.GetComponent<Brix.Engine.Ui.Canvas>()?.SortingOrder ?? 0,
            FromPrefab = true,
            ParentTransform = Owner,
            Callback = OnTicketsBought,
        });
    }

    private void OnTicketsBought()
    {
        // The popup may have closed while the purchase was open, and the tickets bought may still
        // be too few. Without the second check, OnApplyClicked would open the purchase again
        // straight away.
        if (IsActive && UnpaidTicket() == null)
        {
            OnApplyClicked();
        }
    }

    protected override void Init()
    {
        base.Init();
        ConfirmUnsavedChanges?.SetActive(false);
        // OnDraggedToSlot, OnDraggedFromSlot and OnSlotFillChanged compare the popup id in their
        // events with this one and drop the rest.
        Slots?.SetPopup(PopupId);
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        ApplyButton?.OnClickEvent.AddListener(OnApplyClicked);
        // Goes through OnFightClicked for the opening delay; the apply and PvP buttons are bound
        // to OnApplyClicked directly and have no such wait.
        FightButton?.OnClickEvent.AddListener(OnFightClicked);
        FightButton?.OnLockClickEvent.AddListener(OnFightButtonLockClicked);
        FightButtonPvP?.OnClickEvent.AddListener(OnApplyClicked);
        BoostButton?.OnClickEvent.AddListener(OnBoostClicked);
        ConfirmCloseButton?.OnClickEvent.AddListener(OnConfirmUnsavedChangesCloseClicked);
        ConfirmApplyButton?.OnClickEvent.AddListener(OnConfirmUnsavedChangesApplyClicked);
        ConfirmDiscardButton?.OnClickEvent.AddListener(OnConfirmUnsavedChangesDiscardClicked);
    }

    protected override void OnActivateStarted(ShowSquadSelectionProperties? properties)
    {
        base.OnActivateStarted(properties);

        // Opened without properties (the campaign screen's squad button): the campaign squad.
        _properties = properties ?? CampaignSquadButton.CreateProperties(Game!, this);
        // Clears the reason left by the previous opening. A leftover Apply would hand over the
        // squad on a close that no button handler started.
        _closeType = PopupCloseType.Close;
        _showHeroMenuOnClick = _properties.ShowHeroMenuOnClick;
        _reportChangeOnClose = _properties.ReportChangeOnClose;
        WarningText?.Owner.SetActive(_properties.ShowWarningText);
        ShowElementFilters(_properties.ElementFilter);
        ShowButtonRow(_properties.ShowFightButtons);
        _boosted = _properties.SquadBoostParams?.IsBoosted ?? false;
        // Two separate copies are needed: if both fields shared one squad, IsNewSquadDifferent
        // could never find a change.
        _squad = _properties.Squad != null ? new Squad(_properties.Squad) : null;
        _originalSquad = _properties.Squad != null ? new Squad(_properties.Squad) : null;
        // Drops a slot still selected from the last opening, which would otherwise receive the
        // first hero tapped.
        Unselect();
        // Has to come before LockSlots, which hides widgets without a definition and reads the
        // unlock stage; the definitions are set here.
        UpdateSlots();
        UpdatePowerAndButtons();
        if (_squad != null)
        {
            EventAggregator?.Trigger(new HeroSquadListBehaviour.OnHeroListShowRequestedEvent { Squad = _squad, AvailableHeroes = _properties.AvailableHeroes });
        }

        // The filters appear from eight available heroes on; with seven or fewer the panel is
        // hidden.
        FilterPanel?.SetActive(_properties.AvailableHeroes.Count > 7);
        // Must come before DrawFightPrice: it resets DontShowLockReason to false, and
        // DrawFightPrice then sets the value that fits the price.
        DelayFightButton();
        DrawFightPrice();
        LockSlots();
        SkipToggle?.OnActivateStarted(_properties.FightLoop, _properties.DisableSkipButton);
        StartTicketCountdown();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        EventAggregator?.Trigger(new HeroSquadListBehaviour.OnActivateParentCompletedEvent());
        EntranceCurrency?.OnParentActivated();
    }

    protected override void OnDeactivateStarted()
    {
        // Dispatched when closing starts, so listeners learn the reason before SignalSquadChosen
        // brings the slots in OnDeactivateCompleted.
        _properties?.SignalClosed.Dispatch(_closeType);
        EntranceCurrency?.OnParentDeactivated();
        base.OnDeactivateStarted();
    }

    // The tap that opened the popup must not also start the fight.
    private void DelayFightButton()
    {
        if (FightButton == null)
        {
            return;
        }

        FightButton.DontShowLockReason = false;
        FightButton.Interactable = false;
        // Drops a delay left from an earlier opening. If the popup reopened after 0.3 seconds, the
        // old task would otherwise free the button 0.2 seconds into the new wait.
        _fightButtonDelay?.Kill(false);
        _fightButtonDelay = LocalDelayedTask(
            () =>
            {
                _fightButtonDelay = null;
                // Reads the lock when the delay ends, not when the popup opened, so a hero placed
                // or removed in between counts.
                FightButton.Interactable = !FightButton.IsLocked;
            },
            FightButtonDelay);
    }

    private bool FightButtonWaits => _fightButtonDelay != null;

    private void OnFightClicked()
    {
        if (!FightButtonWaits)
        {
            OnApplyClicked();
        }
    }

    // A paid fight counts down to its entrance's next ticket beside the ticket bar.
    private void StartTicketCountdown()
    {
        if (EntranceCurrency == null)
        {
            return;
        }

        // Null for the other button rows, for a price without currency and when no entrance is
        // found; the countdown is hidden in all these cases.
        var entrance = TicketPrice() is { } price ? TicketEntrance(price) : null;
        EntranceCurrency.Owner.SetActive(entrance != null);
        if (entrance != null)
        {
            EntranceCurrency.Init(Entrance.Get(entrance.Def.def_id));
        }

        EntranceCurrency.Clear();
    }

    private void ShowElementFilters(IReadOnlyCollection<QuillMoor.FightCore.ElementType>? offered)
    {
        foreach (var button in ElementFilterButtons)
        {
            // Null means no restriction and shows all the buttons, while an empty collection hides
            // them all.
            button.Owner.SetActive(offered == null || offered.Contains(button.ElementType));
        }
    }

    protected override void OnDeactivateCompleted()
    {
        // With the caller's flag set, applying an unchanged squad sends no SignalSquadChosen,
        // although SignalClosed has already reported Apply. Without the flag, an unchanged squad
        // is handed over too.
        if (_closeType == PopupCloseType.Apply && (_properties is not { DontDispatchSignalSquadChosenWhenSquadHasNotChanged: true } || IsNewSquadDifferent()))
        {
            ApplyChanges();
        }

        EventAggregator?.Trigger(new HeroSquadListBehaviour.OnDeactivateParentEvent());
        base.OnDeactivateCompleted();
    }

    private void ShowButtonRow(ButtonsType type)
    {
        // Checked before any panel is touched, so an unknown type throws with the previous row
        // intact. Past this point exactly one of the three types matches. A new row needs an entry
        // here, a panel below and a choice of height.
        if (type is not (ButtonsType.Campaign or ButtonsType.FightWithCost or ButtonsType.PvPFight))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "unknown button row");
        }

        ButtonsPanel?.SetActive(type == ButtonsType.Campaign);
        FightButtonsPanel?.SetActive(type == ButtonsType.FightWithCost);
        FightButtonsPvP?.SetActive(type == ButtonsType.PvPFight);
        ViewTransform?.LocalPosition = ViewTransform.LocalPosition with { Y = type == ButtonsType.Campaign ? CampaignViewY : FightViewY };
    }

    // Locked for lack of tickets (not for an empty squad): the tickets are offered, as a click on a payable fight would.
    private void OnFightButtonLockClicked(ButtonElement button)
    {
        // UpdatePowerAndButtons puts on the Default lock for an empty squad, so NoCurrencies
        // without Default means that only tickets are missing. The opening delay is tested again
        // because a lock click does not pass through OnFightClicked.
        if (button.IsLockedBy(LockType.NoCurrencies) && !button.IsLockedBy(LockType.Default) && !_isSquadEmpty && !FightButtonWaits && FightPrice() is { } price)
        {
            OpenTicketPurchase(price);
        }
    }

    private void CheckChangesAndClosePopup()
    {
        if (!IsInteractable)
        {
            return;
        }

        // The comparison goes slot by slot: swapping two heroes counts as a change, and putting
        // both back counts as none. Callers that don't want changes reported get the close without
        // a question.
        if (!IsNewSquadDifferent() || !_reportChangeOnClose)
        {
            DeactivateView(true);
            return;
        }

        ConfirmUnsavedChanges?.SetActive(true);
        // An empty squad cannot be applied, as OnApplyClicked would refuse it, so the question
        // drops its apply button and uses another text.
        var empty = IsNewSquadEmpty();
        ConfirmApplyButton?.Owner.SetActive(!empty);
        ConfirmText?.Text = Translate(empty ? "FGT010" : "FGT009") ?? string.Empty;
    }

    private void UpdateSlots()
    {
        foreach (var slot in _squad?.SquadSlots ?? [])
        {
            if (GetSlotByPositionId(slot.SlotDefinition.position) is not { } widget)
            {
                continue;
            }

            widget.Show();
            widget.SetDefinition(slot.SlotDefinition);
            // Anything but a HeroData, null included, is drawn as an empty slot. Emptying also
            // clears a hero left in the widget from an earlier opening.
            if (slot.HeroData is HeroData hero)
            {
                widget.AddHeroData(hero, PopupId);
            }
            else
            {
                widget.Empty();
            }
        }
    }

    private void LockSlots()
    {
        // Without a game context the stage counts as 0, which locks each slot that has an unlock
        // stage.
        var maxStage = Game?.CampaignModel.GetMaxStageIdEver() ?? 0;
        // Hiding removes the reason and the icon, not the lock: the slot is still locked and still
        // gets its text.
        var hide = _properties?.HideSlotLocks == true;
        foreach (var slot in SlotWidgets)
        {
            slot.Owner.SetActive(slot.IsEnabled && slot.Definition != null);
            if (slot.Definition == null)
            {
                continue;
            }

            // Friend slots are locked whatever the player's progress. For the others the highest
            // stage ever reached decides: a slot with unlock stage 5 is locked at 4 and unlocked
            // at 5.
            if (slot.SquadHeroType == SquadHeroType.FriendHero)
            {
                slot.Lock(LockType.Default, hide ? string.Empty : "Coming soon", false, "Coming soon");
            }
            else if (slot.GetUnlockStage() > 0 && maxStage < slot.GetUnlockStage())
            {
                var stage = slot.GetUnlockStage().ToString(System.Globalization.CultureInfo.InvariantCulture);
                slot.Lock(LockType.Default, hide ? string.Empty : Translate("CTY014", stage), !hide, Translate("BLD021") + " " + stage);
            }
            else if (slot.GetUnlockStage() > 0)
            {
                // A slot with unlock stage 0 reaches none of these branches, so its lock state
                // stays as it was.
                slot.Unlock(LockType.Default);
            }
        }
    }

    /// <summary>
    /// Each registration needs its twin in UnregisterEvents, with the same event type, handler and
    /// aggregator; hero model events use the game's aggregator. OnPlainOpenRequested has to hear
    /// requests while the popup is closed, which is why several handlers test IsActive themselves.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroRemoveRequestedSquad>(OnHeroRemoveRequested);
        EventAggregator?.Register<SquadIconBehaviour.OnClickedEvent>(OnSlotClicked);
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
        EventAggregator?.Register<HeroIcon.OnEndDragEvent>(OnHeroIconEndDrag);
        EventAggregator?.Register<HeroSlots.HeroDraggedToSlot>(OnDraggedToSlot);
        EventAggregator?.Register<HeroSlots.HeroDraggedFromSlot>(OnDraggedFromSlot);
        EventAggregator?.Register<HeroSlots.SlotFillChanged>(OnSlotFillChanged);
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregator?.Register<OnPopupOpenRequestedEvent<ScreenProperties>>(OnPlainOpenRequested);
        EventAggregator?.Register<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivated);
        EventAggregator?.Register<LockSquadSlotsEvent>(OnLockSquadSlots);
        EventAggregator?.Register<UnlockSquadSlotsEvent>(OnUnlockSquadSlots);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroRemoveRequestedSquad>(OnHeroRemoveRequested);
        EventAggregator?.Unregister<SquadIconBehaviour.OnClickedEvent>(OnSlotClicked);
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroIconClicked);
        EventAggregator?.Unregister<HeroIcon.OnEndDragEvent>(OnHeroIconEndDrag);
        EventAggregator?.Unregister<HeroSlots.HeroDraggedToSlot>(OnDraggedToSlot);
        EventAggregator?.Unregister<HeroSlots.HeroDraggedFromSlot>(OnDraggedFromSlot);
        EventAggregator?.Unregister<HeroSlots.SlotFillChanged>(OnSlotFillChanged);
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);
        EventAggregator?.Unregister<OnPopupOpenRequestedEvent<ScreenProperties>>(OnPlainOpenRequested);
        EventAggregator?.Unregister<SquadBoostPopupBehaviour.BoostActivatedEvent>(OnBoostActivated);
        EventAggregator?.Unregister<LockSquadSlotsEvent>(OnLockSquadSlots);
        EventAggregator?.Unregister<UnlockSquadSlotsEvent>(OnUnlockSquadSlots);
    }

    // The tutorial locks and unlocks slots by position.
    private void OnLockSquadSlots(LockSquadSlotsEvent e)
    {
        foreach (var position in e.Slots)
        {
            // Positions without a widget are skipped.
            GetSlotByPositionId(position)?.Lock(e.LockType, e.Reason, e.ShowLockIcon, e.Text);
        }
    }

    private void OnUnlockSquadSlots(UnlockSquadSlotsEvent e)
    {
        foreach (var position in e.Slots)
        {
            GetSlotByPositionId(position)?.Unlock(e.LockType);
        }
    }

    /// <summary>
    /// Slots holds PositionId values, not indexes into the slot list. The event that ends the lock
    /// has to name the same LockType and positions.
    /// </summary>
    public sealed record LockSquadSlotsEvent(LockType LockType, string Reason, IReadOnlyList<int> Slots, bool ShowLockIcon, string Text) : IEvent;

    public sealed record UnlockSquadSlotsEvent(LockType LockType, IReadOnlyList<int> Slots) : IEvent;

    // The loop's screen pays for the boost; this popup shows the boosted power from now on.
    private void OnBoostActivated(SquadBoostPopupBehaviour.BoostActivatedEvent e)
    {
        if (IsActive && _properties?.SquadBoostParams is { IsBoostAvailable: true })
        {
            // Set before the refresh, which reads it. With a squad power of 1000 and a BoostKoef
            // of 50, the text changes to 1500 and the boost button disappears.
            _boosted = true;
            UpdatePowerAndButtons();
        }
    }

    // Screens that only name the popup (the campaign screen's squad button) ask with plain properties.
    private void OnPlainOpenRequested(OnPopupOpenRequestedEvent<ScreenProperties> e)
    {
        // A request while the popup is open is ignored; activating again would replace the squad
        // being edited with a fresh copy.
        if (e.PopupId == PopupId && !IsActive)
        {
            // Properties of another type become null here, and OnActivateStarted then falls back
            // to the campaign squad.
            ActivateView(e.Properties as ShowSquadSelectionProperties);
        }
    }

    private void OnHeroIconClicked(HeroIcon.OnClickedEvent e)
    {
        if (!IsActive || e.HeroData is not { } hero || _squad == null)
        {
            return;
        }

        // A tap on a placed hero opens its menu.
        if (e.HeroIcon.Type == HeroIconType.Squad && _showHeroMenuOnClick && _squad.GetSlotPosition(hero.InstId) != -1)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.HeroMenu, new HeroMenuBehaviour.OpenProperties { HeroData = hero, Squad = _squad, OverrideCameraDepth = (GetMainCamera()?.Depth ?? 0) + 1, FromPrefab = true, ParentTransform = Owner });
            return;
        }

        // A tile in the hero list works as a toggle: a hero outside the squad goes in, one already
        // placed comes out. A tap on a placed icon does nothing here when the hero menu is turned
        // off.
        if (e.HeroIcon.Type == HeroIconType.SquadList)
        {
            if (_squad.GetSlotPosition(hero.InstId) == -1)
            {
                // While the tutorial shows this tile being dragged to a slot, a tap does that drop.
                if (_selectedSlot == null && GuidedSlot(e.HeroIcon) is { } guided && Slots != null)
                {
                    Slots.DropOn(e.HeroIcon, hero, guided);
                    return;
                }

                // The slot selected earlier wins over the first free one. It is read before
                // Unselect, which clears it. With no selection and no free slot the target is null
                // and the tap has no effect.
                var target = _selectedSlot ?? GetSlotByPositionId(GetNextFreeSlotPosition(SquadHeroType.Hero));
                Unselect();
                if (target == null)
                {
                    return;
                }

                FillSlot(hero, target);
            }
            else
            {
                FreeSlot(hero, true);
            }

            UpdatePowerAndButtons();
        }
    }

    /// <summary>The slot of this popup that the tutorial's drag pointer leads the tile to, if it starts at the tile.</summary>
    public SquadIconBehaviour? GuidedSlot(HeroIcon icon) =>
        Brix.Client.Screens.Tutorial.TutorialOverlay.Find(Host)?.ShownDragPointer is { Start: { } start, End: { } end }
        && (start == icon.Owner || start.GetComponentsInChildren<HeroIcon>().Contains(icon))
        && end.GetComponent<SquadIconBehaviour>() is { } slot && SlotWidgets.Contains(slot)
            ? slot
            : null;

    private void OnSlotClicked(SquadIconBehaviour.OnClickedEvent e)
    {
        var slot = e.SquadIconBehaviour;
        if (slot.IsLocked || !slot.IsEmpty)
        {
            return;
        }

        // Remembered before Unselect clears the selection, so a second tap on the same slot turns
        // it off instead of selecting it again.
        var wasSelected = _selectedSlot == slot;
        Unselect();
        if (wasSelected || slot.SquadHeroType == SquadHeroType.FriendHero)
        {
            return;
        }

        if (slot.IsEnabled && !slot.IsLocked)
        {
            Select(slot);
        }
    }

    private void OnHeroIconEndDrag(HeroIcon.OnEndDragEvent e)
    {
        if (!IsActive || e.HeroIcon.Type is not (HeroIconType.Squad or HeroIconType.SquadList))
        {
            return;
        }

        Slots?.OnOnEndDragHandler(e.HeroIcon, e.HeroData, e.EventData);
        // Runs after the slots have handled the drop, so that power and locks reflect the new
        // line-up.
        UpdatePowerAndButtons();
    }

    /// <summary>
    /// Changes the squad without refreshing power, as OnDraggedFromSlot does too; OnHeroIconEndDrag
    /// and OnSlotFillChanged take care of that.
    /// </summary>
    private void OnDraggedToSlot(HeroSlots.HeroDraggedToSlot e)
    {
        if (e.Popup == PopupId && e.Slot is SquadIconBehaviour slot)
        {
            FillSlot(e.HeroData, slot, e.Position);
        }
    }

    private void OnDraggedFromSlot(HeroSlots.HeroDraggedFromSlot e)
    {
        if (e.Popup == PopupId)
        {
            FreeSlot(e.HeroData, true);
        }
    }

    private void OnSlotFillChanged(HeroSlots.SlotFillChanged e)
    {
        if (e.Popup == PopupId)
        {
            UpdatePowerAndButtons();
        }
    }

    /// <summary>
    /// Needs no refresh of its own: RemoveHeroFromSlot clears the selection, frees the slot and
    /// updates power and buttons.
    /// </summary>
    private void OnHeroRemoveRequested(HeroRemoveRequestedSquad e) => RemoveHeroFromSlot(e.HeroData);

    /// <summary>
    /// Refreshes whichever hero was recalculated, since the total is summed anew from the heroes'
    /// current power.
    /// </summary>
    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (IsActive)
        {
            UpdatePowerAndButtons();
        }
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e)
    {
        if (IsActive)
        {
            // Without events, because the hero has left the game: it must not return to the hero
            // list, and HeroRemovedFromSquad is kept for the player's own removals. FreeSlot does
            // nothing if the hero was in no slot.
            FreeSlot(e.HeroData, false);
            UpdatePowerAndButtons();
        }
    }

    /// <summary>A hero went into a slot.</summary>
    public sealed class HeroAddedToSquad : IEvent
    {
        /// <summary>
        /// Despite the name this is the slot's PositionId, as FillSlot sets it, not an index into
        /// SquadSlots.
        /// </summary>
        public int SquadSlotIndex { get; init; }

        public required HeroData HeroData { get; init; }
    }

    /// <summary>A hero left a slot by the player's action.</summary>
    public sealed class HeroRemovedFromSquad : IEvent
    {
        /// <summary>
        /// The PositionId of the slot being left. FreeSlot raises the event before it clears the
        /// squad entry and the widget.
        /// </summary>
        public int SlotPosition { get; init; }

        public required HeroData HeroData { get; init; }
    }

    /// <summary>The hero menu's remove button asks the popup to take the hero out.</summary>
    public sealed class HeroRemoveRequestedSquad : IEvent
    {
        public required HeroData HeroData { get; init; }
    }
}
