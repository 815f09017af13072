using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Events;

/// <summary>
/// The drop event's panel: its market's goods in the shop's item cells. A purchase flies the good to its counter
/// and is sent once the flight is under way; meanwhile further taps and leaving the panel wait. A good sold for a
/// video plays one video at a time.
/// </summary>
public sealed class DropEventDetailBehaviour : EventDetailBehaviour
{
    public const float BuyDelay = 0.85f;
    public const int Columns = 7;
    public const float Spacing = 10;

    /// <summary>A little narrower than the shop's cells: a week's goods fit one row.</summary>
    public static readonly Vector2 CellSize = new(230, 300);

    private readonly List<MarketItemBehaviour> _marketItemBehaviours = new();
    private bool _clickLocked;
    private bool _videoPending;
    private Market? _market;
    private SceneObject? _grid;

    public SceneObject? ContentContainer { get; set; }

    /// <summary>How the currency is earned: so much per won campaign stage.</summary>
    public Label? DropText { get; set; }

    public IReadOnlyList<MarketItemBehaviour> Cells => _marketItemBehaviours;

    public bool IsBuying => _clickLocked;

    public bool IsVideoPending => _videoPending;

    /// <summary>Plays a rewarded video (analytics placement, ad placement) and reports how it ended.</summary>
    public Action<string, string, Action<VideoAdStatus>> PlayRewardedVideo { get; set; } = RewardedVideos.Play;

    public override bool CanCloseDetail() => !_clickLocked && base.CanCloseDetail();

    public static DropEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("DropEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<DropEventDetailBehaviour>();
        panel.Kit = kit;
        var column = EventScreens.ScrolledColumn(root, "Market", 0).Content;
        panel._grid = new SceneObject("Goods", column, rect: true).Sized(new Vector2(1700, 300));
        panel.ContentContainer = kit.Grid(panel._grid, "ContentContainer", CellSize, Columns, spacing: Spacing);
        panel.DropText = kit.Text(new SceneObject("DropText", column, rect: true).Sized(new Vector2(1600, 70)), string.Empty, 30, ScreenKit.TextLight);
        return panel;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<MarketsModel.OnMarketItemBoughtEvent>(OnMarketItemBought, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<MarketsModel.OnMarketItemBoughtEvent>(OnMarketItemBought);
    }

    protected override void SetDataInternal()
    {
        _clickLocked = false;
        foreach (var cell in _marketItemBehaviours)
        {
            cell.Owner.Destroy(now: true);
        }

        _marketItemBehaviours.Clear();
        _market = null;
        var row = _eventInstanceReadOnly?.EventDefData;
        if (row == null || Game is not { } game || ContentContainer == null || Kit == null)
        {
            return;
        }

        PresentationContext?.AddTickableOneSecondBehaviour(this);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
        var names = string.Join(", ", row.DropCurrencies.Select(id => game.DefinitionsModel.CurrencyDefModel.GetDefinition(id, false, true)!.name));
        DropText.Put(Translate("EVT406", DropEventInstance.DropPerStageWon, names) ?? string.Empty);
        if (string.IsNullOrEmpty(row.market_id))
        {
            return;
        }

        var definition = game.DefinitionsModel.MarketsDefModel.GetDefinition(row.market_id, false, true)!;
        if (!game.MarketsModel.Markets.TryGetValue(definition.def_id, out var market))
        {
            return;
        }

        _market = market.MarketId;
        foreach (var item in market.MarketItems)
        {
            var cell = MarketScreen.Cell(ContentContainer, Kit, _marketItemBehaviours.Count, CellSize);
            cell.BuyClicked = OnBuyMarketItemClicked;
            cell.SetData(item, false);
            _marketItemBehaviours.Add(cell);
        }

        // The grid is as tall as its rows; the scrolled column grows with it.
        var rows = (market.MarketItems.Count + Columns - 1) / Columns;
        if (_grid?.Rect is { } grid)
        {
            grid.SizeDelta = new Vector2(grid.SizeDelta.X, (rows * (CellSize.Y + Spacing)) + 24);
        }
    }

    /// <summary>A tap on a good the cell let through: its checks, then the purchase, for a video when it is priced so.</summary>
    public void OnBuyMarketItemClicked(MarketItemBehaviour cell)
    {
        if (_eventInstanceReadOnly is not { } instance || _clickLocked || cell.Item is not { } item || Game is not { } game)
        {
            return;
        }

        var row = item.MarketRewardDefData;
        if (row.market_id != instance.EventDefData.market_id)
        {
            return;
        }

        var amount = (int)Math.Min(int.MaxValue, row.item_amount);
        if ((cell.Reward.RewardType == RewardType.Weapons && !game.WeaponModel.IsEnoughStorageCapacity(amount))
            || (cell.Reward.RewardType == RewardType.Heroes && !game.HeroModel.IsEnoughStorageCapacity(amount)))
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties
            {
                Title = Translate("BLD138"),
                Message = Translate(cell.Reward.RewardType == RewardType.Weapons ? "BLD139" : "BLD140"),
            });
            return;
        }

