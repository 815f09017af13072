/*
 * Registers the currency shop popup as a host template and builds its object tree in code. Build
 * lays out the window, VIP bar, tabs, grid and talk bubble and hands the parts to
 * CurrencyShopBehaviour, which later fills, shows and scrolls them. The cell methods each make one
 * parked template, and the grid gets a pool per template. Clicks inside a cell find their
 * behaviour through the cell's parents, and a buy click ends in the popup's OnItemClicked.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>Builds the currency shop popup: the VIP bar, a tab per section and one scrolling grid of three cells a row.</summary>
public static class CurrencyShopScreen
{
    /// <summary>
    /// Shared by the grid and the cell templates, so a change here moves both. Three cells of 430
    /// with two gaps of 24 take 1338 units, which fits the grid's width of 1420.
    /// </summary>
    public static readonly Vector2 CellSize = new(430, 330);
    public static readonly Vector2 GridSize = new(1420, 560);
    public static readonly Vector2 WindowSize = new(1560, 900);

    /// <summary>The tabs in bar order.</summary>
    public static readonly CurrencyShop[] TabOrder = [CurrencyShop.Packs, CurrencyShop.Gems, CurrencyShop.Keys, CurrencyShop.Gold, CurrencyShop.HeroStone, CurrencyShop.Prestige];

    public static void Register(EngineHost host) => Register(host, () => new ScreenKit(host));

    /// <summary>
    /// Can be called again without registering the shop or reward popup twice, because each is
    /// looked up in the host's templates first. The factory lets each popup build ask for its kit
    /// when it runs.
    /// </summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Templates.Contains(Popup.CurrencyShop.Id + "Popup"))
        {
            // The template's id is the popup's id plus "Popup", the same key the check above uses;
            // kit() runs inside the lambda, so no kit is made until the template is built.
            host.Templates.Register(Popup.CurrencyShop.Id + "Popup", root => Build(root, kit()), rect: true);
        }

        // A taken offer shows its reward over the shop, also where no city brought the reward popup.
        if (!host.Templates.Contains(Popup.RewardPopup.Id + "Popup"))
        {
            host.Templates.Register(Popup.RewardPopup.Id + "Popup", root => City.RewardPopupBehaviour.Build(root, kit()), rect: true);
        }

        Vip.VIPInfoScreen.Register(host, kit);
        // Unlike the popups above, this one takes a finished kit, so the factory runs right here,
        // during registration.
        CurrencyDetailBehaviour.Register(host, kit());
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        // Added before the rest of the tree because the texts below are translated through it and
        // its parts are assigned as they are made.
        var popup = root.AddComponent<CurrencyShopBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        // The dim and the window go to the animator separately, as background and content.
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = ScreenKit.GrowsTaller(kit.Window(root, "Window", WindowSize).Centre(WindowSize, new Vector2(0, -70)));
        animator.Content = window;
        popup.TitleText = kit.Header(window, popup.Translate("CSN001") ?? "Shop", 620);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        VipBar(window, kit, popup);

        // Placed as if the VIP bar were shown, as the grid is further down. The popup fits both
        // again whenever it redraws its currencies, since the bar is hidden outside the packs and
        // gems sections.
        popup.TabBar = new SceneObject("Tabs", window, rect: true).TopBand(CurrencyShopBands.TabsHeight, down: CurrencyShopBands.TabsDown(true), sides: 60);
        var tabs = kit.Row(popup.TabBar, "Buttons", spacing: 12);
        foreach (var shop in TabOrder)
        {
            // The title lookup throws for a section missing from Titles, so a new entry in
            // TabOrder needs a title there too. Six tabs of 220 with five gaps of 12 take 1380
            // units, inside the 1440 left by the band's side margins of 60.
            var button = kit.Button(tabs, "Tab" + shop, popup.Translate(CurrencyShopBehaviour.Titles[shop]) ?? shop.ToString(), ScreenKit.ButtonColour.Blue, new Vector2(220, 80));
            // A long section name (hero stones) shrinks onto one line instead of wrapping over the tab's edge.
            ScreenKit.OneLine(button.Text!);
            var tab = button.Owner.AddComponent<CurrencyShopFilterButtonBehaviour>();
            tab.OffersShop = shop;
            // No click listener is added here: the popup's Init walks Tabs and connects each
            // button to OnTabClicked.
            tab.Button = button;
            // The negative inset lets the glow reach 6 units past the button on each side. As
            // first sibling it lies behind the button's label, and it takes no raycasts, so clicks
            // still reach the button.
            var selected = new SceneObject("Selected", button.Owner, rect: true).Fill(-6);
            kit.Picture(selected, kit.Widget("GlowWhite"), ScreenKit.TextGold.WithAlpha(0.8f)).RaycastTarget = false;
            selected.SetAsFirstSibling();
            tab.SelectedImage = selected;
            popup.Tabs.Add(tab);
        }

        // The inactive parent keeps the templates out of view; the grid shows instances from the
        // pools instead.
        var park = new SceneObject("CellTemplates", window, rect: true);
        park.SetActive(false);
        // The order is a rule: the popup picks a pool by casting the element type to int, so a
        // template's position must equal its type's number, from the empty cell at 0 to the timed
        // pack at 4. Reordering this list or that enum alone would draw elements in the wrong kind
        // of cell.
        var templates = new Component[]
        {
            EmptyCell(park), ItemCell(park, kit), SubscriptionCell(park, kit, code => popup.Translate(code)), OfferCell(park, kit), TimedPackCell(park, kit),
        };
        var grid = ScrollList.Grid(kit, window, "Grid", GridSize, CellSize, CurrencyShopElements.Columns, templates[0], spacing: 24);
        // The grid keeps 50 units below it and its place under the tabs; a taller window gives it more rows.
        CurrencyShopBands.PlaceGrid(grid.Owner, true);
        // One pool per template in the same order, so the pool index found for an element also
        // finds its template.
        grid.PrefabSources = templates.Select(t => new ScrollRectPool(t)).ToArray();
        popup.ScrollWidget = grid;

        // Left of the title ribbon, above the VIP band: inside the window and clear of the bar, tabs and cells.
        var bubble = new SceneObject("TalkBubble", window, rect: true).At(new Vector2(0, 1), new Vector2(420, 76), new Vector2(40, -12));
        // The bubble is decoration and lets clicks through. The popup shows it in the gems section
        // until the first pack is bought.
        kit.Picture(bubble, kit.Widget("Tooltip"), Rgba.White, sliced: true).RaycastTarget = false;
        var note = kit.Text(new SceneObject("Text", bubble, rect: true).Fill(16, 6, 16, 6), popup.Translate("SHP502") ?? string.Empty, 22, ScreenKit.TextLight);
        (note.Wrap, note.AutoSize, note.MinSize, note.MaxSize) = (true, true, 14, 22);
        popup.TalkBubble = bubble;
    }

    private static void VipBar(SceneObject window, ScreenKit kit, CurrencyShopBehaviour popup)
    {
        var vip = new SceneObject("VIP", window, rect: true).TopBand(CurrencyShopBands.VipHeight, down: CurrencyShopBands.VipDown, sides: 60);
        // The popup switches this whole band on and off by section and reads its active state to
        // decide where the tabs and grid go.
        popup.VipCurrencyPanel = vip;
        kit.Picture(vip, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var badge = kit.Icon(vip, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(64, 64));
        badge.Owner.At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(16, 0));
        popup.VipLevelText = kit.Title(new SceneObject("Level", vip, rect: true).At(new Vector2(0, 0.5f), new Vector2(160, 60), new Vector2(90, 0)), string.Empty, 34, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.VipInfoButton = kit.IconButton(vip, "VipInfoButton", "ButtonInfo", 64);
        popup.VipInfoButton.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-12, 0));
        // The left inset of 260 starts the bar 10 units after the level label, which ends at 90 +
        // 160 = 250. The right inset of 96 leaves 20 units before the info button, which takes 64
        // + 12 = 76.
        var bar = new SceneObject("Bar", vip, rect: true).Fill(260, 22, 96, 22);
        kit.Picture(bar, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var fill = new SceneObject("Fill", bar, rect: true).Fill(4);
        popup.VipProgressFill = kit.Picture(fill, kit.Widget("ButtonYellow"), Rgba.White, sliced: true);
        popup.VipProgressText = kit.Title(new SceneObject("Progress", bar, rect: true).Fill(), string.Empty, 26);
        // Sits on the band itself and shares the labels and fill with the popup. The popup redraws
        // it on opening and after a wallet change, and sends the info button's click to it.
        var progress = vip.AddComponent<Vip.VIPProgressBar>();
        (progress.LevelText, progress.AmountText, progress.VIPSlider) = (popup.VipLevelText, popup.VipProgressText, popup.VipProgressFill);
        popup.VipProgressBar = progress;
    }

    /// <summary>
    /// Gives a template the exact grid cell size and a background, so the kinds of cell can stand
    /// side by side in one grid.
    /// </summary>
    private static SceneObject Frame(SceneObject park, ScreenKit kit, string name, string background = "PanelInset")
    {
        var root = new SceneObject(name, park, rect: true).Sized(CellSize);
        kit.Picture(root, kit.Widget(background), Rgba.White, sliced: true);
        return root;
    }

    /// <summary>
    /// Has no content but still carries the element behaviour, because the popup skips a cell
    /// without one when it fills the grid.
    /// </summary>
    private static CurrencyShopElementBehaviour EmptyCell(SceneObject park)
    {
        var root = new SceneObject("EmptyCell", park, rect: true).Sized(CellSize);
        return root.AddComponent<CurrencyShopElementBehaviour>();
    }

    /// <summary>The icon frame of item cells spans the middle of the cell's width; the corners either side stay free for the VIP and bonus panels.</summary>
    public static readonly Vector2 CornerPanelSize = new(134, 48);

    private const float VipBadgeInset = 6;

    /// <summary>
    /// With the inset of 6 and a gap of 2 the points start at 6 + 36 + 2 = 44, which leaves 134 -
    /// 44 - 6 = 84 units of the panel for them.
    /// </summary>
    private const float VipBadgeSize = 36;

    // The VIP points a product brings, in a corner of the cell clear of its icon and title.
    private static void VipPanel(SceneObject root, ScreenKit kit, CurrencyShopElementBehaviour element, Vector2 corner, Vector2 offset)
    {
        // The offset must point inwards from the given corner: item cells pass the top left with a
        // positive x, subscriptions the top right with a negative one.
        var panel = new SceneObject("VipPanel", root, rect: true).At(corner, CornerPanelSize, offset);
        kit.Picture(panel, kit.Widget("PanelDark"), Rgba.White, sliced: true).RaycastTarget = false;
        // The crown keeps to the panel's left end and the points start past it: a long "+10 000" ran over the crown.
        // A smaller crown leaves the points room to stay readable: "+10 000" shrank below a readable size.
        var crown = new Vector2(VipBadgeSize, VipBadgeSize);
        kit.Icon(panel, "Badge", kit.Sprite("icons/badges", "BadgeVip"), crown).Owner.At(new Vector2(0, 0.5f), crown, new Vector2(VipBadgeInset, 0));
        var text = kit.Title(new SceneObject("Text", panel, rect: true).Fill(VipBadgeInset + VipBadgeSize + 2, 2, VipBadgeInset, 2), string.Empty, 26, ScreenKit.TextGold);
        ScreenKit.OneLine(text, 22);
        element.VIPCurrencyShopPanelBehaviour = VIPCurrencyShopPanelBehaviour.On(panel, text);
    }

    private static CurrencyShopElementBehaviour ItemCell(SceneObject park, ScreenKit kit)
    {
        var root = Frame(park, kit, "ItemCell");
        var element = root.AddComponent<CurrencyShopElementBehaviour>();
        var item = root.AddComponent<CurrencyShopItemBehaviour>();
        // The popup reaches the buy buttons through this property when it fills a cell, and its
        // Cells list is made from it.
        element.Item = item;
        // Centred in a cell of 430, the frame spans 145 to 285. The VIP panel on the left ends at
        // 10 + 134 = 144 and the bonus panel on the right starts at 430 - 10 - 134 = 286, so a
        // wider frame or panel would overlap.
        var frame = new SceneObject("Icon", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(140, 140), new Vector2(0, -20));
        kit.Picture(frame, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true);
        // Looks the item up from the button that was clicked rather than using the local one,
        // which belongs to the parked template and not to the cell on screen.
        frame.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponentInParent<CurrencyShopItemBehaviour>()?.OnDetailClicked());
        item.Icon = kit.Icon(frame, "Picture", null, new Vector2(108, 108));
        item.Icon.RaycastTarget = false;
        item.IconLookup = reward => MarketScreen.RewardIcon(kit, item, reward);
        // Starts 168 below the cell's top, 8 units under the icon frame, which ends at 20 + 140 =
        // 160.
        item.Text = kit.Title(new SceneObject("Amount", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(400, 44), new Vector2(0, -168)), string.Empty, 36, ScreenKit.TextDark);
        var bonus = new SceneObject("BonusPanel", root, rect: true).At(new Vector2(1, 1), new Vector2(CornerPanelSize.X, 56), new Vector2(-10, -14));
        kit.Picture(bonus, kit.Widget("Badge"), ScreenKit.Negative, sliced: true).RaycastTarget = false;
        item.BonusText = kit.Title(new SceneObject("Text", bonus, rect: true).Fill(8, 4, 8, 4), string.Empty, 28);
        item.BonusPanel = bonus;
        // The line strikes the plain amount through its digits' middle, which stands a little above the box's centre (the
        // box keeps room for descenders); at the box's top edge it hid the digits' tops and an 80 read as 50.
        var line = new SceneObject("OrangeLine", item.Text.Owner, rect: true).Centre(new Vector2(160, 4), new Vector2(0, 5));
        item.OrangeLine = kit.Picture(line, null, new Rgba(1f, 0.55f, 0.1f, 0.9f));
        item.OrangeLine.RaycastTarget = false;
        // Stands in the same rectangle as the free button made below; both lead to the same buy
        // handler.
        var gem = kit.PriceButton(root, "BuyGemButton", string.Empty, ScreenKit.ButtonColour.Green, new Vector2(300, 80));
        gem.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 80), new Vector2(0, 16));
        gem.Text!.Owner.Fill(12, 4, 12, 0);
        // The button's simple text and its label are one object, so a text written to either
        // appears in the same place.
        gem.SimpleText = gem.Text;
        gem.PriceListBehaviour!.Owner.Fill(40, 0, 40, 0);
        item.BuyGemButton = GearKit.Bind<PriceButtonElement, CurrencyShopItemBehaviour>(gem, Buy);
        var free = kit.Button(root, "BuyFreeButton", string.Empty, ScreenKit.ButtonColour.Yellow, new Vector2(300, 80));
        free.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 80), new Vector2(0, 16));
        item.BuyFreeButton = GearKit.Bind<TextButtonElement, CurrencyShopItemBehaviour>(free, Buy);
        VipPanel(root, kit, element, new Vector2(0, 1), new Vector2(10, -14));
        return element;
    }

    /// <summary>
    /// Includes inactive parents, so the popup is found even while part of the tree is switched
    /// off; a cell outside a shop does nothing. The popup then decides between the store and the
    /// buy command.
    /// </summary>
    private static void Buy(CurrencyShopItemBehaviour item) => item.Owner.GetComponentInParent<CurrencyShopBehaviour>(includeInactive: true)?.OnItemClicked(item);

    /// <summary>
    /// The distance is given as a positive number down from the cell's top edge and negated here,
    /// since y grows upwards.
    /// </summary>
    private static Label Name(SceneObject root, ScreenKit kit, float down) =>
        kit.Title(new SceneObject("Title", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(400, 44), new Vector2(0, -down)), string.Empty, 32, ScreenKit.TextDark);

    private static CurrencyShopElementBehaviour OfferCell(SceneObject park, ScreenKit kit)
    {
        var root = Frame(park, kit, "OfferCell", "Panel");
        var element = root.AddComponent<CurrencyShopElementBehaviour>();
        var offer = root.AddComponent<CurrencyShopOfferBehaviour>();
        element.Offer = offer;
        offer.Title = Name(root, kit, 24);
        var art = new SceneObject("OfferIcon", root, rect: true).At(new Vector2(0.5f, 0.5f), new Vector2(170, 170), new Vector2(0, 6));
        // Falls back to the plain badge when the gift sprite is missing, so the picture has
        // something to show before an icon is looked up by id.
        offer.OfferIcon = kit.Picture(art, kit.Sprite("icons/badges", "BadgeGift") ?? kit.Widget("Badge"), Rgba.White);
        offer.OfferIcon.RaycastTarget = false;
        offer.IconLookup = id => kit.Sprite("icons/badges", id);
        var open = kit.Button(root, "OpenButton", string.Empty, ScreenKit.ButtonColour.Yellow, new Vector2(330, 76));
        open.Owner.At(new Vector2(0.5f, 0), new Vector2(330, 76), new Vector2(0, 18));
        // The button's own label serves as the countdown text, so the button is made without a
        // caption.
        offer.RemainingTime = open.Text;
        GearKit.Bind<TextButtonElement, CurrencyShopOfferBehaviour>(open, o => o.OnClick());
        return element;
    }

    private static CurrencyShopElementBehaviour TimedPackCell(SceneObject park, ScreenKit kit)
    {
        var root = Frame(park, kit, "TimedPackCell", "Panel");
        // Laid out like the offer cell, but with a green button whose label carries the pack's
        // status and with a notification badge in the top right corner.
        var element = root.AddComponent<CurrencyShopElementBehaviour>();
        var pack = root.AddComponent<CurrencyShopBoughtOfferTimedPackBehaviour>();
        element.TimedPack = pack;
        pack.Title = Name(root, kit, 24);
        var art = new SceneObject("OfferIcon", root, rect: true).At(new Vector2(0.5f, 0.5f), new Vector2(170, 170), new Vector2(0, 6));
        pack.OfferIcon = kit.Picture(art, kit.Sprite("icons/badges", "BadgeGift") ?? kit.Widget("Badge"), Rgba.White);
        pack.OfferIcon.RaycastTarget = false;
        pack.IconLookup = id => kit.Sprite("icons/badges", id);
        var notify = kit.Icon(root, "NotifyIcon", kit.Widget("Badge"), new Vector2(48, 48));
        notify.Colour = ScreenKit.Negative;
        notify.Owner.At(new Vector2(1, 1), new Vector2(48, 48), new Vector2(-30, -30));
        // Hands over the badge's object rather than its image, so the pack can switch the whole
        // badge on and off.
        pack.NotifyIcon = notify.Owner;
        var open = kit.Button(root, "OpenButton", string.Empty, ScreenKit.ButtonColour.Green, new Vector2(330, 76));
        open.Owner.At(new Vector2(0.5f, 0), new Vector2(330, 76), new Vector2(0, 18));
        pack.Status = open.Text;
        GearKit.Bind<TextButtonElement, CurrencyShopBoughtOfferTimedPackBehaviour>(open, p => p.OnClick());
        return element;
    }

    /// <summary>
    /// Takes a translate function because it has no popup at hand; the free sticker and the detail
    /// button get their texts here once, while the other labels start empty.
    /// </summary>
    private static CurrencyShopElementBehaviour SubscriptionCell(SceneObject park, ScreenKit kit, Func<string, string?> translate)
    {
        var root = Frame(park, kit, "SubscriptionCell");
        var element = root.AddComponent<CurrencyShopElementBehaviour>();
        var card = root.AddComponent<CurrencyShopSubscriptionBehaviour>();
        element.Subscription = card;
        var header = new SceneObject("Header", root, rect: true).TopBand(64, down: 10, sides: 10);
        card.HeaderImage = kit.Picture(header, kit.Widget("ButtonGrey"), Rgba.White, sliced: true);
        card.HeaderImage.RaycastTarget = false;
        // The period reads left of the VIP panel that sits at the header's right end.
        card.PeriodText = kit.Title(new SceneObject("Period", header, rect: true).Fill(12, 4, CornerPanelSize.X + 16, 4), string.Empty, 30);
        var frame = new SceneObject("Icon", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2(-80, -98));
        kit.Picture(frame, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true).RaycastTarget = false;
        card.Icon = kit.Icon(frame, "Picture", null, new Vector2(92, 92));
        card.Icon.RaycastTarget = false;
        card.IconLookup = reward => MarketScreen.RewardIcon(kit, card, reward);
        // Shares its rectangle with the shards panel below, so the two amounts would cover each
        // other if both were shown with text.
        var gems = new SceneObject("GemsPanel", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(180, 60), new Vector2(90, -128));
        card.Text = kit.Title(new SceneObject("Text", gems, rect: true).Fill(), string.Empty, 36, ScreenKit.TextDark);
        card.GemsPanel = gems;
        var shards = new SceneObject("ShardsPanel", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(180, 60), new Vector2(90, -128));
        card.ShardsText = kit.Title(new SceneObject("Text", shards, rect: true).Fill(), string.Empty, 36, ScreenKit.TextDark);
        card.ShardsPanel = shards;
        card.StateText = kit.Text(new SceneObject("State", root, rect: true).At(new Vector2(0.5f, 0), new Vector2(380, 36), new Vector2(0, 104)), string.Empty, 26, ScreenKit.TextDark);
        var active = new SceneObject("ActivePanel", root, rect: true).At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-36, -118));
        kit.Picture(active, kit.Sprite("icons/badges", "BadgeCheck") ?? kit.Widget("Badge"), Rgba.White).RaycastTarget = false;
        card.ActivePanel = active;
        // A sticker on the icon frame's top-left corner, leaving the picture itself in view and a gap under the ribbon.
        var corner = new SceneObject("FreeCornerPanel", root, rect: true).At(new Vector2(0, 1), new Vector2(100, 40), new Vector2(44, -88));
        // The sticker starts 88 below the cell's top, 14 units under the header, which ends at 10
        // + 64 = 74.
        kit.Picture(corner, kit.Widget("Badge"), ScreenKit.Negative, sliced: true).RaycastTarget = false;
        kit.Title(new SceneObject("Text", corner, rect: true).Fill(6, 2, 6, 2), translate("SHP500") ?? string.Empty, 26);
        card.FreeCornerPanel = corner;
        var detail = kit.Button(root, "DetailButton", translate("SHP501") ?? string.Empty, ScreenKit.ButtonColour.Blue, new Vector2(300, 76));
        detail.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 76), new Vector2(0, 18));
        card.DetailButton = GearKit.Bind<TextButtonElement, CurrencyShopSubscriptionBehaviour>(detail, c => c.OnDetailClicked());
        // Lies inside the header ribbon, from 18 to 66 below the top where the ribbon runs from 10
        // to 74. Its left edge is at 430 - 18 - 134 = 278 and the period text ends at 430 - 10 -
        // 150 = 270, so 8 units stay between them.
        VipPanel(root, kit, element, new Vector2(1, 1), new Vector2(-18, -18));
        return element;
    }
}
