/*
 * Turns a screen's request for currency bars into opening or closing the shared CurrenciesPanel,
 * and answers the clicks those bars raise. Screens call the Show methods, which all end in
 * ShowCurrencies, while DrawFor decides what happens to the strip when another screen comes to the
 * top. Clicks arrive as events on the presentation's aggregator and lead to a shop section, a
 * ticket purchase or a market. Two flags are switched by events as well: the lock, which stops
 * plus requests, and IsBuyVisible, which the bars read when they set their plus buttons. The
 * handlers are live only between Init and Dispose.
 */
using Brix.Engine.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>Opens and closes the shared currency strip over a screen, with the currencies that screen asks for.</summary>
public sealed class CurrenciesPresentationModel : QuillModel<PresentationContext>
{
    /// <summary>
    /// While set, OnAddRequested drops plus requests. It is a plain flag, not a counter: after two
    /// lock events a single unlock event clears it.
    /// </summary>
    private bool _locked;

    public CurrenciesPresentationModel(PresentationContext context)
        : base(context)
    {
        // Joining the container both as initializable and as disposable matters because the event
        // handlers are attached in Init and detached in Dispose, not in the constructor.
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    /// <summary>Whether the bars' buy buttons may show.</summary>
    public bool IsBuyVisible { get; set; } = true;

    public bool IsLocked => _locked;

    public override void Init()
    {
        base.Init();
        var events = Context.EventAggregator;
        events.Register<LockRequestedEvent>(OnLock, HandlerPriority.Normal);
        events.Register<UnLockRequestedEvent>(OnUnlock, HandlerPriority.Normal);
        events.Register<ShowCurrencyBuyEvent>(OnShowBuy, HandlerPriority.Normal);
        events.Register<HideCurrencyBuyEvent>(OnHideBuy, HandlerPriority.Normal);
        events.Register<CurrencyBehaviour.CurrencyAddRequestedEvent>(OnAddRequested, HandlerPriority.Normal);
        events.Register<CurrencyWithShopBehaviour.CurrencyMarketButtonClicked>(OnMarketRequested, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        // Mirrors Init one for one. A handler added there needs its counterpart here, or the
        // aggregator would keep calling this model after disposal.
        var events = Context.EventAggregator;
        events.Unregister<LockRequestedEvent>(OnLock);
        events.Unregister<UnLockRequestedEvent>(OnUnlock);
        events.Unregister<ShowCurrencyBuyEvent>(OnShowBuy);
        events.Unregister<HideCurrencyBuyEvent>(OnHideBuy);
        events.Unregister<CurrencyBehaviour.CurrencyAddRequestedEvent>(OnAddRequested);
        events.Unregister<CurrencyWithShopBehaviour.CurrencyMarketButtonClicked>(OnMarketRequested);
        base.Dispose();
    }

    public void ShowCurrencies(
        Behaviour behaviour,
        IReadOnlyList<GameCurrency> currencies,
        TextAlignment childAlignment = TextAlignment.UpperCentre,
        int width = 0,
        int positionX = 0,
        GameCurrency currencyWithShop = default,
        bool hideBuy = false,
        string? tutorialMarketButtonName = null)
    {
        // Zero and default values mean "not asked for": the panel keeps its own width when Width
        // is below 1, keeps its own X when PositionX is 0, and shows no shop bar when
        // CurrencyWithShop is default. A currency that is also CurrencyWithShop gets only the shop
        // bar, not an ordinary slot.
        var properties = new CurrenciesPanel.CurrenciesPanelProperties
        {
            Behaviour = behaviour,
            ChildAlignment = childAlignment,
            Width = width,
            PositionX = positionX,
            CurrencyWithShop = currencyWithShop,
            HideBuy = hideBuy,
            TutorialMarketButtonName = tutorialMarketButtonName,
        };
        // The entries are copied into the record's own list, so the caller may change or reuse its
        // list afterwards. Order decides which slot each bar takes, and the panel stops once its
        // slots run out.
        properties.Currencies.AddRange(currencies);
        Context.PanelModel.OpenPanel<CurrenciesPanel.CurrenciesPanelProperties, CurrenciesPanel.CurrenciesCloseProperties>(PanelId.CurrenciesUI, properties);
    }

    /// <summary>The currencies among the rewards, in order and with repeats.</summary>
    public void ShowCurrenciesFromRewards(Behaviour behaviour, IEnumerable<Reward> rewards, TextAlignment childAlignment = TextAlignment.UpperCentre) =>
        ShowCurrencies(behaviour, rewards.Where(r => r.RewardType == RewardType.Currencies).Select(r => GameCurrency.Get(r.TypeId)).ToList(), childAlignment);

    /// <summary>The currencies the prices are paid in, in order.</summary>
    public void ShowCurrenciesFromPrice(
        Behaviour behaviour,
        IEnumerable<Price> prices,
        TextAlignment childAlignment = TextAlignment.UpperCentre,
        int width = 0,
        int positionX = 0,
        GameCurrency currencyWithShop = default) =>
        ShowCurrencies(behaviour, prices.Where(p => p.Type == PriceType.Currencies).Select(p => GameCurrency.Get(p.Id)).ToList(), childAlignment, width, positionX, currencyWithShop);

    /// <summary>Closes the strip; with <paramref name="checkBehaviour"/> only when <paramref name="behaviour"/> still owns it.</summary>
    public void HideCurrencies(Behaviour? behaviour, bool withAnimation, bool checkBehaviour) =>
        Context.PanelModel.ClosePanel<CurrenciesPanel.CurrenciesPanelProperties, CurrenciesPanel.CurrenciesCloseProperties>(
            PanelId.CurrenciesUI,
            new CurrenciesPanel.CurrenciesCloseProperties(behaviour, checkBehaviour, withAnimation));

    /// <summary>
    /// The strip of a screen that is now on top: its own bars, or hidden when it asked so; a screen without bars
    /// hides the strip (at once) only when its activation starts.
    /// </summary>
    public void DrawFor(Behaviour screen, bool currenciesHidden, bool afterActivateStarted)
    {
        if (screen is IScreenWithCurrencies withCurrencies)
        {
            if (currenciesHidden)
            {
                // The ownership check is on, so a strip that another screen has opened in the
                // meantime stays up.
                HideCurrencies(screen, true, true);
            }
            else
            {
                withCurrencies.ReDrawCurrencies();
            }
        }
        else if (afterActivateStarted)
        {
            // No ownership check here: this screen has no bars and the strip still belongs to an
            // earlier screen, so a check would leave the earlier bars standing over it.
            HideCurrencies(screen, false, false);
        }
    }

    /// <summary>A bar's plus: the shop section of the currency, or the ticket purchase of the entrance it opens.</summary>
    private void OnAddRequested(CurrencyBehaviour.CurrencyAddRequestedEvent e)
    {
        if (_locked)
        {
            return;
        }

        var shops = Context.CurrencyShops;
        var currency = e.Currency;
        // The shop lookup and the entrance lookup are separate tests, not alternatives; each opens
        // its own thing when it finds a match.
        if (ShopOf(currency) is { } shop)
        {
            shops?.OpenCurrencyShop(shop, e.FromHud);
        }

        if (Context.GameContext.EntrancesModelReadOnly.GetEntranceData(currency) is { } entrance)
        {
            shops?.OpenBuyTickets(currency, entrance.Def.def_id);
        }

        Context.EventAggregator.Trigger(new Brix.Client.App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = Brix.Client.App.Audio.SoundType.EnterCurrencyShop });
    }

    /// <summary>A bar's market button: the market that sells for that currency; other currencies have none.</summary>
    private void OnMarketRequested(CurrencyWithShopBehaviour.CurrencyMarketButtonClicked e)
    {
        var currency = e.CurrencyData.CurrencyId;
        // The first match wins and anything unmatched ends as null, which opens nothing.
        // GuildCoin, for example, fails the first three comparisons and yields MarketId.Guild,
        // whose integer value then selects the Market.
        MarketId? market = currency == GameCurrencyId.DisassembleTag ? MarketId.Retirement
            : currency == GameCurrencyId.Prestige ? MarketId.Prestige
            : currency == GameCurrencyId.ArenaCoin1 ? MarketId.Arena
            : currency == GameCurrencyId.GuildCoin ? MarketId.Guild
            : null;
        if (market is { } id)
        {
            Context.CurrencyShops?.OpenMarket(Market.Get((int)id));
        }
    }

    /// <summary>
    /// Maps a currency to its shop section; both key currencies share the Keys section. Null means
    /// no section, as for GuildCoin, which has only a market. Prestige is in both mappings, so its
    /// plus leads to the shop section and its market button to the market.
    /// </summary>
    private static CurrencyShop? ShopOf(GameCurrency currency) =>
        currency == GameCurrencyId.BasicKey || currency == GameCurrencyId.GoldenKey ? CurrencyShop.Keys
        : currency == GameCurrencyId.Gem ? CurrencyShop.Gems
        : currency == GameCurrencyId.Gold ? CurrencyShop.Gold
        : currency == GameCurrencyId.HeroStone ? CurrencyShop.HeroStone
        : currency == GameCurrencyId.Prestige ? CurrencyShop.Prestige
        : null;

    private void OnLock(LockRequestedEvent e) => _locked = true;

    private void OnUnlock(UnLockRequestedEvent e) => _locked = false;

    private void OnShowBuy(ShowCurrencyBuyEvent e) => SetBuyVisible(true);

    private void OnHideBuy(HideCurrencyBuyEvent e) => SetBuyVisible(false);

    private void SetBuyVisible(bool visible)
    {
        // The flag must change before the event goes out, because the event carries no value and
        // the bars read IsBuyVisible while handling it. Setting the property directly does not
        // notify bars already on screen.
        IsBuyVisible = visible;
        Context.EventAggregator.Trigger(new BuyVisibilityChangedEvent());
    }

    public sealed record LockRequestedEvent : IEvent;

    public sealed record UnLockRequestedEvent : IEvent;

    public sealed record ShowCurrencyBuyEvent : IEvent;

    public sealed record HideCurrencyBuyEvent : IEvent;

    public sealed record BuyVisibilityChangedEvent : IEvent;
}
