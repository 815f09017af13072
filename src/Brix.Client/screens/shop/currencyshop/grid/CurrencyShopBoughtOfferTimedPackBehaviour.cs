/*
 * Shows the next uncollected day of a bought timed pack in a grid cell. SetData stores the offer
 * and looks that day up, then Refresh compares its AvailableFrom with the context's current tick
 * time and draws it as ready or waiting. While it waits, the cell is registered for one-second
 * ticks, which call Refresh until the time arrives. A claim event looks the day up again and
 * redraws.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Offers;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// A bought timed pack in the grid: its picture and name, and whether its next day is ready to collect (with the
/// notification mark) or still waiting, looked at again every second while it waits.
/// </summary>
public sealed class CurrencyShopBoughtOfferTimedPackBehaviour : Behaviour, ITickableOneSecond
{
    [NotCopied] private IOfferDataReadOnly? _offerData;
    /// <summary>
    /// One above the depth given to SetData, so a shop at 10 opens the offer popup with 11.
    /// </summary>
    [NotCopied] private float _cameraDepth;
    [NotCopied] private StageTimedPacksModel.TimedPackItem _timedPackItem;
    /// <summary>
    /// Mirrors whether this cell is registered for ticks, so that SetTicking adds or removes it
    /// only on a change.
    /// </summary>
    [NotCopied] private bool _ticking;

    public Image? OfferIcon { get; set; }

    public Label? Title { get; set; }

    public Label? Status { get; set; }

    public SceneObject? NotifyIcon { get; set; }

    public Func<string, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public IOfferDataReadOnly? OfferData => _offerData;

    public StageTimedPacksModel.TimedPackItem TimedPackItem => _timedPackItem;

    public void SetData(IOfferDataReadOnly offer, float depth)
    {
        ArgumentNullException.ThrowIfNull(offer);
        (_offerData, _cameraDepth) = (offer, depth + 1);
        _timedPackItem = ShopGame.Of(GameContext!).StageTimedPacksModel.GetFirstUnclaimedDailyReward(offer.DefData.def_id);
        if (!string.IsNullOrEmpty(offer.DefData.icon) && OfferIcon != null && IconLookup?.Invoke(offer.DefData.icon) is { } sprite)
        {
            OfferIcon.Sprite = sprite;
        }

        Title?.Put(Translate(offer.DefData.name));
        Refresh();
    }

    public void TickOneSecond() => Refresh();

    public void Refresh()
    {
        if (IsGameObjectDestroyed)
        {
            return;
        }

        // An InstId below 1 counts as no day to show: the mark goes off and no times are compared.
        if (PresentationContext is not { } context || _timedPackItem.InstId < 1)
        {
            NotifyIcon?.SetActive(false);
            return;
        }

        // The comparison is strict, so a day whose AvailableFrom equals the current tick time is
        // already ready: the mark shows, the status is PCK032 and ticking stops.
        var waiting = _timedPackItem.AvailableFrom > context.CurrentTickDateTime;
        NotifyIcon?.SetActive(!waiting);
        Status?.Put(Translate(waiting ? "PCK033" : "PCK032"));
        SetTicking(context, waiting);
    }

    public void OnClick()
    {
        if (_offerData != null && PresentationContext is { } context)
        {
            OfferPopups.OpenOfferPopup(context.PopupModel, null, _cameraDepth, _offerData);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<StageTimedPacksModel.StageTimedPackClaimedEvent>(OnClaimed);
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Refresh();
    }

    /// <summary>
    /// The event's content is not examined, so a claim of another pack also leads here; the lookup
    /// by this offer's own def_id keeps the result right.
    /// </summary>
    private void OnClaimed(StageTimedPacksModel.StageTimedPackClaimedEvent e)
    {
        if (_offerData != null && GameContext is { } game)
        {
            _timedPackItem = ShopGame.Of(game).StageTimedPacksModel.GetFirstUnclaimedDailyReward(_offerData.DefData.def_id);
            Refresh();
        }
    }

    private void SetTicking(PresentationContext context, bool on)
    {
        if (on == _ticking)
        {
            return;
        }

        _ticking = on;
        if (on)
        {
            context.AddTickableOneSecondBehaviour(this);
        }
        else
        {
            context.RemoveTickableOneSecondBehaviour(this);
        }
    }
}
