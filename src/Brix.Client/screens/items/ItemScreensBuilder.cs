/*
 * Builds the object trees of the item screens in code and connects their widgets to the behaviours
 * that drive them. Register hands the host a build callback for each popup: detail and list as
 * templates, sell and upgrade as scenes with a canvas of their own. ItemsTab, FilterBar,
 * TwoPriceButton and Chooser are public pieces that other screens can place under a parent of
 * their choice. Slots, icons and grid cells come from the item templates, so Register has to run
 * before anything here is built. The builders leave item data to the behaviours, which fill it in
 * when they open.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>The item detail and list popups (templates), the sell and upgrade popups (scenes) and the items tab page.</summary>
public static class ItemScreensBuilder
{
    public const int SortingOrder = 400;

    public static void Register(EngineHost host, ScreenKit kit)
    {
        // Comes first because the builders below fetch ItemSlot and ItemIcon templates and use
        // them without a null check.
        ItemTemplates.Register(host, kit);
        // One name stands for the pair: detail and list are registered together, so finding the
        // first means both are there. This lets Register run again on the same host, and the
        // scenes below follow the same pattern.
        if (!host.Templates.Contains(Popup.ItemDetail.Id + "Popup"))
        {
            host.Templates.Register(Popup.ItemDetail.Id + "Popup", root => BuildDetail(root, kit), rect: true);
            host.Templates.Register(Popup.ItemList.Id + "Popup", root => BuildList(root, kit), rect: true);
        }

        if (!host.Scenes.IsRegistered(Popup.ItemSell.Id))
        {
            host.Scenes.Register(Popup.ItemSell.Id, scene => kit.Screen(scene, "ItemSellCanvas", SortingOrder, canvas => BuildSell(canvas, kit)));
            host.Scenes.Register(Popup.ItemUpgrade.Id, scene => kit.Screen(scene, "ItemUpgradeCanvas", SortingOrder, canvas => BuildUpgrade(canvas, kit)));
        }
    }

    /// <summary>The items page: type filter, grid and the empty-storage text.</summary>
    public static ItemsTabBehaviour ItemsTab(ScreenKit kit, SceneObject parent)
    {
        var page = new SceneObject("ItemsTab", parent, rect: true).Fill();
        var tab = page.AddComponent<ItemsTabBehaviour>();
        var top = new SceneObject("Top", page, rect: true).TopBand(96);
        tab.FilterWidget = FilterBar(kit, top, new Vector2(320, 84));
        tab.FilterWidget.Owner.At(new Vector2(0, 0.5f), new Vector2(320, 84), new Vector2(170, 0));
        // The slot component of the template itself serves as the grid's cell; nothing is
        // instantiated here.
        var cell = parent.Host.Templates.Get(ItemSlot.Template)!.GetComponent<ItemSlot>()!;
        // The page height is reduced by 110 to match the 110 kept free at the top by the Fill
        // below: 96 for the filter band and 14 of gap.
        tab.ScrollWidget = ScrollList.Grid(kit, page, "Items", new Vector2(StorageLoopBuilder.PageSize.X, StorageLoopBuilder.PageSize.Y - 110), ItemTemplates.IconSize, 8, cell, 30);
        tab.ScrollWidget.Owner.Fill(0, 0, 0, 110);
        tab.ItemsInfoText = GearText.Of(kit.Title(new SceneObject("InfoText", page, rect: true).Centre(new Vector2(900, 120)), "", 36), "ITM001");
        return tab;
    }

    /// <summary>A filter bar of the three item types, each with its generic icon.</summary>
    public static FilterWidget FilterBar(ScreenKit kit, SceneObject parent, Vector2 size)
    {
        var row = kit.Row(parent, "Filter", spacing: 16).Sized(size);
        var bar = row.AddComponent<FilterWidget>();
        var buttons = new List<FilterButtonElement>();
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            // The sprite name is built from the enum member, as in "ArmorIcon", so renaming a
            // member of ItemType also changes the sprite looked up. The bar's height sets the
            // toggle size: at 320 by 84, three toggles and two gaps take 3 * 84 + 2 * 16 = 284 of
            // the width.
            var (button, mark) = GearKit.FilterToggle<ItemsFilterButtonBehaviour>(kit, row, "Filter" + type, kit.Sprite("icons/items", type + "Icon"), size.Y);
            button.ItemType = type;
            button.SelectedImage = mark;
            buttons.Add(button);
        }

        bar.Buttons = [.. buttons];
        return bar;
    }

    private static void BuildDetail(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<ItemDetailBehaviour>();
        // No title code is passed because the title is the item's name and level, written by the
        // behaviour on opening; BuildList passes a fixed code instead and discards the label.
        var window = WeaponPopupsBuilder.PopupWindow<ItemDetailBehaviour>(root, kit, new Vector2(1100, 700), null, out var title);
        popup.TitleText = title;
        var body = kit.Row(kit.Body(window, top: 100, inset: 56), "Body", spacing: 48);
        popup.ItemSlot = Slot(body, new Vector2(220, 220));
        // The body is 1100 - 2 * 56 = 988 wide; slot, gap and column use 220 + 48 + 660 = 928 of
        // it.
        var right = kit.Column(body, "Right", spacing: 28).Sized(new Vector2(660, 500));
        popup.Stats = WeaponPopupsBuilder.StatsWidget(kit, right, new Vector2(660, 250), 3);
        var buttons = kit.Row(right, "Buttons", spacing: 20).Sized(new Vector2(660, 100));
        // The handlers receive the popup as an argument and do not capture the local variable, so
        // a popup instantiated from this template is not tied to the object built here. All four
        // buttons share the row, but OnActivateStarted shows two at most: upgrade beside either
        // sell or unequip, or equip alone.
        popup.EquipButton = WeaponPopupsBuilder.Action(kit, buttons, "EquipButton", "WPT001", ScreenKit.ButtonColour.Green, (ItemDetailBehaviour p) => p.OnEquipClicked());
        popup.UnequipButton = WeaponPopupsBuilder.Action(kit, buttons, "UnequipButton", "WPT002", ScreenKit.ButtonColour.Red, (ItemDetailBehaviour p) => p.OnUnequipClicked());
        popup.UpgradeButton = WeaponPopupsBuilder.Action(kit, buttons, "UpgradeButton", "WPT019", ScreenKit.ButtonColour.Blue, (ItemDetailBehaviour p) => p.OnUpgradeClicked());
        popup.SellButton = WeaponPopupsBuilder.Action(kit, buttons, "SellButton", "WPT004", ScreenKit.ButtonColour.Yellow, (ItemDetailBehaviour p) => p.OnSellClicked());
    }

    private static void BuildList(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<ItemListBehaviour>();
        var window = WeaponPopupsBuilder.PopupWindow<ItemListBehaviour>(root, kit, new Vector2(1180, 820), "ITM002", out _);
        var cell = root.Host.Templates.Get(ItemSlot.Template)!.GetComponent<ItemSlot>()!;
        // The grid's width of 1084 is the window's 1180 less the inset of 48 on both sides; change
        // them together.
        popup.ScrollWidget = ScrollList.Grid(kit, kit.Body(window, top: 110, inset: 48), "Items", new Vector2(1084, 660), ItemTemplates.IconSize, 5, cell, 40);
        popup.ScrollWidget.Owner.Fill();
    }

    private static void BuildSell(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<ItemSellBehaviour>();
        canvas.AddComponent<Tooltips>();
        var window = SceneWindow(canvas, kit, popup, new Vector2(1000, 720), out var title);
        popup.TitleText = title;
        var column = kit.Column(kit.Body(window, top: 110, inset: 56), "Body", spacing: 24);
        popup.ItemSlot = Slot(column, new Vector2(180, 180));
        popup.AmountInputField = Chooser(kit, column, new Vector2(460, 90));
        popup.RewardsList = kit.Row(column, "Rewards", spacing: 16).Sized(new Vector2(800, 150)).AddComponent<RewardListBehaviour>();
        var sell = kit.Button(column, "SellButton", "", ScreenKit.ButtonColour.Yellow, new Vector2(320, 96));
        GearText.Of(sell.Text!, "WPT004");
        // A scene builds its own popup, so the handler can be bound directly to this instance,
        // unlike in the template popups.
        sell.OnClickEvent.AddListener(popup.OnSellClicked);
    }

    private static void BuildUpgrade(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<ItemUpgradeBehaviour>();
        var window = SceneWindow(canvas, kit, popup, new Vector2(1300, 800), out var header);
        GearText.Of(header, "ITM003");
        var column = kit.Column(kit.Body(window, top: 110, inset: 50), "Body", spacing: 26);
        // Two sides of 500, the arrow of 80 and two gaps of 40 make 1160, which fits the row's
        // 1180. Widening a side means widening the row and perhaps the window.
        var sides = kit.Row(column, "Sides", spacing: 40).Sized(new Vector2(1180, 480));
        (popup.Title1Text, popup.Item1Icon, popup.Stats1) = Side(kit, sides, "Now");
        kit.Icon(sides, "Arrow", kit.ButtonIcon("ButtonPlay"), new Vector2(80, 80)).Owner.Sized(new Vector2(80, 80));
        (popup.Title2Text, popup.Item2Icon, popup.Stats2) = Side(kit, sides, "Next");
        popup.PriceButton = TwoPriceButton(kit, column, "UpgradeButton", "WPT019", new Vector2(620, 110));
        popup.PriceButton.OnClickEvent.AddListener(popup.OnUpgradeClicked);
    }

    /// <summary>A price button with room for the two currencies an item costs (material and gold).</summary>
    public static PriceButtonElement TwoPriceButton(ScreenKit kit, SceneObject parent, string name, string code, Vector2 size)
    {
        var button = kit.PriceButton(parent, name, "", ScreenKit.ButtonColour.Green, size);
        GearText.Of(button.Text!, code);
        // The label gets the left 36% of the button and the prices the rest. At a width of 620 the
        // price area runs from 223.2 to 12 before the right edge, which is 384.8 wide, so half is
        // 192.4.
        button.Text!.Owner.Fill(20, 6, size.X * 0.64f, 0);
        var prices = button.PriceListBehaviour!;
        prices.Owner.Fill(size.X * 0.36f, 0, 12, 0);
        var half = ((size.X * 0.64f) - 12) / 2;
        var second = kit.PricePill(prices.Owner, half);
        // Each pill gives up 4 at the middle, which leaves a gap of 8 between them: with half at
        // 192.4 both are 188.4 wide. The first pill is the one the kit's price button already
        // holds.
        prices.PriceList[0].Owner.Fill(0, 20, half + 4, 20);
        second.Owner.Fill(half + 4, 20, 0, 20);
        // Appended after the existing pill, so list order matches the order from left to right.
        prices.PriceList.Add(second);
        return button;
    }

    /// <summary>
    /// Called once for the current level and once for the next, so both halves of the upgrade popup
    /// share one layout. The returned parts go straight into the popup's two sets of properties.
    /// </summary>
    private static (Label Title, ItemIcon Icon, WeaponStatsWidget Stats) Side(ScreenKit kit, SceneObject parent, string name)
    {
        var side = kit.Column(parent, name, spacing: 16).Sized(new Vector2(500, 480));
        var title = kit.Title(new SceneObject("Title", side, rect: true).Sized(new Vector2(500, 56)), "", 36);
        var holder = new SceneObject("IconHolder", side, rect: true).Sized(ItemTemplates.IconSize);
        var icon = side.Host.Templates.Instantiate(ItemIcon.Template, holder)!.GetComponent<ItemIcon>()!;
        var stats = WeaponPopupsBuilder.StatsWidget(kit, side, new Vector2(500, 200), 3);
        return (title, icon, stats);
    }

    /// <summary>A popup of its own scene: dim, window, header and close button.</summary>
    private static SceneObject SceneWindow<T>(SceneObject canvas, ScreenKit kit, PopupBehaviour<T> popup, Vector2 size, out Label title)
        where T : ScreenProperties, new()
    {
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", size);
        animator.Content = window;
        // The header starts empty and is handed back: the sell popup keeps it as TitleText, while
        // the upgrade popup gives it a fixed code.
        title = kit.Header(window, "", 620);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        return window;
    }

    /// <summary>An amount chooser: minus, the value and plus.</summary>
    public static InputFieldElement Chooser(ScreenKit kit, SceneObject parent, Vector2 size)
    {
        var row = kit.Row(parent, "Chooser", spacing: 16).Sized(size);
        var chooser = row.AddComponent<InputFieldElement>();
        // The same blue minus and plus as the shard and ticket amounts.
        var minus = kit.Button(row, "MinusButton", "-", ScreenKit.ButtonColour.Blue, new Vector2(size.Y, size.Y));
        // The value takes what the two square buttons and the two gaps of 16 leave: for 460 by 90
        // that is 460 - 180 - 32 = 248. A width of 2 * height + 32 or less would leave no room for
        // it.
        var field = new SceneObject("Value", row, rect: true).Sized(new Vector2(size.X - (2 * size.Y) - 32, size.Y));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        var text = field.AddComponent<TextField>();
        // The field only displays the value; the player changes it with minus and plus, which are
        // handed to the chooser below.
        text.Interactable = false;
        text.TextLabel = kit.Title(new SceneObject("Text", field, rect: true).Fill(12, 0, 12, 0), "", 32);
        var plus = kit.Button(row, "PlusButton", "+", ScreenKit.ButtonColour.Blue, new Vector2(size.Y, size.Y));
        // A lone sign reads small at a word's size.
        minus.Text!.FontSize = plus.Text!.FontSize = size.Y * 0.6f;
        chooser.InputField = text;
        chooser.MinusButton = minus.EngineButton;
        chooser.PlusButton = plus.EngineButton;
        return chooser;
    }

    private static ItemSlot Slot(SceneObject parent, Vector2 size)
    {
        // The holder takes up the wanted size in the row or column, while the slot inside keeps
        // its template size and is scaled to match. Width and height scale separately, so a size
        // with other proportions than IconSize stretches the picture.
        var holder = new SceneObject("SlotHolder", parent, rect: true).Sized(size);
        var slot = parent.Host.Templates.Instantiate(ItemSlot.Template, holder)!.GetComponent<ItemSlot>()!;
        slot.Owner.Transform.LocalScale = new Vector3(size.X / ItemTemplates.IconSize.X, size.Y / ItemTemplates.IconSize.Y, 1);
        return slot;
    }
}
