using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

public sealed partial class ScreenKit
{
    /// <summary>The colours of the skin's buttons.</summary>
    public enum ButtonColour
    {
        Green,
        Blue,
        Red,
        Yellow,
        Purple,
        Grey,
    }

    /// <summary>
    /// A popup window centred on its parent, in a holder filling the parent that grows it on small and 4:3 windows;
    /// the returned object is the window, whose body children lay out below the header.
    /// </summary>
    public SceneObject Window(SceneObject parent, string name, Vector2 size, string sprite = "Popup")
    {
        var holder = new SceneObject(name + " Holder", parent, rect: true).Fill();
        var window = new SceneObject(name, holder, rect: true).Centre(size);
        Picture(window, Widget(sprite), Rgba.White, sliced: true);
        holder.AddComponent<Components.WindowCanvasFit>().Window = window.Rect;
        return window;
    }

    /// <summary>Lets a window of <see cref="Window"/> whose content stretches grow taller on tall canvases, showing more of its list.</summary>
    public static SceneObject GrowsTaller(SceneObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var fit = window.Parent?.GetComponent<Components.WindowCanvasFit>() ?? throw new InvalidOperationException(window.Name + " is not a window of the kit.");
        fit.GrowsTaller = true;
        return window;
    }

    /// <summary>How far a header's title keeps from each end of its ribbon: the ribbon sprite's sliced border.</summary>
    public const float HeaderEnd = 64;

    /// <summary>
    /// The ribbon across a window's top edge with its title. With a <paramref name="code"/> the title translates
    /// itself again on a language change; either way its font and outline follow the language.
    /// </summary>
    public Label Header(SceneObject window, string title, float width = 520, string? code = null)
    {
        var ribbon = new SceneObject("Header", window, rect: true).Top(new Vector2(width, 96), down: -34);
        Picture(ribbon, Widget("PopupHeader"), Rgba.White, sliced: true);
        ribbon.AddComponent<Components.WindowRibbon>();
        // Clear of the ribbon's folded ends (the sliced borders); a long title shrinks rather than run onto them.
        var label = Title(new SceneObject("Title", ribbon, rect: true).Fill(HeaderEnd, 14, HeaderEnd, 8), title, 42);
        OneLine(label, 26);
        TitleMaterials.Follow(label, code);
        return label;
    }

    /// <summary>The round close button over a window's top-right corner.</summary>
    public ButtonElement CloseButton(SceneObject window, Action onClick)
    {
        var o = new SceneObject("CloseButton", window, rect: true).TopRight(new Vector2(88, 88), new Vector2(-22, -22));
        Picture(o, ButtonIcon("ButtonClose"), Rgba.White);
        var button = o.AddComponent<ButtonElement>();
        button.OnClickEvent.AddListener(onClick);
        return button;
    }

    /// <summary>A body area inside a window: below the header, inset from the frame.</summary>
    public SceneObject Body(SceneObject window, float top = 90, float inset = 48) =>
        new SceneObject("Body", window, rect: true).Fill(inset, inset, inset, top);

    /// <summary>Children side by side, centred, with fixed spacing; it fills its parent unless sized.</summary>
    public SceneObject Row(SceneObject parent, string name, float spacing = 24, TextAlignment alignment = TextAlignment.MiddleCentre)
    {
        var row = new SceneObject(name, parent, rect: true).Fill();
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        return row;
    }

    /// <summary>Children one below the other, centred, with fixed spacing; it fills its parent unless sized.</summary>
    public SceneObject Column(SceneObject parent, string name, float spacing = 20, TextAlignment alignment = TextAlignment.UpperCentre)
    {
        var column = new SceneObject(name, parent, rect: true).Fill();
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = alignment;
        return column;
    }

    public SceneObject Grid(SceneObject parent, string name, Vector2 cell, int columns, float spacing = 16)
    {
        var grid = new SceneObject(name, parent, rect: true).Fill();
        var group = grid.AddComponent<GridLayoutGroup>();
        group.CellSize = cell;
        group.ColumnCount = columns;
        group.Spacing = new Vector2(spacing, spacing);
        group.ChildAlignment = TextAlignment.MiddleCentre;
        return grid;
    }

