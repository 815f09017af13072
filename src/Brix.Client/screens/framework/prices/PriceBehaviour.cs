/*
 * Fills one price slot with a currency icon and an amount, and turns the slot on or off. Draw
 * stores the price first because SetMultiple computes the text from the stored amount, so
 * SetMultiple can later change the text alone. Colour changes touch just the amount label.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>One price: the currency's icon and the amount, times a multiple.</summary>
public sealed class PriceBehaviour : Behaviour
{
    private Price _resource;
    private long _multiple = 1;

    public SceneObject? PriceImage { get; set; }

    public Image? CurrencyIcon { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>Finds a currency's icon by its id; copies share it with their template.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public Rgba AwakeColor { get; private set; } = Rgba.White;

    public Price Price => _resource;

    public void Draw(Price price, long multiple)
    {
        _resource = price;
        SetMultiple(multiple);
        PriceImage?.SetActive(true);
        if (price.Type == PriceType.Currencies && CurrencyIcon != null)
        {
            // A missing context or icon id clears the sprite; a price of another type leaves the
            // current sprite alone.
            var icon = GameContext?.CurrencyModelReadOnly.GetCurrencyIconId(GameCurrency.Get(price.Id));
            CurrencyIcon.Sprite = icon == null ? null : SpriteLookup?.Invoke(icon);
        }

        Owner.SetActive(true);
    }

    public void SetMultiple(long multiple)
    {
        _multiple = multiple;
        // Multiplying as double keeps a large product from wrapping round as a long would: 3 times
        // 250 gives 750.
        AmountText?.Text = NumberFormatter.ToFormattedString((double)multiple * _resource.Amount);
    }

    /// <summary>
    /// Unlike Hide, this also switches off PriceImage; Draw turns both back on.
    /// </summary>
    public void HidePrice()
    {
        PriceImage?.SetActive(false);
        Owner.SetActive(false);
    }

    public void Hide() => Owner.SetActive(false);

    public void SetAmountFontColor(Rgba colour) => AmountText?.Colour = colour;

    protected override void Init()
    {
        base.Init();
        AwakeColor = AmountText?.Colour ?? Rgba.White;
    }
}
