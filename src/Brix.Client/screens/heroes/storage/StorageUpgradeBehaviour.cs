/*
 * Shows the price and size of a storage upgrade and reports the player's confirmation as an event.
 * Callers either pass typed OpenProperties or go through OpenWithUnknownProperties, which parses
 * strings into the same object before activating the view. OnActivateStarted copies the properties
 * into fields, draws the price and then writes the texts, which read those fields.
 * OnUpgradeClicked only closes the view and triggers OnUpgradeClickedEvent, so the listener has to
 * carry out the upgrade.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// Offers one more storage level with its price, or says the storage is at its largest. Confirming closes the
/// popup and announces it; the storage tab that opened it issues its own storage command.
/// </summary>
public sealed class StorageUpgradeBehaviour : PopupBehaviour<StorageUpgradeBehaviour.OpenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Kept after opening so that ReDrawCurrencies can show the matching currencies again; null
    /// means that no price was given.
    /// </summary>
    [NotCopied] private List<Price>? _price;
    [NotCopied] private long _amount;
    [NotCopied] private bool _maxCapacityReached;

    public PriceButtonElement? PriceButton { get; set; }

    public Label? TitleText { get; set; }

    public Label? Description1Text { get; set; }

    public Label? Description2Text { get; set; }

    public override PopupId PopupId => Popup.StorageUpgrade;

    protected override bool IsFromPrefab => true;

    public long Amount => _amount;

    public bool MaxCapacityReached => _maxCapacityReached;

    public void ReDrawCurrencies()
    {
        if (_price != null)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, _price);
        }
    }

    /// <summary>
    /// Opened by name and value (the weapon screens): "StorageType", "PriceId" and "PriceAmount" (a currency price),
    /// "Amount", "ShowDescription1" and "MaxCapacityReached"; unreadable values count as absent.
    /// </summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        // A second request while the popup is open is dropped, so the price and amount on screen
        // stay as they are.
        if (IsActive)
        {
            return;
        }

        // Absent or unreadable values fall back to Heroes, 0 and false. Enum.TryParse also accepts
        // numbers, so "5" gives an undefined storage type, for which OnDemandLocalize writes an
        // empty title and description.
        var open = new OpenProperties
        {
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
            WithoutOpenAnimation = properties.WithoutOpenAnimation,
            StorageType = Enum.TryParse<StorageType>(properties.Get("StorageType"), out var type) ? type : StorageType.Heroes,
            Amount = long.TryParse(properties.Get("Amount"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount) ? amount : 0,
            ShowDescription1 = bool.TryParse(properties.Get("ShowDescription1"), out var full) && full,
            MaxCapacityReached = bool.TryParse(properties.Get("MaxCapacityReached"), out var max) && max,
        };
        // Both halves must parse or Price stays null: an id of "3" with no amount gives no price
        // at all. Parsing is culture-invariant, so the player's locale cannot change the result.
        if (int.TryParse(properties.Get("PriceId"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
            && long.TryParse(properties.Get("PriceAmount"), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var cost))
        {
            open.Price = [new Price(PriceType.Currencies, id, cost)];
        }

        ActivateView(open);
    }

    /// <summary>The price button: closes the view, then announces the confirmation.</summary>
    public void OnUpgradeClicked()
    {
        // The view starts closing before the event goes out, so listeners run after this popup has
        // been told to leave.
        DeactivateView(true);
        EventAggregator?.Trigger(new OnUpgradeClickedEvent());
    }

    /// <summary>Writes the title and the descriptions for the storage type.</summary>
    public void OnDemandLocalize(StorageType storageType, bool showDescription1)
    {
        // Reads the field and not an argument, so _amount must be set before this method is
        // called.
        var amount = _amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (title, second) = storageType switch
        {
            StorageType.Heroes => (Translate("BLD196"), Translate("BLD016", amount)),
            StorageType.Weapons => (Translate("BLD194"), Translate("BLD195", amount)),
            _ => (string.Empty, string.Empty),
        };
        TitleText?.Text = title ?? string.Empty;
        Description1Text?.Text = string.Empty;
        Description2Text?.Text = second ?? string.Empty;
        PriceButton?.SetText(Translate("GUI020") ?? string.Empty);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var p = properties ?? new OpenProperties();
        // The fields come first because OnDemandLocalize below reads _amount.
        _price = p.Price;
        _amount = p.Amount;
        _maxCapacityReached = p.MaxCapacityReached;
        PriceButton?.DrawPrice(_price, false);
        OnDemandLocalize(p.StorageType, p.ShowDescription1);
        if (_maxCapacityReached)
        {
            PriceButton?.Owner.SetActive(false);
            // Replaces the description that OnDemandLocalize has just written, so this step must
            // stay after that call.
            Description2Text?.Text = Translate("BLD197") ?? string.Empty;
        }
        else
        {
            PriceButton?.Owner.SetActive(true);
        }
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        PriceButton?.OnClickEvent.AddListener(OnUpgradeClicked);
    }

    /// <summary>The player confirmed the upgrade.</summary>
    public sealed class OnUpgradeClickedEvent : IEvent
    {
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public StorageType StorageType { get; set; }

        public List<Price>? Price { get; set; }

        /// <summary>Set when the storage is full; not shown.</summary>
        public bool ShowDescription1 { get; set; }

        public long Amount { get; set; }

        public bool MaxCapacityReached { get; set; }
    }
}