    /// <summary>A text panel: the light inset of the skin holding a wrapped paragraph.</summary>
    public Label Paragraph(SceneObject parent, string name, string text, Vector2 size, float fontSize = 30)
    {
        var inset = new SceneObject(name, parent, rect: true).Sized(size);
        Picture(inset, Widget("PanelInset"), Rgba.White, sliced: true);
        return Text(new SceneObject("Text", inset, rect: true).Fill(24), text, fontSize);
    }

    /// <summary>A skin button with a label and, when given, an icon before it.</summary>
    public TextButtonElement Button(SceneObject parent, string name, string label, ButtonColour colour, Vector2 size, string? icon = null)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(size);
        var background = Picture(o, Widget("Button" + colour), Rgba.White, sliced: true);
        var button = o.AddComponent<TextButtonElement>();
        button.EngineButton.TargetGraphic = background;
        button.Images.Add(background);
        button.Content = o;
        // An icon sits in the left margin and the label starts after it, so the two never cover each other.
        const float iconMargin = 14;
        var iconSize = size.Y * 0.7f;
        var textArea = new SceneObject("Label", o, rect: true).Fill(icon == null ? 16 : iconMargin + iconSize + 8, 6, 16, 0);
        button.Text = Title(textArea, label, Math.Min(34, size.Y * 0.42f));
        if (icon != null)
        {
            var image = Icon(o, "Icon", ButtonIcon(icon) ?? CurrencyIcon(icon), new Vector2(iconSize, iconSize));
            image.Owner.At(new Vector2(0, 0.5f), image.Rect!.SizeDelta, new Vector2(iconMargin, 0));
            button.Icons.Add(image);
        }

