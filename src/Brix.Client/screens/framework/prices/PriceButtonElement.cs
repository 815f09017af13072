/*
 * Keeps a button's lock, amount colours and confirm step in line with the prices it holds. Both
 * DrawPrice overloads replace the held prices, then let InValidateLock test them against the
 * player's means and SetConfirm decide on the second click. While prices are held, currency and
 * option events rerun those checks without a redraw. The Lock and Unlock overrides tie the two
 * states together: the confirm state is hidden on a lock and comes back once no lock remains.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The button that performs a paid action: it shows the price, locks itself while the player cannot pay and
/// says which currency is missing, and asks for a second click before gems (or confirmable currencies) go.
/// </summary>
public class PriceButtonElement : TextButtonElement
{
    private readonly List<Price> _price = new();
    /// <summary>
    /// Mode of the last draw: lets GetNeedConfirm consider confirmable currencies, and selects
    /// which option event refreshes the confirm step.
    /// </summary>
    private bool _marketConfirm;

    public Label? SimpleText { get; set; }

    public Label? PriceText { get; set; }

    public PriceListWidget? PriceListBehaviour { get; set; }

    public SceneObject? ConfirmPanel { get; set; }

    public Rgba DefaultFontColor { get; set; } = Rgba.White;

    public Rgba NotEnoughCurrenciesFontColor { get; set; } = Rgba.White;

    public bool DontShowLockReason { get; set; }

    /// <summary>
    /// This is the live list, not a copy: its contents change with the next draw or HidePrice.
    /// </summary>
    public IReadOnlyList<Price> Prices => _price;

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            if (SimpleText != null && Text != null)
            {
                // Takes the main text's colour but sets its own alpha, so a disabled button's
                // simple text fades to 0.7.
                SimpleText.Colour = Text.Colour with { A = value ? 1f : 0.7f };
            }
        }
    }

    public virtual void DrawPrice(Price price, bool marketConfirm)
    {
        // A hidden button is shown just for the duration of the draw and hidden again at the end.
        var wasHidden = !Owner.ActiveSelf;
        if (wasHidden)
        {
            Show();
        }

        _price.Clear();
        _price.Add(price);
        InValidateLock();
        SetConfirm(marketConfirm);
        PriceListBehaviour?.DrawPrice(price);
        if (wasHidden)
        {
            Hide();
        }
    }

    /// <summary>
    /// Null counts as no prices: nothing is unpaid, so the currency lock goes, no confirmation is
    /// needed and the list hides its slots.
    /// </summary>
    public void DrawPrice(IReadOnlyList<Price>? prices, bool forceConfirm)
    {
        _price.Clear();
        if (prices != null)
        {
            _price.AddRange(prices);
        }

        SetConfirm(forceConfirm);
        InValidateLock();
        PriceListBehaviour?.DrawPrice(_price);
    }

    public override void SetText(string text)
    {
        base.SetText(text);
        PriceText?.Text = text;
        SimpleText?.Text = "";
    }

    public void SetTextWithoutPrice(string text)
    {
        // Must come before SimpleText is written, because SetText blanks that label too.
        SetText("");
        HidePrice();
        SimpleText?.Text = text;
        HideConfirmStateFromConfirm();
    }

    public void HidePrice()
    {
        PriceListBehaviour?.HidePrice();
        RemoveConfirm();
        Unlock(LockType.NoCurrencies);
        // With no prices held, later currency and option events are ignored and cannot lock the
        // button again.
        _price.Clear();
    }

    /// <summary>Locks with the missing currency's name when one currency price cannot be paid, else with a general reason.</summary>
    public void InValidateLock()
    {
        // Resets every slot first, so a price that has become payable loses its warning colour.
        // Without a game context the method ends after this and the lock stays as it was.
        PriceListBehaviour?.SetAmountFontColor(DefaultFontColor);
        var prices = GameContext?.PriceModelReadOnly;
        if (prices == null)
        {
            return;
        }

        // Finds the first price that cannot be paid; its index also picks the slot to recolour
        // below, since slots and prices share one order.
        var unpaid = _price.FindIndex(p => !prices.CheckAmount(p));
        if (unpaid < 0)
        {
            Unlock(LockType.NoCurrencies);
            return;
        }

        var price = _price[unpaid];
        if (_price.Count == 1 && price.Type == PriceType.Currencies)
        {
            // The name falls back to an empty string without a definition, and to the untranslated
            // name when Translate returns null.
            var name = GameContext!.CurrencyModelReadOnly.GetCurrencyData(GameCurrency.Get(price.Id)).Def?.name_plural ?? "";
            Lock(LockType.NoCurrencies, DontShowLockReason ? "" : Translate("BLD042", Translate(name) ?? name), false, null);
            PriceListBehaviour?.SetAmountFontColor(NotEnoughCurrenciesFontColor);
        }
        else
        {
            Lock(LockType.NoCurrencies, DontShowLockReason ? "" : Translate("BLD033"), false, null);
            // There may be more prices than slots: with three prices, two slots and the third
            // unpaid, the index is 2, so the button locks but no slot is recoloured.
            if (PriceListBehaviour is { } list && unpaid < list.PriceList.Count)
            {
                list.PriceList[unpaid].SetAmountFontColor(NotEnoughCurrenciesFontColor);
            }
        }
    }

    public override void Lock(LockType lockType, string? reason, bool isLockIconVisible, string? text)
    {
        base.Lock(lockType, reason, isLockIconVisible, text);
        HideConfirmStateFromConfirm();
    }

    public override void Unlock(LockType lockType)
    {
        base.Unlock(lockType);
        // Checked after the base call because another lock, such as LimitReached, may still hold;
        // the confirm state then stays hidden.
        if (!IsLocked && ConfirmRequired)
        {
            ShowConfirmStateFromConfirm();
        }
    }

    /// <summary>Whether paying this needs a second click: gems with the gem warning on, or a confirmable currency in a market.</summary>
    public bool GetNeedConfirm(PriceType type, int id, long amount)
    {
        var options = GameContext?.OptionsModelReadOnly;
        // Free prices, prices that are not currencies, and a missing context never ask for
        // confirmation.
        if (amount <= 0 || type != PriceType.Currencies || options == null)
        {
            return false;
        }

        // The gem rule applies in either mode, while the second rule needs the market mode, a
        // currency enabled for confirmation and its own warning option.
        return (id == GameCurrencyId.Gem.Id && options.WarnBeforeGemSpend)
            || (_marketConfirm && GameContext!.CurrencyModelReadOnly.BuyConfirmationEnabled(id) && options.WarnBeforeCurrencySpend);
    }

    protected override void Init()
    {
        base.Init();
        DoubleClickProtectionEnabled = false;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OptionsModel.GemConfirmationChangedEvent>(OnGemConfirmationChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OptionsModel.CurrencyConfirmationChangedEvent>(OnCurrencyConfirmationChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<OptionsModel.GemConfirmationChangedEvent>(OnGemConfirmationChanged);
        EventAggregatorGame?.Unregister<OptionsModel.CurrencyConfirmationChangedEvent>(OnCurrencyConfirmationChanged);
    }

    protected override void ShowConfirmState() => ConfirmPanel?.SetActive(true);

    protected override void HideConfirmState() => ConfirmPanel?.SetActive(false);

    /// <summary>
    /// Call it after _price is filled: one price that needs confirmation is enough to require it
    /// for the whole button.
    /// </summary>
    private void SetConfirm(bool marketConfirm)
    {
        _marketConfirm = marketConfirm;
        if (_price.Exists(p => GetNeedConfirm(p.Type, p.Id, p.Amount)))
        {
            AddConfirm(null);
        }
        else
        {
            RemoveConfirm();
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (_price.Count > 0)
        {
            InValidateLock();
        }
    }

    private void OnGemConfirmationChanged(OptionsModel.GemConfirmationChangedEvent e)
    {
        // Passing false keeps the stored mode, as this branch runs only outside market mode; the
        // currency handler does the same with true.
        if (_price.Count > 0 && !_marketConfirm)
        {
            SetConfirm(false);
        }
    }

    private void OnCurrencyConfirmationChanged(OptionsModel.CurrencyConfirmationChangedEvent e)
    {
        if (_price.Count > 0 && _marketConfirm)
        {
            SetConfirm(true);
        }
    }
}
