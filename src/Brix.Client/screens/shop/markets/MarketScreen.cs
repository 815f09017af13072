using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>Builds the market loop's scene: market tabs on the left, a grid of item cells and the refresh bar.</summary>
public static class MarketScreen
{
    public const int Columns = 5;
    public const int Rows = 2;
    public static readonly Vector2 CellSize = new(250, 300);

    public static void Register(EngineHost host) => Register(host, () => new ScreenKit(host));

    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Scenes.IsRegistered(CoreLoop.Market.ToString()))
        {
            host.Scenes.Register(CoreLoop.Market.ToString(), scene => kit().Screen(scene, "MarketCanvas", 10, canvas => Build(canvas, kit())));
        }

        Vip.VIPInfoScreen.Register(host, kit);
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<MarketLoopBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("MKT001") ?? "Market");

        var tabs = kit.Column(new SceneObject("Tabs", backdrop, rect: true).At(new Vector2(0, 0.5f), new Vector2(330, 760), new Vector2(40, -30)), "Buttons", spacing: 18);
        foreach (var (market, title) in MarketLoopBehaviour.TabOrder)
        {
            var id = market;
            var tab = kit.Button(tabs, "Tab" + market, loop.Translate(title) ?? market.ToString(), ScreenKit.ButtonColour.Blue, new Vector2(300, 100));
            tab.OnClickEvent.AddListener(() => loop.ShowMarket(id));
            loop.Tabs[market] = tab;
        }

        var panel = new SceneObject("Items", backdrop, rect: true).At(new Vector2(1, 0.5f), new Vector2(1420, 820), new Vector2(-30, -30));
        kit.Picture(panel, kit.Widget("Panel"), Rgba.White, sliced: true);
        loop.TitleText = kit.Title(new SceneObject("MarketTitle", panel, rect: true).TopBand(70, down: 14), string.Empty, 40, ScreenKit.TextDark);
        var grid = kit.Grid(new SceneObject("Grid", panel, rect: true).Fill(40, 110, 40, 80), "Cells", CellSize, Columns, spacing: 24);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var cell = Cell(grid, kit, i);
            cell.BuyClicked = loop.OnBuyClicked;
            loop.Cells.Add(cell);
        }

        var bar = new SceneObject("RefreshPanel", panel, rect: true).BottomBand(100, up: 6);
        var refresh = bar.AddComponent<RefreshPanel>();
        refresh.LocalizationCode = "MKT011";
        refresh.NextFreeRefreshTime = kit.Text(new SceneObject("RefreshTime", bar, rect: true).Fill(40, 0, 520, 0), string.Empty, 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var buttons = new SceneObject("Buttons", bar, rect: true).At(new Vector2(1, 0.5f), new Vector2(460, 96), new Vector2(-270, 0));
        refresh.RefreshForGemsButton = kit.PriceButton(buttons, "RefreshButton", loop.Translate("MKT010") ?? "Refresh", ScreenKit.ButtonColour.Green, new Vector2(440, 96));
        refresh.RefreshForGemsButton.Owner.Centre(new Vector2(440, 96));
        refresh.RefreshForGemsButton.OnClickEvent.AddListener(refresh.OnRefreshClicked);
        refresh.RefreshButton = kit.Button(buttons, "FreeRefreshButton", loop.Translate("MKT012") ?? "Free refresh", ScreenKit.ButtonColour.Yellow, new Vector2(440, 96));
        refresh.RefreshButton.Owner.Centre(new Vector2(440, 96));
        refresh.RefreshButton.OnClickEvent.AddListener(refresh.OnRefreshClicked);
        refresh.OnClickedEvent += loop.OnRefreshClicked;
        loop.MarketRefreshPanel = refresh;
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
        kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var cell = root.AddComponent<MarketItemBehaviour>();
        var frame = new SceneObject("Icon", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -44));
        kit.Picture(frame, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true);
        frame.AddComponent<Brix.Engine.Ui.Button>().OnClick.AddListener(b => b.Owner.GetComponentInParent<MarketItemBehaviour>()?.OnDetailClicked());
        cell.Icon = kit.Icon(frame, "Picture", null, new Vector2(100, 100));
        cell.ItemIconContainer = frame;
        cell.Icon.RaycastTarget = false;
        cell.IconLookup = reward => RewardIcon(kit, cell, reward);
        cell.AmountText = kit.Title(new SceneObject("Amount", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(230, 36), new Vector2(0, -176)), string.Empty, 30, ScreenKit.TextDark);
        cell.LimitText = kit.Text(new SceneObject("Limit", root, rect: true).At(new Vector2(1, 1), new Vector2(90, 34), new Vector2(-10, -8)), string.Empty, 24, ScreenKit.TextDark);
        var bought = new SceneObject("Bought", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -44));
        kit.Icon(bought, "Check", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(90, 90)).RaycastTarget = false;
        cell.BoughtPanel = bought;
        var lockIcon = kit.Icon(root, "Lock", kit.Sprite("icons/badges", "BadgeLock"), new Vector2(50, 50));
        lockIcon.Owner.At(new Vector2(0, 1), new Vector2(50, 50), new Vector2(10, -10));
        cell.LockIcon = lockIcon.Owner;
        var buttonSize = new Vector2(cellSize.X - 24, 76);
        var buy = kit.PriceButton(root, "BuyButton", string.Empty, ScreenKit.ButtonColour.Green, buttonSize);
        buy.Owner.At(new Vector2(0.5f, 0), buttonSize, new Vector2(0, 12));

        // A cell's button carries either the price or a label: both get the whole button.
        buy.Text!.Owner.Fill(12, 4, 12, 0);
        buy.SimpleText = buy.Text;
        buy.PriceListBehaviour!.Owner.Fill(14, 0, 14, 0);
        buy.OnLockClickEvent.AddListener(cell.OnLockedClicked);
        cell.BuyButton = buy;
        cell.BuyButton.OnClickEvent.AddListener(cell.OnBuyClicked);
        return cell;
    }
}