        return button;
    }

    /// <summary>A round button showing one of the skin's button icons.</summary>
    public ButtonElement IconButton(SceneObject parent, string name, string icon, float size = 96)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(new Vector2(size, size));
        var image = Picture(o, ButtonIcon(icon), Rgba.White);
        var button = o.AddComponent<ButtonElement>();
        button.EngineButton.TargetGraphic = image;
        button.Images.Add(image);
        return button;
    }

    /// <summary>A price pill: the currency's icon and the amount.</summary>
    public PriceBehaviour PricePill(SceneObject parent, float width = 170)
    {
        var pill = new SceneObject("Price", parent, rect: true).Sized(new Vector2(width, 52));
        Picture(pill, Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        var price = pill.AddComponent<PriceBehaviour>();
        price.CurrencyIcon = Icon(pill, "Icon", null, new Vector2(46, 46));
        price.CurrencyIcon.Owner.At(new Vector2(0, 0.5f), price.CurrencyIcon.Rect!.SizeDelta, new Vector2(30, 2));
        // The amount starts past the icon and shrinks in a narrow pill instead of running over it.
        price.AmountText = Title(new SceneObject("Amount", pill, rect: true).Fill(80, 0, 12, 0), "", 28);
        price.AmountText.Wrap = false;
        price.AmountText.MaxSize = 28;
        price.AmountText.MinSize = 16;
        price.AmountText.AutoSize = true;
        price.SpriteLookup = CurrencyIcon;
        return price;
    }

    /// <summary>The room a price button keeps between its label and its price pill, as between the pill and the button's edge.</summary>
    public const float PriceLabelRoom = 16;

    /// <summary>
    /// A skin button with its label on the left and the price pill on the right; with two pills they stand one above
    /// the other, centred when one is hidden. A narrow button with a long label gives its pill a set width instead of
    /// its share, so that the label keeps its size.
    /// </summary>
    public PriceButtonElement PriceButton(SceneObject parent, string name, string label, ButtonColour colour, Vector2 size, int pills = 1, float? pillWidth = null)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(size);
        var background = Picture(o, Widget("Button" + colour), Rgba.White, sliced: true);
        var button = o.AddComponent<PriceButtonElement>();
        button.EngineButton.TargetGraphic = background;
        button.Images.Add(background);
        button.Content = o;
        // The label keeps the same room from the button's edge and from the pill as the pill keeps from the other edge.
        var priceLeft = pillWidth is { } pill ? size.X - PriceLabelRoom - pill : size.X * 0.52f;
        button.Text = Title(new SceneObject("Label", o, rect: true).Fill(PriceLabelRoom, 6, size.X - priceLeft + PriceLabelRoom, 0), label, Math.Min(34, size.Y * 0.45f));
        // A label never breaks over two lines beside a price: a longer translation shrinks instead.
        OneLine(button.Text, 24);
        var row = new SceneObject("Prices", o, rect: true).Fill(priceLeft, 0, PriceLabelRoom, 0);
        var list = row.AddComponent<PriceListWidget>();
        var pillSpan = pillWidth ?? (size.X * 0.42f);
        if (pills == 1)
        {
            list.PriceList.Add(PricePill(row, pillSpan));
            list.PriceList[0].Owner.Fill(0, 18, 0, 18);
        }
        else
        {
            var column = row.AddComponent<VerticalLayoutGroup>();
            column.Spacing = 4;
            column.ChildAlignment = TextAlignment.MiddleCentre;
            var height = (size.Y - 16 - (4 * (pills - 1))) / pills;
            for (var i = 0; i < pills; i++)
            {
                list.PriceList.Add(PricePill(row, pillSpan));
                list.PriceList[i].Owner.Sized(new Vector2(pillSpan, height));
            }
        }

        button.PriceListBehaviour = list;
        button.NotEnoughCurrenciesFontColor = Negative;
        button.DefaultFontColor = TextLight;
        return button;
    }

    // The chip's icon ends at 82; its amount begins 12 further on.
    private const float ChipAmountLeft = 94;

    /// <summary>A currency chip of the strip: icon, amount and the plus button that asks for more.</summary>
    public CurrencyBehaviour CurrencyChip(SceneObject parent, string name, float width = 260) => CurrencyChip<CurrencyBehaviour>(parent, name, width);

    /// <summary>The chip of a currency with its market: the chip, and a market button before it.</summary>
    public CurrencyWithShopBehaviour CurrencyWithShopChip(SceneObject parent, string name, float width = 330)
    {
        var bar = CurrencyChip<CurrencyWithShopBehaviour>(parent, name, width);
        bar.Text!.Owner.Fill(ChipAmountLeft, 0, 130, 0);
        var market = new SceneObject("MarketButton", bar.Owner, rect: true).At(new Vector2(1, 0.5f), new Vector2(58, 58), new Vector2(-70, 0));
        Picture(market, ButtonIcon("ButtonShop"), Rgba.White);
        market.AddComponent<Button>().OnClick.AddListener(bar.OnMarketClicked);
        bar.MarketButton = market;
        return bar;
    }

    private T CurrencyChip<T>(SceneObject parent, string name, float width)
        where T : CurrencyBehaviour, new()
    {
        var chip = new SceneObject(name, parent, rect: true).Sized(new Vector2(width, 64));
        Picture(chip, Widget("CurrencyBar"), Rgba.White, sliced: true);
        var bar = chip.AddComponent<T>();
        bar.Icon = Icon(chip, "Icon", null, new Vector2(62, 62));
        bar.Icon.Owner.At(new Vector2(0, 0.5f), bar.Icon.Rect!.SizeDelta, new Vector2(20, 2));
        // A tap anywhere on the chip but its plus (and market) button opens the currency's detail.
        chip.AddComponent<Button>().OnClick.AddListener(bar.OnDetailClicked);
        // The amount starts a gap past the icon and shrinks rather than run up to it.
        bar.Text = Title(new SceneObject("Amount", chip, rect: true).Fill(ChipAmountLeft, 0, 64, 0), "0", 30);
        OneLine(bar.Text, 20);
        var plus = new SceneObject("Plus", chip, rect: true).At(new Vector2(1, 0.5f), new Vector2(58, 58), new Vector2(-6, 0));
        Picture(plus, ButtonIcon("ButtonPlus"), Rgba.White);
        plus.AddComponent<Button>().OnClick.AddListener(bar.OnAddCurrencyClicked);
        bar.PlusButton = plus;
        bar.SpriteLookup = CurrencyIcon;
        return bar;
    }
}
