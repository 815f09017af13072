/*
 * Shows one day of a timed pack and lets the player claim it when it is due. SetItem supplies the
 * day and whether the pack is bought, then RefreshState picks one of four displays: locked button,
 * claimed text, open button or countdown. A one-second tick repeats that choice until the day is
 * claimed or ready, when ticking stops. A row shown before the purchase switches itself over when
 * the pack's created event arrives, so the popup need not rebuild it.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// One day of a timed pack: a locked preview before the pack is bought, then a countdown to the day, its claim
/// and "claimed". A row claims once, so a day is never claimed twice from it.
/// </summary>
public sealed class OfferTimedDayRewardBehaviour : Behaviour, ITickableOneSecond
{
    /// <summary>
    /// Replaced as a whole and not edited in place. An InstId of 0 is treated as a day without a
    /// created pack: it cannot be claimed, and it may still be swapped for the real one.
    /// </summary>
    private StageTimedPacksModel.TimedPackItem _item;
    private bool _isBought;
    /// <summary>
    /// Tells whether this row is registered for ticks, so that it is added once and removed only
    /// after being added.
    /// </summary>
    private bool _ticking;

    public RewardSlotsRow? Rewards { get; set; }

    public TextButtonElement? ClaimButton { get; set; }

    public Label? TextDay { get; set; }

    public Label? ClaimIn { get; set; }

    public StageTimedPacksModel.TimedPackItem Item => _item;

    public bool IsBought => _isBought;

    public void SetItem(StageTimedPacksModel.TimedPackItem item, bool isBought)
    {
        (_item, _isBought) = (item, isBought);
        TextDay.Put(Translate("PCK031", item.TimedPackDefData?.day ?? 0));
        if (CityGame.Of(this) is { } game && item.TimedPackDefData is { } row)
        {
            Rewards?.Show(game, StageTimedPacksModel.GetRewards(game.RewardsModel, row));
            OfferRewardSlots.FitToCells(Rewards, OfferScreens.DayRewardCell);
        }

        // Must come before RefreshState, which stops the ticks again for a day that is already
        // claimed or ready.
        StartTicking();
        RefreshState();
    }

    public void TickOneSecond() => RefreshState();

    public void RefreshState()
    {
        if (IsInvalid || PresentationContext is not { } context)
        {
            return;
        }

        // Both are hidden first, so each branch below only has to turn on the one it needs.
        ClaimButton?.Owner.SetActive(false);
        ClaimIn?.Owner.SetActive(false);
        if (!_isBought)
        {
            ClaimButton?.Owner.SetActive(true);
            ClaimButton?.Lock(LockType.Default, null, false, null);
        }
        else if (_item.Claimed)
        {
            StopTicking();
            ClaimIn?.Owner.SetActive(true);
            ClaimIn.Put(Translate("QST004"));
        }
        else if (_item.AvailableFrom <= context.GameContext.CurrentTickDateTime)
        {
            StopTicking();
            ClaimButton?.Owner.SetActive(true);
            ClaimButton?.Unlock(LockType.Default);
        }
        else
        {
            ClaimIn?.Owner.SetActive(true);
            // The cast drops part seconds: 90.7 seconds left is shown as 90.
            ClaimIn.Put(FormatRemainingTime((int)(_item.AvailableFrom - context.GameContext.CurrentTickDateTime).TotalSeconds, false, true, false));
        }
    }

    public void OnClaimClick()
    {
        // The conditions are checked again at the click, because the button is also visible,
        // though locked, before the purchase.
        if (_item.Claimed || !_isBought || _item.InstId == 0 || CityGame.Of(this) is not { } game || _item.TimedPackDefData is not { } row
            || _item.AvailableFrom > game.CurrentTickDateTime)
        {
            return;
        }

        // Marked claimed before the command is issued, so a second click is refused and the
        // refresh below shows the claimed text without waiting for the model.
        _item = _item with { Claimed = true };
        var rewards = StageTimedPacksModel.GetRewards(game.RewardsModel, row);
        AddCommand(new OfferClaimTimedPackCommandInput { StageTimedPackInstId = _item.InstId, Rewards = rewards });
        PresentationContext?.PopupModel.OpenPopup(Popup.RewardPopup, new RewardPopupBehaviour.Properties { Rewards = rewards, FromPrefab = true });
        RefreshState();
    }

    protected override void Init()
    {
        base.Init();
        Rewards = OfferRewardSlots.Rebind(Rewards, Owner);
        // Clearing the listeners first keeps one click from running the claim twice if the button
        // already had this handler.
        ClaimButton?.OnClickEvent.RemoveAllListeners();
        ClaimButton?.OnClickEvent.AddListener(OnClaimClick);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreatedPack, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackCreatedEvent>(OnCreatedPack);
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }

    private void OnCreatedPack(StageTimedPacksModel.StageTimedPackCreatedEvent e)
    {
        // Only a preview row goes on; it looks up its own day by def_id, which replaces the item
        // without an InstId by the created one.
        if (_isBought || _item.InstId != 0 || _item.TimedPackDefData is not { } row || GameContext is not { } game)
        {
            return;
        }

        _isBought = true;
        _item = game.StageTimedPacksModelReadOnly.GetTimedPackItem(row.def_id);
        StartTicking();
        RefreshState();
    }

    private void StartTicking()
    {
        if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableOneSecondBehaviour(this);
        }
    }

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }
    }
}
