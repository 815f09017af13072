using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>Builds the currency shop popup: the VIP bar, the section tabs and a grid of offer cells.</summary>
public static class CurrencyShopScreen
{
    public const int Columns = 4;
    public const int Rows = 2;
    public static readonly Vector2 CellSize = new(320, 280);

    public static void Register(EngineHost host) => Register(host, () => new ScreenKit(host));

    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Templates.Contains(Popup.CurrencyShop.Id + "Popup"))
        {
            host.Templates.Register(Popup.CurrencyShop.Id + "Popup", root => Build(root, kit()), rect: true);
        }

        Vip.VIPInfoScreen.Register(host, kit);
        CurrencyDetailBehaviour.Register(host, kit());
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<CurrencyShopBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1560, 900)).Centre(new Vector2(1560, 900), new Vector2(0, -70));
        animator.Content = window;
        kit.Header(window, popup.Translate("CSN001") ?? "Shop");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);

        var vip = new SceneObject("VIP", window, rect: true).TopBand(80, down: 100, sides: 60);
        kit.Picture(vip, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var badge = kit.Icon(vip, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(64, 64));
        badge.Owner.At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(16, 0));
        popup.VipLevelText = kit.Title(new SceneObject("Level", vip, rect: true).At(new Vector2(0, 0.5f), new Vector2(160, 60), new Vector2(90, 0)), string.Empty, 34, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.VipInfoButton = kit.IconButton(vip, "VipInfoButton", "ButtonInfo", 64);
        popup.VipInfoButton.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-12, 0));
        var bar = new SceneObject("Bar", vip, rect: true).Fill(260, 22, 96, 22);
        kit.Picture(bar, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var fill = new SceneObject("Fill", bar, rect: true).Fill(4);
        popup.VipProgressFill = kit.Picture(fill, kit.Widget("ButtonYellow"), Rgba.White, sliced: true);
        popup.VipProgressText = kit.Title(new SceneObject("Progress", bar, rect: true).Fill(), string.Empty, 26);

        var tabs = kit.Row(new SceneObject("Tabs", window, rect: true).TopBand(90, down: 190, sides: 60), "Buttons", spacing: 16);
        foreach (var (shop, title) in CurrencyShopBehaviour.Sections)
        {
            popup.Tabs.Add(kit.Button(tabs, "Tab" + shop, popup.Translate(title) ?? shop.ToString(), ScreenKit.ButtonColour.Blue, new Vector2(250, 84)));
        }

        var grid = kit.Grid(new SceneObject("Grid", window, rect: true).Fill(70, 30, 70, 296), "Cells", CellSize, Columns, spacing: 24);
        for (var i = 0; i < Columns * Rows; i++)
        {
            popup.Cells.Add(Cell(grid, kit, i));
        }
    }

    private static CurrencyShopCell Cell(SceneObject grid, ScreenKit kit, int index)
    {
        var root = new SceneObject("Cell" + index, grid, rect: true).Sized(CellSize);
        kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var cell = root.AddComponent<CurrencyShopCell>();
        var frame = new SceneObject("Icon", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2(0, -14));
        kit.Picture(frame, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true).RaycastTarget = false;
        cell.Icon = kit.Icon(frame, "Picture", null, new Vector2(92, 92));
        cell.Icon.RaycastTarget = false;
        cell.IconLookup = reward => MarketScreen.RewardIcon(kit, cell, reward);
        cell.AmountText = kit.Title(new SceneObject("Amount", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(300, 38), new Vector2(0, -136)), string.Empty, 32, ScreenKit.TextDark);
        cell.BonusText = kit.Text(new SceneObject("Bonus", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(300, 28), new Vector2(0, -172)), string.Empty, 22, ScreenKit.Negative);
        var buy = kit.PriceButton(root, "BuyButton", string.Empty, ScreenKit.ButtonColour.Green, new Vector2(280, 70));
        buy.Owner.At(new Vector2(0.5f, 0), new Vector2(280, 70), new Vector2(0, 10));
        buy.Text!.Owner.Fill(12, 4, 12, 0);
        buy.SimpleText = buy.Text;
        buy.PriceListBehaviour!.Owner.Fill(30, 0, 30, 0);
        cell.BuyButton = buy;
        return cell;
    }
}
