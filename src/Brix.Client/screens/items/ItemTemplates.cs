using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Items;

/// <summary>The item icon and item slot templates.</summary>
public static class ItemTemplates
{
    public static readonly Vector2 IconSize = new(150, 150);

    public static void Register(EngineHost host, ScreenKit kit)
    {
        var sprites = new GearSprites(kit);
        if (!host.Templates.Contains(ItemIcon.Template))
        {
            host.Templates.Register(ItemIcon.Template, root => BuildIcon(root, kit, sprites), rect: true);
        }

        if (!host.Templates.Contains(ItemSlot.Template))
        {
            host.Templates.Register(ItemSlot.Template, root => BuildSlot(root, kit, sprites), rect: true);
        }
    }

    private static void BuildIcon(SceneObject root, ScreenKit kit, GearSprites sprites)
    {
        root.Centre(IconSize);
        kit.Picture(root, null, Rgba.Clear);
        var icon = root.AddComponent<ItemIcon>();
        icon.Sprites = sprites;
        WeaponTemplates.Layer(kit, root, "Fill", sprites.Widget("PanelInsetDark"), 8);
        icon.Icon = kit.Icon(root, "Icon", null, IconSize * 0.72f);
        icon.FrameImage = WeaponTemplates.Layer(kit, root, "Frame", sprites.Widget("ItemIconFrame"), 0);
        icon.SelectedImage = WeaponTemplates.Layer(kit, root, "Selected", sprites.Widget("ItemIconFrameLegendary"), -6).Owner;
        icon.SelectedImage.SetActive(false);
        icon.NotificationIcon = WeaponTemplates.Badge(kit, sprites, root);
        root.AddComponent<GrayScaleBehaviour>().GrayScaleImages = [icon.Icon, icon.FrameImage];
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<ItemIcon>()?.OnClicked());
    }

    private static void BuildSlot(SceneObject root, ScreenKit kit, GearSprites sprites)
    {
        root.Centre(IconSize);
        kit.Picture(root, null, Rgba.Clear);
        var slot = root.AddComponent<ItemSlot>();
        slot.CanvasGroup = root.AddComponent<CanvasGroup>();
        slot.Container = new SceneObject("Container", root, rect: true).Fill();
        slot.BottomPanel = new SceneObject("BottomPanel", root, rect: true).BottomBand(40, up: 6, sides: 18);
        kit.Picture(slot.BottomPanel, sprites.Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        slot.AmountText = kit.Title(new SceneObject("Amount", slot.BottomPanel, rect: true).Fill(), "", 26);
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<ItemSlot>()?.OnClicked());
    }
}
