/*
 * Keeps a chosen ticket amount, its price and the purchase limit of one entrance in step while the
 * popup is open. Build lays out the nodes and binds the buttons; OnActivateStarted then loads the
 * entrance row and resets the amount and its bounds. The plus and minus buttons go through
 * SetAmount, which clamps with the bounds the last RefreshLimit left, draws the price and
 * refreshes the limit, and that may clamp again. RefreshLimit alone locks or unlocks the buy
 * button, and OnBuyClicked turns the current amount into a command.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Buys entrance tickets for gems, for any entrance: the player picks an amount, sees its price and the purchases
/// left today, and the buy button runs "entrance:buy_tickets". The command checks and pays; the popup then closes
/// and calls back its opener.
/// </summary>
public sealed class BuyTicketsBehaviour : PopupBehaviour<BuyTicketsBehaviour.OpenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Null until OnActivateStarted has looked the entrance up; RefreshLimit and ReDrawCurrencies
    /// do nothing while it is.
    /// </summary>
    [NotCopied] private EntranceDefData? _entranceDefData;
    [NotCopied] private long _amount;
    [NotCopied] private long _minimum = 1;
    /// <summary>
    /// Negative means no upper bound, 0 that nothing can be bought, and a positive value is the
    /// highest amount; RefreshLimit sets it and Clamp reads it.
    /// </summary>
    [NotCopied] private long _maximum = -1;

    public override PopupId PopupId => Popup.BuyTickets;

    protected override bool IsFromPrefab => true;

    public PriceButtonElement? BuyButton { get; set; }

    /// <summary>"bought/maximum" of the purchase limit; hidden when the entrance has none.</summary>
    public Label? LimitText { get; set; }

    /// <summary>The buy button's limit counter.</summary>
    public PriceButtonWithLimitElement? BuyButtonWithLimit { get; set; }

    /// <summary>
    /// Null until Build has attached the counter, so callers reach it with a null check.
    /// </summary>
    private Framework.Components.LimitCounterWidget? LimitCounter => BuyButtonWithLimit?.LimitCounterWidget;

    public Image? CurrencyIcon { get; set; }

    public Label? AmountText { get; set; }

    public long Amount => _amount;

    /// <summary>The highest amount the field takes; -1 for no limit.</summary>
    public long Maximum => _maximum;

    private GameContext? Game => GameContext as GameContext;

    public void OnPlusClicked() => SetAmount(_amount + 1);

    public void OnMinusClicked() => SetAmount(_amount - 1);

    /// <summary>The field's value changed: the price follows, then the limit.</summary>
    public void SetAmount(long value)
    {
        // The bound used here dates from the previous RefreshLimit: with a maximum of 2, pressing
        // plus at 2 asks for 3 and stays at 2.
        _amount = Clamp(value);
        AmountText.PutText(_amount.ToString(CultureInfo.InvariantCulture));
        DrawPrice();
        // Comes last because it may find a changed limit; it then corrects the amount and redraws
        // the text and price itself.
        RefreshLimit();
    }

    public void OnBuyClicked()
    {
        // A locked button stops the purchase here too, whatever raised the click; a missing button
        // does not count as locked.
        if (_openProperties is not { } properties || BuyButton?.IsLocked == true)
        {
            return;
        }

        // The amount goes out as it stands, already clamped by SetAmount or RefreshLimit. The
        // command is added before the popup closes, and the opener is called only after both.
        AddCommand(new BuyCurrencyCommandInputData { EntranceDefId = properties.EntranceId, Amount = _amount });
        var callback = properties.Callback;
        DeactivateView(true);
        callback?.Invoke();
    }

    public void ReDrawCurrencies()
    {
        if (_entranceDefData is not { } row || Game is not { } game || PresentationContext is not { } context)
        {
            return;
        }

        // Shows up to two balances: the ticket being bought, when the entrance's item is a
        // currency with a definition, and the currency it is paid with.
        var list = new List<GameCurrency>();
        if (row.item_type == nameof(RewardType.Currencies) && game.DefinitionsModel.CurrencyDefModel.GetDefinition(row.item_id, false, false) is { } ticket)
        {
            list.Add(GameCurrency.Get(ticket.def_id));
        }

        // The amount is 0 when the entrance sells nothing, so the price is asked for at least one
        // ticket; only its type and id matter here.
        var price = game.EntrancesModelReadOnly.GetTicketPrice(row.def_id, Math.Max(1, _amount));
        if (price.Type == PriceType.Currencies)
        {
            list.Add(GameCurrency.Get(price.Id));
        }

        context.CurrenciesPresentationModel.ShowCurrencies(this, list, TextAlignment.UpperCentre);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties == null || Game is not { } game)
        {
            return;
        }

        _entranceDefData = game.DefinitionsModel.EntranceDefModel.GetDefinition(properties.EntranceId, false, true);
        // Resets what an earlier opening may have left, so that RefreshLimit starts from one
        // ticket without an upper bound.
        _minimum = 1;
        _maximum = -1;
        _amount = 1;
        RefreshLimit();
        // RefreshLimit redraws only when its clamp changes the amount, which a starting 1 usually
        // escapes, so text and price are drawn here as well. They follow it in order to show 0
        // when nothing is for sale.
        AmountText.PutText(_amount.ToString(CultureInfo.InvariantCulture));
        DrawPrice();
        if (CurrencyIcon != null)
        {
            CurrencyIcon.Sprite = new ScreenKit(Owner.Scene.Host).CurrencyIcon(game.CurrencyModelReadOnly.GetCurrencyIconId(properties.Currency) ?? string.Empty);
        }
    }

    /// <summary>
    /// Derives the button's lock, the counter and the maximum from the entrance's purchase limit,
    /// then fits the amount to the new maximum.
    /// </summary>
    private void RefreshLimit()
    {
        if (_entranceDefData is not { } row || Game is not { } game || BuyButton == null)
        {
            return;
        }

        var max = game.EntrancesModelReadOnly.GetMaxBuyCount(row);
        if (max < 0)
        {
            // A negative limit means unlimited purchases, so there is nothing to count.
            BuyButton.Unlock(LockType.Default);
            LimitCounter?.Hide();
            _maximum = -1;
        }
        else if (max == 0)
        {
            BuyButton.Lock(LockType.Default, Translate("BLD175"), false, null);
            // The amount is set to 0 directly, so the clamp below finds no difference and does not
            // redraw the price; the text is therefore written here.
            _amount = 0;
            AmountText.PutText("0");
            LimitCounter?.Hide();
            _maximum = 0;
        }
        else
        {
            var bought = game.EntrancesModelReadOnly.GetBoughtCount(row.def_id);
            LimitCounter?.ShowLimit(bought, max);
            if (max > bought)
            {
                BuyButton.Unlock(LockType.Default);
                // What is left of the limit bounds a single purchase: with 3 of 5 bought the
                // amount can reach 2.
                _maximum = max - bought;
            }
            else
            {
                BuyButton.Lock(LockType.Default, Translate("BLD175"), false, null);
                // With the limit used up the field stays at 1, so the locked button can still show
                // the price of one ticket; the lock, not the maximum, prevents buying.
                _maximum = 1;
            }
        }

        // Works both ways: an amount of 4 drops to 2 when only 2 are left, and a 0 from an
        // entrance without sales rises to 1 once buying is possible.
        var clamped = Clamp(_amount);
        if (clamped != _amount)
        {
            _amount = clamped;
            AmountText.PutText(_amount.ToString(CultureInfo.InvariantCulture));
            DrawPrice();
        }
    }

    /// <summary>
    /// Applies the minimum first and the maximum second, so the maximum wins. With a minimum of 1
    /// and a maximum of 3, 0 becomes 1 and 5 becomes 3; with -1 a 5 stays 5.
    /// </summary>
    private long Clamp(long value)
    {
        if (_maximum == 0)
        {
            return 0;
        }

        var low = Math.Max(_minimum, value);
        return _maximum < 0 ? low : Math.Min(_maximum, low);
    }

    private void DrawPrice()
    {
        // Before the popup has its properties and game there is no price to ask for, and the
        // button keeps what it shows.
        if (_openProperties is { } properties && Game is { } game)
        {
            BuyButton?.DrawPrice(game.EntrancesModelReadOnly.GetTicketPrice(properties.EntranceId, _amount), false);
        }
    }

    public static BuyTicketsBehaviour Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<BuyTicketsBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(900, 620));
        window.Centre(new Vector2(900, 620));
        animator.Content = window;
        kit.Header(window, popup.Translate("DNG009") ?? "Buy tickets", code: "DNG009");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<BuyTicketsBehaviour>(p => p.OnCloseButtonClicked());
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 30);
        popup.CurrencyIcon = kit.Icon(new SceneObject("Ticket", column, rect: true).Sized(new Vector2(160, 160)), "CurrencyIcon", null, new Vector2(160, 160));
        var field = new SceneObject("AmountInputField", column, rect: true).Sized(new Vector2(520, 100));
        var minus = kit.Button(field, "Minus", "-", ScreenKit.ButtonColour.Blue, new Vector2(100, 100));
        minus.Owner.At(new Vector2(0, 0.5f), new Vector2(100, 100));
        minus.Bind<BuyTicketsBehaviour>(p => p.OnMinusClicked());
        var plus = kit.Button(field, "Plus", "+", ScreenKit.ButtonColour.Blue, new Vector2(100, 100));
        plus.Owner.At(new Vector2(1, 0.5f), new Vector2(100, 100));
        plus.Bind<BuyTicketsBehaviour>(p => p.OnPlusClicked());
        // The 120 inset at each side clears the 100 wide minus and plus buttons by 20.
        var value = new SceneObject("Value", field, rect: true).Fill(120, 0, 120, 0);
        kit.Picture(value, kit.Widget("InputField"), Rgba.White, sliced: true);
        popup.AmountText = kit.Title(new SceneObject("Text", value, rect: true).Fill(), "1", 44, ScreenKit.TextDark);
        popup.BuyButton = kit.PriceButton(column, "BuyButton", popup.Translate("DNG010") ?? "Buy", ScreenKit.ButtonColour.Green, new Vector2(440, 110));
        popup.BuyButton.Bind<BuyTicketsBehaviour>(p => p.OnBuyClicked());
        // The purchases left stand beside the button, clear of its price.
        popup.LimitText = kit.Text(new SceneObject("LimitText", popup.BuyButton.Owner, rect: true).At(new Vector2(1, 0.5f), new Vector2(120, 50), new Vector2(130, 0)), string.Empty, 28, ScreenKit.TextDark);
        // LimitCounter reads the widget through this element; without this wiring RefreshLimit
        // would skip the counter silently and LimitText would stay empty.
        popup.BuyButtonWithLimit = popup.BuyButton.Owner.AddComponent<PriceButtonWithLimitElement>();
        popup.BuyButtonWithLimit.LimitCounterWidget = popup.LimitText.Owner.AddComponent<Framework.Components.LimitCounterWidget>();
        popup.BuyButtonWithLimit.LimitCounterWidget.LimitText = popup.LimitText;
        return popup;
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public int EntranceId { get; set; }

        /// <summary>Set when opened over a screen that sorts above the popup stack (the squad selection).</summary>
        public float OverrideCameraDepth { get; set; }

        public GameCurrency Currency { get; set; }

        public Action? Callback { get; set; }
    }
}