        var type = Enum.Parse<PriceType>(row.price_type);
        if (type != PriceType.Ad)
        {
            // An unaffordable good would fly to its counter and then not be bought.
            if (type == PriceType.Currencies && !game.PriceModel.CheckAmount(new Price(type, game.PriceModel.GetPriceDefId(type, row.price_id), row.price_amount)))
            {
                cell.BuyButton?.ShowNegativeResponse(null);
                return;
            }

            OnBuyMarket(cell, false);
            return;
        }

        if (VipLevels.IsAdSkip(game))
        {
            OnBuyMarket(cell, true);
            return;
        }

        // One video at a time: a second tap while one plays would start another and could buy the good twice.
        if (_videoPending)
        {
            return;
        }

        _videoPending = true;
        PlayRewardedVideo("market", "market", status =>
        {
            _videoPending = false;
            if (Owner.IsDestroyed || cell.Owner.IsDestroyed)
            {
                return;
            }

            if (status == VideoAdStatus.Finished)
            {
                OnBuyMarket(cell, true);
            }
            else
            {
                cell.BuyButton?.ShowNegativeResponse(Translate("BLD082"));
            }
        });
    }

    private void OnBuyMarket(MarketItemBehaviour cell, bool isVideo)
    {
        if (_clickLocked || cell.Item is not { } item || Game is not { } game || PresentationContext is not { } context)
        {
            return;
        }

        _clickLocked = true;
        var row = item.MarketRewardDefData;
        cell.BuyButton?.Owner.SetActive(false);
        cell.LimitText?.Owner.SetActive(false);
        var last = row.buy_count > 0 && row.buy_count - item.MarketRewardSessionData.BuyCount < 2;
        if (last)
        {
            cell.Icon?.Owner.SetActive(false);
        }

        context.FlyingUITexts.CancelFlyingTexts();
        var from = ViewportPosition.Of(cell.Owner.Rect, null);
        EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), cell.Reward, Popup.EventsPopup, last));
        var marketDefId = game.DefinitionsModel.MarketsDefModel.GetDefinition(row.market_id, false, true)!.def_id;
        var input = new BuyMarketItemInput { MarketDefId = marketDefId, MarketItemDefId = row.def_id, IsVideoAd = isVideo };

        // The good already flew: it is bought even when the panel is gone by the time the flight ends.
        context.DelayedCall.To(() =>
        {
            game.CommandProcessor.Process(input, false);
            _clickLocked = false;
            if (!Owner.IsDestroyed)
            {
                Redraw(cell);
            }
        }, BuyDelay);
    }

    private void OnMarketItemBought(MarketsModel.OnMarketItemBoughtEvent e)
    {
        if (_market is not { } market || e.MarketId != market)
        {
            return;
        }

        var cell = _marketItemBehaviours.FirstOrDefault(c => c.Item?.DefId == e.DefId);
        if (cell != null)
        {
            Redraw(cell);
        }
    }

    // Binding the same good again shows its new count, limit and button.
    private void Redraw(MarketItemBehaviour cell)
    {
        if (cell.Item is { } item && !_clickLocked)
        {
            cell.Icon?.Owner.SetActive(true);
            cell.BuyButton?.Owner.SetActive(true);
            cell.SetData(item, false);
        }
    }
}
