/*
 * Builds the blacksmith's three screens in code. Register hands the host a build callback for
 * each: the forge loop and the mass-disassemble popup as scenes, the detail popup as a template.
 * Each callback adds the screen's behaviour first, then creates widgets with the ScreenKit and
 * stores them in the behaviour's properties or ties their clicks to its methods. The detail popup
 * looks up the ItemSlot template while it is being built, so that template has to be registered by
 * then.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Blacksmith;

/// <summary>The forge loop's scene, the blacksmith popup's template with its carousel, and the mass-disassemble popup's scene.</summary>
public static class BlacksmithBuilder
{
    public const int SortingOrder = 20;
    /// <summary>
    /// Cell size and spacing go into both the list's cell layout and the carousel's total width, so
    /// a change here resizes the two together; the detail window's width does not follow.
    /// </summary>
    public static readonly Vector2 CellSize = new(150, 150);
    public const float CellSpacing = 10;

    public static void Register(EngineHost host, ScreenKit kit)
    {
        ItemScreensBuilder.Register(host, kit);
        // The forge's scene name stands for all three registrations: once it is known, a further
        // call adds none of them again. ItemScreensBuilder.Register comes before this test and so
        // runs on every call.
        if (host.Scenes.IsRegistered(CoreLoop.Blacksmith.ToString()))
        {
            return;
        }

        host.Scenes.Register(CoreLoop.Blacksmith.ToString(), scene => kit.Screen(scene, "ForgeCanvas", SortingOrder, canvas => BuildForge(canvas, kit)));
        // The template's key is the popup's id with "Popup" added, while the mass-disassemble
        // scene uses the bare id.
        host.Templates.Register(Popup.BlacksmithDetail.Id + "Popup", root => BuildDetail(root, kit), rect: true);
        host.Scenes.Register(Popup.ItemMassDisassemble.Id, scene => kit.Screen(scene, "MassDisassembleCanvas", ItemScreensBuilder.SortingOrder, canvas => BuildMass(canvas, kit)));
    }

    private static void BuildForge(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<ForgeBehaviour>();
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Forge", new Vector2(1400, 700), "Panel");
        window.Centre(new Vector2(1400, 700), new Vector2(0, -40));
        animator.Content = window;
        GearText.Of(kit.Header(window, "", 560), "BLS001");
        loop.CloseButton = kit.CloseButton(window, loop.OnCloseButtonClicked);
        // Three cards of 340 and two gaps of 60 take 1140 of the window's 1400; a fourth card
        // would need 1540.
        var row = kit.Row(kit.Body(window, top: 140, inset: 60), "Types", spacing: 60);
        TypeButton(kit, row, ItemType.Armor, "BLS006", loop.OnClickArmorButton);
        TypeButton(kit, row, ItemType.Gloves, "BLS007", loop.OnClickGlovesButton);
        TypeButton(kit, row, ItemType.Boots, "BLS008", loop.OnClickBootsButton);
    }

    /// <summary>
    /// The enum's name supplies both the object's name and the sprite's: ItemType.Gloves gives
    /// GlovesButton and GlovesIcon, so renaming a member means renaming its picture. The button
    /// sits on the card itself, which makes the whole card the click area.
    /// </summary>
    private static void TypeButton(ScreenKit kit, SceneObject row, ItemType type, string code, Action onClick)
    {
        var card = new SceneObject(type + "Button", row, rect: true).Sized(new Vector2(340, 400));
        var background = kit.Picture(card, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Icon(card, "Icon", kit.Sprite("icons/items", type + "Icon"), new Vector2(220, 220)).Owner.Centre(new Vector2(220, 220), new Vector2(0, 40));
        GearText.Of(kit.Title(new SceneObject("Name", card, rect: true).BottomBand(80, up: 24), "", 40), code);
        var button = card.AddComponent<ButtonElement>();
        button.EngineButton.TargetGraphic = background;
        button.OnClickEvent.AddListener(onClick);
    }

    private static void BuildDetail(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<BlacksmithDetailBehaviour>();
        root.AddComponent<Tooltips>();
        popup.Sprites = new GearSprites(kit);
        var window = WeaponPopupsBuilder.PopupWindow<BlacksmithDetailBehaviour>(root, kit, new Vector2(1840, 820), "BLS001", out _);
        // The top edge of every loop frame: a popup over it either hides its header whole or stands below it.
        window.Centre(new Vector2(1840, 820));
        var column = kit.Column(kit.Body(window, top: 96, inset: 30), "Body", spacing: 18);
        var top = kit.Row(column, "Selected", spacing: 40).Sized(new Vector2(1760, 470));
        // The three columns, 420, 560 and 520 wide, and two gaps of 40 add up to 1580 of the row's
        // 1760.
        var left = kit.Column(top, "Item", spacing: 10).Sized(new Vector2(420, 460));
        popup.TitleText = kit.Title(new SceneObject("Title", left, rect: true).Sized(new Vector2(420, 60)), "", 38);
        var holder = new SceneObject("ImageHolder", left, rect: true).Sized(new Vector2(300, 300));
        kit.Picture(holder, kit.Widget("ItemIconFrame"), Rgba.White, sliced: true).RaycastTarget = false;
        popup.ItemImage = kit.Icon(holder, "Image", null, new Vector2(230, 230));
        popup.AmountText = kit.Title(new SceneObject("Amount", left, rect: true).Sized(new Vector2(420, 56)), "", 36);
        var middle = kit.Column(top, "Stats", spacing: 16).Sized(new Vector2(560, 460));
        popup.Stats = WeaponPopupsBuilder.StatsWidget(kit, middle, new Vector2(560, 180), 2);
        GearText.Of(kit.Text(new SceneObject("RewardLabel", middle, rect: true).Sized(new Vector2(560, 40)), "", 28), "BLS005");
        popup.DisassembleReward = kit.Row(middle, "Reward", spacing: 16).Sized(new Vector2(560, 160)).AddComponent<RewardListBehaviour>();
        var right = kit.Column(top, "Actions", spacing: 22).Sized(new Vector2(520, 460));
        popup.CraftButton = ItemScreensBuilder.TwoPriceButton(kit, right, "CraftButton", "BLS002", new Vector2(500, 104));
        // The price is shown once, on the button that pays it.
        popup.CraftPrice = popup.CraftButton.PriceListBehaviour;
        // The handler receives the popup as a parameter instead of capturing the local one. What
        // is built here is a template, and a captured reference would go on pointing to this
        // instance.
        GearKit.Bind(popup.CraftButton, (BlacksmithDetailBehaviour p) => p.OnCraftClicked());
        popup.DisassembleButton = WeaponPopupsBuilder.Action(kit, right, "DisassembleButton", "BLS003", ScreenKit.ButtonColour.Red, (BlacksmithDetailBehaviour p) => p.OnDisassembleClicked());
        popup.DisassembleButton.Owner.Sized(new Vector2(500, 96));
        WeaponPopupsBuilder.Action(kit, right, "MassDisassembleButton", "BLS004", ScreenKit.ButtonColour.Purple, (BlacksmithDetailBehaviour p) => p.OnMassDisassembleClicked()).Owner.Sized(new Vector2(500, 96));
        popup.ScrollWidget = Carousel(kit, column, root.Host.Templates.Get(ItemSlot.Template)!.GetComponent<ItemSlot>()!);
        // A transparent layer over the carousel that takes the pointer while it is active. The
        // behaviour switches it on when the gap around the selected cell starts to open and off
        // when scrolling is allowed again, so it starts inactive.
        popup.TestImage = WeaponTemplates.Layer(kit, popup.ScrollWidget.Owner, "Busy", null, 0, Rgba.Clear);
        popup.TestImage.RaycastTarget = true;
        popup.TestImage.Owner.SetActive(false);
    }

    /// <summary>The horizontal carousel: eleven cells in view, snapping to whole cells.</summary>
    private static ScrollRectWidget Carousel(ScreenKit kit, SceneObject parent, ItemSlot cell)
    {
        // Eleven cells of 150, ten gaps of 10 and 20 of padding at each side make 1790. Eleven is
        // the middle cell with five on either side, which has to agree with
        // BlacksmithDetailBehaviour.ICON_OFFSET, or the selected cell would not stand in the
        // middle.
        var width = (11 * CellSize.X) + (10 * CellSpacing) + 40;
        var list = new SceneObject("Carousel", parent, rect: true).Sized(new Vector2(width, CellSize.Y + 60));
        var widget = ScrollList.Horizontal(kit, list).Cells(cell, CellSize, new Vector2(CellSpacing, 0), new ScrollRectPadding { Left = 20, Right = 20, Top = 30 });
        list.AddComponent<ScrollRectSnap>();
        return widget;
    }

    private static void BuildMass(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<ItemMassDisassembleBehaviour>();
        canvas.AddComponent<Tooltips>();
        popup.Sprites = new GearSprites(kit);
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1100, 820));
        animator.Content = window;
        popup.TitleText = kit.Header(window, "", 760);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 110, inset: 56), "Body", spacing: 22);
        var holder = new SceneObject("SlotHolder", column, rect: true).Sized(ItemTemplates.IconSize);
        popup.ItemSlot = holder.Host.Templates.Instantiate(ItemSlot.Template, holder)!.GetComponent<ItemSlot>()!;
        // The type's picture stands above the slot's count pill.
        var iconSize = ItemTemplates.IconSize * 0.6f;
        popup.ItemIcon = kit.Icon(holder, "TypeIcon", null, iconSize);
        popup.ItemIcon.Owner.Top(iconSize, down: 8);
        popup.AmountInputField = ItemScreensBuilder.Chooser(kit, column, new Vector2(560, 90));
        popup.RewardsList = kit.Row(column, "Rewards", spacing: 16).Sized(new Vector2(900, 150)).AddComponent<RewardListBehaviour>();
        popup.DisassembleButton = kit.Button(column, "DisassembleButton", "", ScreenKit.ButtonColour.Red, new Vector2(420, 100));
        GearText.Of(popup.DisassembleButton.Text!, "BLS003");
        // This popup is built straight into its scene, so its handlers can be bound to the
        // instance at hand, unlike those of the detail template.
        popup.DisassembleButton.OnClickEvent.AddListener(popup.OnDisassembleClicked);
    }
}
