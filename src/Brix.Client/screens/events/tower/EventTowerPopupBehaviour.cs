/*
 * Hosts the event tower's screen inside a popup and passes the popup's life cycle on to it. Init
 * looks up the TowerEventBehaviour on the popup's own object, and the four activation overrides
 * then forward to it, each after the base class has done its part. The opening properties carry
 * the event, from whose row ReDrawCurrencies works out the currency bars.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// "EventTower": the popup that hosts the event tower's screen. It hands its opening and closing to the screen,
/// draws the ticket and spend currency bars, and asks the tower event's panel to reload its ranking when it closes.
/// </summary>
public sealed class EventTowerPopupBehaviour : PopupBehaviour<EventTowerPopupBehaviour.EventTowerProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Set once in Init; while it is null the forwarding calls are skipped.
    /// </summary>
    private TowerEventBehaviour? _towerEventBehaviour;

    public override PopupId PopupId => Popup.EventTower;

    public TowerEventBehaviour? Tower => _towerEventBehaviour;

    public EventTowerProperties? Properties => _openProperties;

    protected override bool IsFromPrefab => true;

    /// <summary>The ticket bar, then the spend currency's: with a shop button when the event has a market.</summary>
    public void ReDrawCurrencies()
    {
        // Without an event, a game or a presentation context there is nothing to draw from, so the
        // bars stay as they are.
        if (_openProperties?.EventInstance is not { } instance || CityGame.Of(this) is not { } game || PresentationContext is not { } context)
        {
            return;
        }

        var row = instance.EventDefData;
        var definitions = game.DefinitionsModel;
        // Stays Unknown for an event without an entrance, and is still passed on as the first bar.
        var ticket = GameCurrencyId.Unknown;
        if (!string.IsNullOrEmpty(row.entrance_id))
        {
            var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
            ticket = GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id);
        }

        var bars = new List<GameCurrency> { ticket };
        // Stays at its default unless the event has both a spend currency and a market; a spend
        // currency alone gets a bar without a shop button.
        GameCurrency shop = default;
        if (!string.IsNullOrEmpty(row.spend_currency))
        {
            var spend = GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(row.spend_currency, false, true)!.def_id);
            bars.Add(spend);
            if (!string.IsNullOrEmpty(row.market_id))
            {
                shop = spend;
            }
        }

        context.CurrenciesPresentationModel.ShowCurrencies(this, bars, TextAlignment.UpperCentre, currencyWithShop: shop);
    }

    protected override void Init()
    {
        base.Init();
        _towerEventBehaviour = Owner.GetComponent<TowerEventBehaviour>();
    }

    protected override void OnActivateStarted(EventTowerProperties? properties)
    {
        base.OnActivateStarted(properties);
        // The screen cannot work without its event, so missing properties throw here. The check is
        // part of the argument and so is only reached when the screen exists.
        _towerEventBehaviour?.OnParentActivateStarted(properties ?? throw new InvalidOperationException("the event tower opens with its event"));
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        _towerEventBehaviour?.OnParentActivateCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        _towerEventBehaviour?.OnParentDeactivateStarted();
        // Sent as the closing starts, after the screen has been told, so the panel's ranking can
        // reload while the popup is still going away.
        EventAggregator?.Trigger(new TowerEventDetailBehaviour.DownloadLeaderBoardRequestedEvent());
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        _towerEventBehaviour?.OnParentDeactivateCompleted();
    }

    public sealed class EventTowerProperties : ScreenProperties
    {
        public int TowerDefId { get; set; }

        public IEventInstanceReadOnly? EventInstance { get; set; }
    }
}
