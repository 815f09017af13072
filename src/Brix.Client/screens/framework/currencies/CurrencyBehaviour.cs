/*
 * Shows one currency's balance and keeps it current while the bar is visible. SetCurrencyData
 * fills the bar and stores the data; the click handlers, the amount text and the event handlers
 * all work from that stored copy. Currency events from the game replace the copy and redraw the
 * amount, and a buy visibility event only switches the buttons. A plus click does not open
 * anything itself: it raises CurrencyAddRequestedEvent, which CurrenciesPresentationModel handles.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>One currency bar: icon, amount (and capacity), optional title, and the plus button that asks for more.</summary>
public class CurrencyBehaviour : Behaviour
{
    /// <summary>
    /// Stays at its default until SetCurrencyData runs, so code that depends on a real currency
    /// tests IsEmpty or Def first.
    /// </summary>
    protected CurrencyData _currencyData;
    protected bool _fromHud;

    public Label? TitleText { get; set; }

    public Label? Text { get; set; }

    public Image? Icon { get; set; }

    public SceneObject? PlusButton { get; set; }

    /// <summary>Shown instead of the plus button.</summary>
    public SceneObject? Background { get; set; }

    public SceneObject? GemsPlus { get; set; }

    public SceneObject? MaterialsPlus { get; set; }

    /// <summary>Finds the icon sprite of a currency; copies share it with their template.</summary>
    public Func<string, Brix.Engine.Rendering.Sprite?>? SpriteLookup { get; set; }

    public GameCurrency Id => _currencyData.CurrencyId;

    public bool IsEmpty => _currencyData.IsEmpty;

    public long GetAmount() => _currencyData.GetAmount();

    public virtual void SetCurrencyData(CurrencyData currencyData, bool fromHud, bool isBuyVisible, string? tutorialMarketButtonName)
    {
        // Stored before SetAmount is called, since SetAmount takes the capacity from this field
        // and not from a parameter.
        _currencyData = currencyData;
        _fromHud = fromHud;
        var def = currencyData.Def;
        // The image keeps the sprite it has when there is no definition, no lookup or no matching
        // sprite.
        if (Icon != null && def != null && SpriteLookup?.Invoke(def.icon) is { } sprite)
        {
            Icon.Sprite = sprite;
        }

        SetAmount(currencyData.GetAmount());
        var isGem = currencyData.CurrencyId == GameCurrencyId.Gem;
        GemsPlus?.SetActive(isGem);
        MaterialsPlus?.SetActive(!isGem);
        // The plus needs the caller's consent, a definition that can be bought and the global
        // switch. A missing definition counts as not buyable, a missing presentation context as
        // visible.
        RefreshButtons(isBuyVisible && (def?.can_buy ?? false) && (PresentationContext?.CurrenciesPresentationModel.IsBuyVisible ?? true));
        if (TitleText != null && def != null)
        {
            TitleText.Text = Translate(def.name_plural) ?? def.name_plural;
        }
    }

    /// <summary>The amount, shortened; with a capacity followed by "/" and the capacity in full.</summary>
    public virtual void SetAmount(long amount)
    {
        // Changes only the text, never the stored data. CurrenciesPanel relies on this when a coin
        // flies off: it shows one less, then restores the text from GetAmount, which also picks up
        // any change that came in between.
        if (Text == null)
        {
            return;
        }

        var text = NumberFormatter.ToFormattedString(amount);
        // A capacity of 0 means no limit is shown; a capacity of 5 adds "/5".
        if (_currencyData.MaxCapacity >= 1)
        {
            text += "/" + _currencyData.MaxCapacity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        Text.Text = text;
    }

    public void RefreshButtons(bool state)
    {
        // The two objects are always opposites, so the background fills in whenever the plus is
        // hidden.
        PlusButton?.SetActive(state);
        Background?.SetActive(!state);
    }

    /// <summary>Bound to the plus button.</summary>
    public void OnAddCurrencyClicked()
    {
        // Checked again at the click; without a presentation context the click does nothing.
        if (_currencyData.Def is { can_buy: true } && (PresentationContext?.CurrenciesPresentationModel.IsBuyVisible ?? false))
        {
            EventAggregator?.Trigger(new CurrencyAddRequestedEvent(Id, _fromHud));
        }
    }

    /// <summary>Bound to the icon: the currency's detail, read-only.</summary>
    public void OnDetailClicked()
    {
        if (!_currencyData.IsEmpty && PresentationContext is { } context)
        {
            context.PopupModel.OpenPopup(Popup.CurrencyDetail, new CurrencyDetailBehaviour.OpenProperties { CurrencyData = _currencyData, ReadOnly = true, FromPrefab = true });
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyMaxCapacityChangedEvent>(OnCapacityChanged, HandlerPriority.Normal);
        EventAggregator?.Register<CurrenciesPresentationModel.BuyVisibilityChangedEvent>(OnBuyVisibilityChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyMaxCapacityChangedEvent>(OnCapacityChanged);
        EventAggregator?.Unregister<CurrenciesPresentationModel.BuyVisibilityChangedEvent>(OnBuyVisibilityChanged);
    }

    /// <summary>
    /// Inactive bars ignore changes and get fresh data at the next SetCurrencyData. The empty test
    /// keeps an unfilled bar from matching on a default id.
    /// </summary>
    private bool Follows(CurrencyData data) => Owner.ActiveInHierarchy && !IsEmpty && data.CurrencyId == Id;

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (Follows(e.CurrencyData))
        {
            // The event carries the change; the chip shows the balance.
            _currencyData = e.CurrencyData;
            SetAmount(_currencyData.GetAmount());
        }
    }

    private void OnCapacityChanged(CurrencyModel.OnCurrencyMaxCapacityChangedEvent e)
    {
        if (Follows(e.CurrencyData))
        {
            // The whole data is replaced before the redraw, so the text takes the new capacity.
            _currencyData = e.CurrencyData;
            SetAmount(_currencyData.GetAmount());
        }
    }

    private void OnBuyVisibilityChanged(CurrenciesPresentationModel.BuyVisibilityChangedEvent e)
    {
        // A bar without a definition keeps its buttons as they are.
        if (_currencyData.Def is { } def)
        {
            RefreshButtons(def.can_buy && (PresentationContext?.CurrenciesPresentationModel.IsBuyVisible ?? true));
        }
    }

    /// <summary>The player asks for more of a currency.</summary>
    public sealed record CurrencyAddRequestedEvent(GameCurrency Currency, bool FromHud) : IEvent;
}
