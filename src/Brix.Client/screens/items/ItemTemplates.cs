/*
 * Builds the scene objects of item icons and item slots and registers their builders with the host
 * by template name. The kit is requested inside each builder, so registering works before a kit
 * exists. A slot is built without an icon: ItemSlot creates one from the icon template when it
 * first receives item data, so a slot in use needs both templates registered.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>The item icon and item slot templates, the slot also as the reward slot of items.</summary>
public static class ItemTemplates
{
    public static readonly Vector2 IconSize = new(150, 150);

    public static void Register(EngineHost host, ScreenKit kit) => Register(host, () => kit);

    /// <summary>The templates, with the kit made at the first build.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        Once(host, ItemIcon.Template, root => BuildIcon(root, kit(), new GearSprites(kit())));
        Once(host, ItemSlot.Template, root => BuildSlot(root, kit(), new GearSprites(kit())));

        // The shared reward slots draw item rewards with the same slot.
        Once(host, RewardIconModel.TemplateName(RewardType.Items), root => BuildSlot(root, kit(), new GearSprites(kit())));
    }

    private static void Once(EngineHost host, string name, Action<SceneObject> build)
    {
        // The first registration of a name stays. Calling Register again is harmless, but a
        // different kit passed then is not used for names already present.
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }

    private static void BuildIcon(SceneObject root, ScreenKit kit, GearSprites sprites)
    {
        root.Centre(IconSize);
        kit.Picture(root, null, Rgba.Clear);
        var icon = root.AddComponent<ItemIcon>();
        icon.Sprites = sprites;
        WeaponTemplates.Layer(kit, root, "Fill", sprites.Widget("PanelInsetDark"), 8);
        // The picture is 0.72 of the cell, 108 by 108 in a 150 by 150 icon, which leaves room for
        // the frame.
        icon.Icon = kit.Icon(root, "Icon", null, IconSize * 0.72f);
        icon.FrameImage = WeaponTemplates.Layer(kit, root, "Frame", sprites.Widget("ItemIconFrame"), 0);
        icon.SelectedImage = WeaponTemplates.Layer(kit, root, "Selected", sprites.Widget("ItemIconFrameLegendary"), -6).Owner;
        // Starts hidden, so a new icon does not look selected.
        icon.SelectedImage.SetActive(false);
        icon.NotificationIcon = WeaponTemplates.Badge(kit, sprites, root);
        root.AddComponent<GrayScaleBehaviour>().GrayScaleImages = [icon.Icon, icon.FrameImage];
        // Looks the icon up from the clicked button instead of capturing the local variable, so
        // the click acts on the object that owns the button.
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<ItemIcon>()?.OnClicked());
    }

    private static void BuildSlot(SceneObject root, ScreenKit kit, GearSprites sprites)
    {
        root.Centre(IconSize);
        kit.Picture(root, null, Rgba.Clear);
        var slot = root.AddComponent<ItemSlot>();
        slot.CanvasGroup = root.AddComponent<CanvasGroup>();
        // ItemSlot places its icon under this object; without it the icon would go directly under
        // the slot's root.
        slot.Container = new SceneObject("Container", root, rect: true).Fill();
        slot.BottomPanel = new SceneObject("BottomPanel", root, rect: true).BottomBand(40, up: 6, sides: 18);
        slot.AmountBackground = kit.Picture(slot.BottomPanel, sprites.Widget("PricePill"), Rgba.White, sliced: true);
        // The pill is decoration and must not catch pointer hits over the slot's button.
        slot.AmountBackground.RaycastTarget = false;
        slot.AmountText = kit.Title(new SceneObject("Amount", slot.BottomPanel, rect: true).Fill(), "", 26);
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<ItemSlot>()?.OnClicked());
    }
}
