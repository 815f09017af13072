using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The market of the running dungeon, popup "Market" over the dungeon screen: its items priced in the dungeon's
/// orbs, and the dungeon's clock, "Ends in " and the time left; once the dungeon is over every item stays in
/// view, locked with "BLD146".
/// </summary>
public sealed class DungeonMarketBehaviour : PopupBehaviour<DungeonMarketBehaviour.MarketOpenProperties>, ITickableOneSecond, IScreenWithCurrencies
{
    public const string EndsIn = "Ends in ";

    [NotCopied] private readonly List<MarketRewardData> _items = new();
    [NotCopied] private int _dungeonTimesDefId;
    [NotCopied] private bool _expired;
    [NotCopied] private Market _market;
    [NotCopied] private bool _ticking;

    public Label? RemainingTime { get; set; }

    public Label? TitleText { get; set; }

    public List<MarketItemBehaviour> Cells { get; } = new();

    public override PopupId PopupId => Popup.Market;

    public Market Market => _market;

    public int DungeonTimesDefId => _dungeonTimesDefId;

    public bool Expired => _expired;

    public IReadOnlyList<MarketRewardData> Items => _items;

    protected override bool IsFromPrefab => true;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Takes the market and finds the first dungeon of the schedule that sells in it.</summary>
    public void SetMarketId(Market market)
    {
        if (Game is not { } game)
        {
            return;
        }

        _market = market;
        _dungeonTimesDefId = 0;
        var definitions = game.DefinitionsModel;
        var row = definitions.DungeonTimesDefModel.GetDungeonForMarket(market, definitions.MarketsDefModel)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Dungeon for market {0} not found !", market));
        _dungeonTimesDefId = row.def_id;
        _expired = game.DungeonModelReadOnly.GetRemainingSeconds(_dungeonTimesDefId) <= 0;
        TitleText.PutText(Translate(row.name) ?? row.name);
        if (game.MarketsModel.NeedCreate(market) && !_expired)
        {
            AddCommand(new CreateMarketInput { MarketDefId = market.Id });
        }

        if (_expired)
        {
            RemainingTime.PutText(Translate("BLD146"));
        }

        RebuildItems();
        DrawCells();
    }

    public void TickOneSecond() => UpdateOneSecond();

    public void UpdateOneSecond()
    {
        if (!_expired && _dungeonTimesDefId != 0 && Game is { } game)
        {
            RemainingTime.PutText(EndsIn + DungeonBehaviour.FormatRemainingTimeFight(game.DungeonModelReadOnly.GetRemainingSeconds(_dungeonTimesDefId)));
        }
    }

    public void ReDrawCurrencies()
    {
        if (Game is not { } game || _market.Id == 0)
        {
            return;
        }

        var definitions = game.DefinitionsModel;
        var orb = definitions.DungeonTimesDefModel.GetCurrencyForDungeonMarket(_market, definitions.CurrencyDefModel, definitions.MarketsDefModel);
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [orb], TextAlignment.UpperCentre);
    }

    /// <summary>A tap on a cell's buy button that the cell let through.</summary>
    public void OnBuyClicked(MarketItemBehaviour cell)
    {
        if (!_expired)
        {
            MarketPurchase.TryBuy(this, cell, DrawCells);
        }
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        // Listeners are wired on every copy of the template: one set on the template would act on the template.
        foreach (var cell in Cells)
        {
            var own = cell;
            cell.BuyClicked = OnBuyClicked;
            cell.BuyButton?.OnClickEvent.RemoveAllListeners();
            cell.BuyButton?.OnClickEvent.AddListener(own.OnBuyClicked);
            cell.BuyButton?.OnLockClickEvent.RemoveAllListeners();
            cell.BuyButton?.OnLockClickEvent.AddListener(own.OnLockedClicked);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
        EventAggregatorGame?.Register<MarketsModel.OnMarketChangedEvent>(OnMarketChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
        EventAggregatorGame?.Unregister<MarketsModel.OnMarketChangedEvent>(OnMarketChanged);
    }

    protected override void OnActivateStarted(MarketOpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        SetMarketId(properties?.MarketId ?? default);
        if (!_ticking && PresentationContext is { } context)
        {
            _ticking = true;
            context.AddTickableOneSecondBehaviour(this);
        }

        UpdateOneSecond();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        }
    }

    private void OnExpiredDungeon(DungeonModel.ExpiredDungeonEvent e)
    {
        if (e.DefId != _dungeonTimesDefId || _dungeonTimesDefId == 0)
        {
            return;
        }

        _expired = true;
        RemainingTime.PutText(Translate("BLD146"));
        DrawCells();
    }

    private void OnMarketChanged(MarketsModel.OnMarketChangedEvent e)
    {
        if (IsActive && e.MarketId == _market)
        {
            RebuildItems();
            DrawCells();
        }
    }

    private void RebuildItems()
    {
        _items.Clear();
        if (Game?.MarketsModel.Markets.TryGetValue(_market.Id, out var market) == true)
        {
            _items.AddRange(market.MarketItems.Where(i => !string.IsNullOrEmpty(i.MarketRewardDefData.item_type))
                .OrderBy(i => i.MarketRewardDefData.sort_order).ThenBy(i => i.MarketRewardDefData.def_id));
        }
    }

    // The cell draws itself first; an ended dungeon then locks every offer for time.
    private void DrawCells()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            if (i >= _items.Count)
            {
                Cells[i].HideContent();
                continue;
            }

            Cells[i].SetData(_items[i], true);
            if (_expired)
            {
                Cells[i].BuyButton?.Lock(LockType.Time, Translate("BLD146"), false, Translate("BLD146"));
            }
        }
    }

    public sealed class MarketOpenProperties : ScreenProperties
    {
        public Market MarketId { get; set; }
    }
}
