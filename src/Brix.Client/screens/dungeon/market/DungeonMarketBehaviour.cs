using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The page of the running dungeon's market in the markets popup: its items priced in the dungeon's orbs, and the
/// dungeon's clock, "Ends in " and the time left; once the dungeon is over every item stays in view, locked with
/// "BLD146".
/// </summary>
public sealed class DungeonMarketBehaviour : DefaultMarketBehaviour
{
    public const string EndsIn = "Ends in ";

    [NotCopied] private int _dungeonTimesDefId;
    [NotCopied] private bool _expired;
    [NotCopied] private string _title = string.Empty;

    public Label? RemainingTime { get; set; }

    public int DungeonTimesDefId => _dungeonTimesDefId;

    /// <summary>The dungeon is over; the market's own end is <see cref="DefaultMarketBehaviour.Expired"/>.</summary>
    public bool DungeonExpired => _expired;

    public override string Title => _title;

    /// <summary>Takes the market and finds the first dungeon of the schedule that sells in it.</summary>
    public override void SetMarketId(Market market)
    {
        base.SetMarketId(market);
        if (Game is not { } game)
        {
            return;
        }

        _dungeonTimesDefId = 0;
        var definitions = game.DefinitionsModel;
        var row = definitions.DungeonTimesDefModel.GetDungeonForMarket(market, definitions.MarketsDefModel)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Dungeon for market {0} not found !", market));
        _dungeonTimesDefId = row.def_id;
        _expired = game.DungeonModelReadOnly.GetRemainingSeconds(_dungeonTimesDefId) <= 0;
        _title = Translate(row.name) ?? row.name;
        RemainingTime.PutText(_expired ? Translate("BLD146") : EndsIn + RemainingTimeText.Clock(game.DungeonModelReadOnly.GetRemainingSeconds(_dungeonTimesDefId), true));
    }

    public override void UpdateOneSecond()
    {
        base.UpdateOneSecond();
        if (!_expired && _dungeonTimesDefId != 0 && Game is { } game)
        {
            RemainingTime.PutText(EndsIn + RemainingTimeText.Clock(game.DungeonModelReadOnly.GetRemainingSeconds(_dungeonTimesDefId), true));
        }
    }

    // The cell draws itself first; an ended dungeon then locks every offer for time.
    public override void SetItemData(MarketItemBehaviour cell, MarketRewardData item, bool marketConfirm)
    {
        base.SetItemData(cell, item, marketConfirm);
        if (_expired)
        {
            cell.BuyButton?.Lock(LockType.Time, Translate("BLD146"), false, Translate("BLD146"));
        }
    }

    /// <summary>An ended dungeon sells nothing more.</summary>
    public override void OnBuyClicked(MarketItemBehaviour cell)
    {
        if (!_expired)
        {
            base.OnBuyClicked(cell);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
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
}
