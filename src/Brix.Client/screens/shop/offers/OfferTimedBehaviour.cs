/*
 * Fills the timed offer popup from the offer it is opened with and follows that offer until it
 * expires, reaches its buy limit or is bought. Activation takes the offer's first pack, starts
 * ticking and builds a row per day; each tick then works out the pack's state and countdown again.
 * Two values steer the display: IsBought switches between buy button and bought mark, and
 * PackState holds why buying ended. A claim event for this pack flips IsBought while the popup
 * stays open, and the day rows react to the purchase on their own.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The timed offer popup "OfferTimed": the offer's countdown and buy button, and a row per day of its pack;
/// opened for a bought timed pack it shows the "bought" mark and the days' claims instead.
/// </summary>
public sealed class OfferTimedBehaviour : TickingOfferPopupBehaviour<OfferTimedBehaviour.OpenProperties>
{
    private readonly List<OfferTimedDayRewardBehaviour> _days = new();
    private IOfferDataReadOnly? _offerData;
    private IPackDataReadOnly? _packData;

    public string DayTemplate { get; set; } = OfferScreens.DayTemplate;

    public Label? Title { get; set; }

    public Label? DescDetail { get; set; }

    public Label? RemainingTimer { get; set; }

    public SceneObject? Content { get; set; }

    public OfferPackBehaviour? BuyPack { get; set; }

    public LimitCounterWidget? LimitCounterWidget { get; set; }

    public VIPCurrencyShopPanelBehaviour? VipCurrencyShopPanelBehaviour { get; set; }

    public SceneObject? Bought { get; set; }

    /// <summary>
    /// Stays Ok while the pack can be bought; once it is Expired or LimitReached, only a new
    /// activation or a claim of this pack sets it back.
    /// </summary>
    public OfferPackState PackState { get; private set; }

    public bool IsBought { get; private set; }

    public IReadOnlyList<OfferTimedDayRewardBehaviour> Days => _days;

    public override PopupId PopupId => Popup.OfferTimed;

    public override void Tick()
    {
        if (!IsInvalid)
        {
            RefreshPackState();
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _offerData = properties?.OfferData;
        if (_offerData == null || CityGame.Of(this) is null)
        {
            return;
        }

        // Only the first pack is used; if the offer has none this is null, the buy button gets no
        // data and later ticks change nothing.
        _packData = _offerData.Packs.FirstOrDefault();
        // A bought pack is told by the type of the offer data, not by its buy count.
        IsBought = _offerData is BoughtTimedPackOfferData;
        Title.Put(Translate(_offerData.DefData.name));
        DescDetail.Put(Translate(_offerData.DefData.desc));
        if (_packData != null)
        {
            LimitCounterWidget?.ShowLimit(_packData.BuyCount, _packData.DefData.buy_count);
            BuyPack?.SetData(_packData, SortingOrder + 1);
        }

        PackState = OfferPackState.Ok;
        ShowPackStatus();
        // Ticking starts before the first state check because that check may stop it at once, for
        // example when the limit is already reached.
        StartTicking();

        RefreshPackState();
        BuildDays();
    }

    private void ShowPackStatus()
    {
        Bought?.SetActive(IsBought);
        BuyPack?.Owner.SetActive(!IsBought);
        var product = _packData == null ? null : DefinitionsModel?.ProductsDefModel.GetDefinition(_packData.DefData.product_id, true, false);
        VipCurrencyShopPanelBehaviour?.Hide();
        if (product != null && !IsBought)
        {
            VipCurrencyShopPanelBehaviour?.Show();
            VipCurrencyShopPanelBehaviour?.SetData(product.vip_xp);
        }
    }

    private void RefreshPackState()
    {
        if (_offerData == null || _packData == null)
        {
            return;
        }

        // Returning here keeps a bought pack from being marked expired or at its limit; its days
        // count down in their own rows.
        if (IsBought)
        {
            VipCurrencyShopPanelBehaviour?.Hide();
            RemainingTimer.Put(string.Empty);
            return;
        }

        RemainingTimer.Put(OfferPopups.RemainingText(this, _offerData));
        // Expiry is tested before the limit, so an offer that meets both shows as expired. With
        // buy_count 1, a BuyCount of 1 ends buying, while 0 with time left returns early and keeps
        // the ticks going.
        if (PackState == OfferPackState.Ok)
        {
            if (OfferPopups.Seconds(this, _offerData) <= 0)
            {
                PackState = OfferPackState.Expired;
            }
            else if (_packData.BuyCount >= _packData.DefData.buy_count)
            {
                PackState = OfferPackState.LimitReached;
            }
            else
            {
                return;
            }
        }

        // Reached only once buying has ended, so the reason replaces the countdown text written
        // above.
        var reason = Translate(PackState == OfferPackState.Expired ? "BLD071" : "BLD080") ?? string.Empty;
        RemainingTimer.Put(reason);
        if (PackState == OfferPackState.Expired)
        {
            BuyPack?.SetExpired();
        }

        StopTicking();
    }

    private void BuildDays()
    {
        // Old rows go first, so that activating the popup again does not stack a second set of
        // days.
        foreach (var day in _days)
        {
            day.Owner.Destroy(now: true);
        }

        _days.Clear();
        if (_offerData == null || GameContext is not { } game)
        {
            return;
        }

        foreach (var item in game.StageTimedPacksModelReadOnly.GetAllDailyRewards(_offerData.DefData.def_id))
        {
            var row = PresentationContext?.Host.Engine.Templates.Instantiate(DayTemplate, Content)?.GetComponent<OfferTimedDayRewardBehaviour>();
            if (row != null)
            {
                row.SetItem(item, IsBought);
                _days.Add(row);
            }
        }
    }

    protected override void OnClaimOfferPack(OffersModel.OnClaimOfferPackEvent e)
    {
        if (_packData == null || e.PackData.DefId != _packData.DefId)
        {
            return;
        }

        // Both values are set before the two calls below, which read them. The rows are not
        // rebuilt, since each listens for the created pack itself.
        PackState = OfferPackState.Ok;
        IsBought = true;
        ShowPackStatus();
        RefreshPackState();
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public float CameraDepth { get; set; }

        public IOfferDataReadOnly? OfferData { get; set; }
    }
}
