using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// Builds the markets: the market building's loop (no view of its own) and the "Market" popup, a window whose
/// market pages are swiped or stepped with the arrows, each a grid of item cells over its refresh bar.
/// </summary>
public static class MarketScreen
{
    public const int Columns = 4;
    public const int Rows = 2;
    public static readonly Vector2 CellSize = new(250, 300);

    /// <summary>The size of a cell's counters (purchases and videos left).</summary>
    private const float CounterSize = 26;
    public static readonly Vector2 WindowSize = new(1240, 920);
    public static readonly Vector2 PageSize = new(1120, 770);

    /// <summary>The market pages in swipe order, with the text code of each fixed market's title.</summary>
    public static readonly (MarketId Market, string? Title)[] PageOrder =
    [
        (MarketId.Base, "MKT001"), (MarketId.Retirement, "MKT002"), (MarketId.Prestige, "MKT003"), (MarketId.Arena, "MKT004"), (MarketId.Guild, "MKT009"),
        (MarketId.DungeonFire, null), (MarketId.DungeonWater, null), (MarketId.DungeonMetal, null), (MarketId.DungeonSunMoon, null),
    ];

    public static string PopupTemplate => Popup.Market.Id + "Popup";

    public static void Register(EngineHost host) => Register(host, () => new ScreenKit(host));

    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Scenes.IsRegistered(CoreLoop.Market.ToString()))
        {
            host.Scenes.Register(CoreLoop.Market.ToString(), scene => kit().Screen(scene, "MarketCanvas", 10, canvas => canvas.AddComponent<MarketLoopBehaviour>()));
        }

        RegisterPopup(host, kit);
        Vip.VIPInfoScreen.Register(host, kit);
    }

    /// <summary>The "Market" popup's template alone, for screens that open it without the market building.</summary>
    public static void RegisterPopup(EngineHost host, Func<ScreenKit> kit)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Templates.Contains(PopupTemplate))
        {
            host.Templates.Register(PopupTemplate, root => Build(root, kit()), rect: true);
        }
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<MarketsBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", WindowSize).Centre(WindowSize, new Vector2(0, -55));
        animator.Content = window;
        popup.TitleText = kit.Header(window, popup.Translate("MKT001") ?? "Market", 620);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);

        // Hung from the window's top centre: the pager pins itself there on screens narrower than 16:9.
        var pages = new SceneObject("Pages", window, rect: true);
        pages.Rect!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -(WindowSize.Y - PageSize.Y) / 2 - 40), PageSize);
        var surface = kit.Picture(pages, null, Rgba.White with { A = 0 });
        surface.RaycastTarget = true;
        var view = ScrollList.View(pages, vertical: false);
        view.MovementType = MovementTypeID.Unrestricted;
        view.Inertia = false;
        var content = view.Content!;
        foreach (var (market, title) in PageOrder)
        {
            var page = Page(content.Owner, kit, market, title);
            popup.MarketBehaviours.Add(page);
        }

        // Narrower screens show more height: the window, the pager and its pages take it.
        Framework.Components.MatchHeight.Add(root, [window, pages, .. popup.MarketBehaviours.Select(p => p.Owner)]);
        var pager = pages.AddComponent<ScrollPanelsBehaviour>();
        pager.PanelWidth = PageSize.X;
        pager.Content = content;
        popup.ScrollPanelsBehaviour = pager;

        (popup.GoLeftButton, popup.LeftButtonGrayScale) = Arrow(window, kit, "GoLeftButton", -1);
        (popup.GoRightButton, popup.RightButtonGrayScale) = Arrow(window, kit, "GoRightButton", 1);

        var blocker = new SceneObject("ClickBlockingPanel", window, rect: true).Fill();
        kit.Picture(blocker, null, Rgba.White with { A = 0 }).RaycastTarget = true;
        popup.ClickBlockingPanel = blocker;

        var layer = new SceneObject("FlyingMarketItems", root, rect: true).Fill();
        var group = layer.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var flying = layer.AddComponent<FlyingMarketItemsBehaviour>();
        flying.CanvasRect = layer.Rect;
        flying.CellFactory = parent => Cell(parent, kit, 0);
        popup.FlyingMarketItems = flying;
    }

    /// <summary>One market page: a grid of cells over the refresh bar; a dungeon's page has its clock instead.</summary>
    private static DefaultMarketBehaviour Page(SceneObject content, ScreenKit kit, MarketId market, string? title)
    {
        var o = new SceneObject("Market" + market, content, rect: true);
        o.Rect!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, PageSize);
        var panel = new SceneObject("Panel", o, rect: true).Fill(10, 0, 10, 0);
        kit.Picture(panel, kit.Widget("Panel"), Rgba.White, sliced: true);
        var dungeon = market is MarketId.DungeonFire or MarketId.DungeonWater or MarketId.DungeonMetal or MarketId.DungeonSunMoon;
        DefaultMarketBehaviour page;
        if (dungeon)
        {
            var tab = o.AddComponent<Brix.Client.Screens.Dungeon.DungeonMarketBehaviour>();
            var clock = new SceneObject("Clock", panel, rect: true).BottomBand(80, up: 16, sides: 300);
            kit.Picture(clock, kit.Widget("PanelInset"), Rgba.White, sliced: true).RaycastTarget = false;
            tab.RemainingTime = kit.Title(new SceneObject("RemainingTime", clock, rect: true).Fill(20, 4, 20, 4), string.Empty, 32, ScreenKit.TextDark);
            page = tab;
        }
        else
        {
            page = o.AddComponent<DefaultMarketBehaviour>();
            page.MarketRefreshPanel = RefreshBar(panel, kit, page);
        }

        page.MarketID = (int)market;
        page.TitleCode = title;
        var grid = kit.Grid(new SceneObject("Grid", panel, rect: true).Fill(17, 120, 17, 20), "Cells", CellSize, Columns, spacing: 22);
        for (var i = 0; i < Columns * Rows; i++)
        {
            page.Cells.Add(Cell(grid, kit, i));
        }

        return page;
    }

    // The page wires the refresh buttons' taps on its own copy.
    private static RefreshPanel RefreshBar(SceneObject panel, ScreenKit kit, DefaultMarketBehaviour page)
    {
        var bar = new SceneObject("RefreshPanel", panel, rect: true).BottomBand(100, up: 16);
        var refresh = bar.AddComponent<RefreshPanel>();
        refresh.LocalizationCode = "MKT011";
        refresh.NextFreeRefreshTime = kit.Text(new SceneObject("RefreshTime", bar, rect: true).Fill(40, 0, 500, 0), string.Empty, 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var buttons = new SceneObject("Buttons", bar, rect: true).At(new Vector2(1, 0.5f), new Vector2(460, 96), new Vector2(-30, 0));
        refresh.RefreshForGemsButton = kit.PriceButton(buttons, "RefreshButton", page.Translate("MKT010") ?? "Refresh", ScreenKit.ButtonColour.Green, new Vector2(440, 96));
        refresh.RefreshForGemsButton.Owner.Centre(new Vector2(440, 96));
        refresh.RefreshButton = kit.Button(buttons, "FreeRefreshButton", page.Translate("MKT012") ?? "Free refresh", ScreenKit.ButtonColour.Yellow, new Vector2(440, 96));
        refresh.RefreshButton.Owner.Centre(new Vector2(440, 96));
        return refresh;
    }

    // The popup wires the arrows' taps on its own copy.
    private static (ButtonElement Button, GrayScaleBehaviour Grey) Arrow(SceneObject window, ScreenKit kit, string name, int side)
    {
        var button = kit.IconButton(window, name, "ButtonPlay", 110);
        // Centred on the window's side, half over its frame; the left one is the right one mirrored.
        var edge = new Vector2(side < 0 ? 0 : 1, 0.5f);
        button.Owner.Rect!.Place(edge, edge, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(110, 110));
        button.Owner.Transform.LocalScale = new System.Numerics.Vector3(side, 1, 1);
        var grey = button.Owner.AddComponent<GrayScaleBehaviour>();
        grey.GrayScaleImages = [.. button.Images];
        return (button, grey);
    }

    /// <summary>A reward's picture from the icon atlases: currencies, item and shard icons, portraits and weapons.</summary>
    public static Brix.Engine.Rendering.Sprite? RewardIcon(ScreenKit kit, Behaviour owner, Reward reward)
    {
        if (owner.GameContext is not { } game)
        {
            return null;
        }

        var icon = game.RewardsModelReadOnly.GetRewardIcon(reward).Id ?? string.Empty;
        return reward.RewardType switch
        {
            RewardType.Currencies => kit.CurrencyIcon(game.DefinitionsModel.CurrencyDefModel.GetDefinition(reward.TypeId)!.icon),
            RewardType.Items or RewardType.Shards => kit.Sprite("icons/items", icon),
            RewardType.Heroes => kit.Sprite("icons/portraits", icon),
            RewardType.Weapons => kit.Sprite("icons/weapons", icon),
            _ => null,
        };
    }

    /// <summary>One market item cell under <paramref name="grid"/>, <see cref="CellSize"/> unless sized; the drop events' market uses it too.</summary>
    public static MarketItemBehaviour Cell(SceneObject grid, ScreenKit kit, int index, Vector2? size = null)
    {
        var cellSize = size ?? CellSize;
        var root = new SceneObject("Cell" + index, grid, rect: true).Sized(cellSize);
        var cell = root.AddComponent<MarketItemBehaviour>();
        var animator = root.AddComponent<MarketItemAnimator>();
        var content = new SceneObject("Content", root, rect: true).Fill();
        kit.Picture(content, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var frame = new SceneObject("Icon", content, rect: true).At(new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -44));
        kit.Picture(frame, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true);
        frame.AddComponent<Brix.Engine.Ui.Button>().OnClick.AddListener(b => b.Owner.GetComponentInParent<MarketItemBehaviour>()?.OnDetailClicked());
        cell.Icon = kit.Icon(frame, "Picture", null, new Vector2(100, 100));
        cell.ItemIconContainer = frame;
        cell.Icon.RaycastTarget = false;
        cell.IconLookup = reward => RewardIcon(kit, cell, reward);
        cell.AmountText = kit.Title(new SceneObject("Amount", content, rect: true).At(new Vector2(0.5f, 1), new Vector2(230, 36), new Vector2(0, -176)), string.Empty, 30, ScreenKit.TextDark);
        // The purchases left are read at a glance: as tall as the gap over the icon frame allows.
        cell.LimitText = kit.Text(new SceneObject("Limit", content, rect: true).At(new Vector2(1, 1), new Vector2(110, 38), new Vector2(-8, -4)), string.Empty, CounterSize, ScreenKit.TextDark);
        var bought = new SceneObject("Bought", content, rect: true).At(new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -44));
        kit.Icon(bought, "Check", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(90, 90)).RaycastTarget = false;
        cell.BoughtPanel = bought;
        var lockIcon = kit.Icon(content, "Lock", kit.Sprite("icons/badges", "BadgeLock"), new Vector2(50, 50));
        lockIcon.Owner.At(new Vector2(0, 1), new Vector2(50, 50), new Vector2(10, -10));
        cell.LockIcon = lockIcon.Owner;
        var buttonSize = new Vector2(cellSize.X - 24, 76);
        var buy = kit.PriceButton(content, "BuyButton", string.Empty, ScreenKit.ButtonColour.Green, buttonSize);
        buy.Owner.At(new Vector2(0.5f, 0), buttonSize, new Vector2(0, 12));

        // A cell's button carries either the price or a label: both get the whole button.
        buy.Text!.Owner.Fill(12, 4, 12, 0);
        buy.SimpleText = buy.Text;
        buy.PriceListBehaviour!.Owner.Fill(14, 0, 14, 0);
        buy.OnLockClickEvent.AddListener(cell.OnLockedClicked);
        cell.BuyButton = buy;
        cell.BuyButton.OnClickEvent.AddListener(cell.OnBuyClicked);
        (cell.BuyButtonFillImage, cell.GreenButtonFill, cell.YellowButtonFill, cell.OrangeButtonFill) = (buy.Images[0], kit.Widget("ButtonGreen"), kit.Widget("ButtonYellow"), kit.Widget("ButtonOrange"));

        // The videos left today sit where a locked item shows its lock: a video item with a counter is never VIP- or guild-locked.
        var videos = new SceneObject("VideoAdLimit", content, rect: true).At(new Vector2(0, 1), new Vector2(120, 38), new Vector2(8, -4));
        kit.Icon(videos, "Video", kit.ButtonIcon("ButtonVideo"), new Vector2(38, 38)).Owner.At(new Vector2(0, 0.5f), new Vector2(38, 38));
        cell.VideoAdLimitText = kit.Text(new SceneObject("Count", videos, rect: true).Fill(42, 0, 0, 0), string.Empty, CounterSize, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        cell.VideoAdLimitComponent = videos;
        videos.SetActive(false);

        // The flash and burst of a flying copy, hidden on a cell at rest.
        var flash = kit.Icon(content, "FrameFlash", kit.Widget("GlowWhite"), new Vector2(200, 200));
        flash.RaycastTarget = false;
        var boom = kit.Icon(content, "Boom", kit.Widget("Glow"), new Vector2(cellSize.X * 1.4f, cellSize.X * 1.4f));
        boom.RaycastTarget = false;
        animator.ContentContainer = content;
        animator.ItemIconContainer = frame;
        animator.BuyPanel = buy.Owner;
        animator.FrameFlashImage = flash;
        animator.BoomImage = boom;
        animator.Reset();
        return cell;
    }
}
