using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>The weapon widgets as templates (icon, reward slot) and the hero equipment's weapon slot builder.</summary>
public static class WeaponTemplates
{
    public static readonly Vector2 IconSize = new(160, 160);

    /// <summary>The equipped tag under an icon's bottom edge.</summary>
    public static readonly Vector2 EquippedTagSize = new(136, 25);

    /// <summary>A reward or list slot, the size of the item and currency slots.</summary>
    public static readonly Vector2 SlotSize = new(150, 150);

    /// <summary>Registers the weapon icon and weapon slot templates once per host.</summary>
    public static void Register(EngineHost host, ScreenKit kit) => Register(host, () => kit);

    /// <summary>The templates, with the kit made at the first build.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        Once(host, WeaponIcon.Template, root => BuildIcon(root, kit(), new GearSprites(kit())));
        Once(host, WeaponSlot.Template, root => BuildSlot(root, kit()));

        // The shared reward slots draw weapon rewards with the same slot.
        Once(host, RewardIconModel.TemplateName(RewardType.Weapons), root => BuildSlot(root, kit()));
    }

    private static void Once(EngineHost host, string name, Action<SceneObject> build)
    {
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }

    /// <summary>A hero's weapon slot under <paramref name="parent"/>, as the equipment tab shows it.</summary>
    public static WeaponSlotBehaviour BuildWeaponSlot(SceneObject parent, ScreenKit kit, Vector2 size)
    {
        var sprites = new GearSprites(kit);
        var root = new SceneObject("WeaponSlot", parent, rect: true).Sized(size);
        var slot = root.AddComponent<WeaponSlotBehaviour>();
        slot.Sprites = sprites;

        // The layers take no taps: this clear picture over the whole slot does, so a tap reaches the button.
        kit.Picture(root, null, Rgba.Clear);
        slot.FillImage = Layer(kit, root, "Fill", sprites.Widget(WeaponIcon.DefaultFill), 6);
        slot.FrameImage = Layer(kit, root, "Frame", sprites.Frame(WeaponSlotBehaviour.EmptyFrame), 0);
        slot.Icon = kit.Icon(root, "Icon", null, size * 0.72f);
        slot.ProfessionIcon = kit.Icon(root, "Profession", null, size * 0.5f);
        slot.PlusImage = kit.Icon(root, "Plus", kit.ButtonIcon("ButtonPlus"), size * 0.3f).Owner;
        slot.PlusImage.At(new Vector2(1, 0), size * 0.3f, new Vector2(-10, 10));
        slot.LevelPanel = new SceneObject("LevelPanel", root, rect: true).BottomBand(40, up: 6, sides: 16);
        kit.Picture(slot.LevelPanel, sprites.Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        slot.LevelText = kit.Title(new SceneObject("Level", slot.LevelPanel, rect: true).Fill(), "", 26);
        slot.NotificationIcon = Badge(kit, sprites, root);
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<WeaponSlotBehaviour>()?.OnClicked());
        return slot;
    }

    private static void BuildIcon(SceneObject root, ScreenKit kit, GearSprites sprites)
    {
        root.Centre(IconSize);
        var hit = kit.Picture(root, null, Rgba.Clear);
        var icon = root.AddComponent<WeaponIcon>();
        icon.Sprites = sprites;
        var content = new SceneObject("Content", root, rect: true).Fill();
        icon.FillImage = Layer(kit, content, "Fill", sprites.Widget(WeaponIcon.DefaultFill), 8);
        icon.Icon = kit.Icon(content, "Icon", null, IconSize * 0.7f);
        icon.FrameImage = Layer(kit, content, "Frame", sprites.Widget(WeaponIcon.DefaultFrame), 0);
        icon.ProfessionIcon = kit.Icon(content, "Profession", null, new Vector2(44, 44));
        icon.ProfessionIcon.Owner.At(new Vector2(0, 1), new Vector2(44, 44), new Vector2(10, -10));
        icon.Level = kit.Title(new SceneObject("Level", content, rect: true).BottomBand(38, up: EquippedTagSize.Y - 16, sides: 10), "", 26, alignment: TextAlignment.MiddleRight);
        // A tag hanging under the card, into the room the grids keep between rows: the picture fills the card's
        // middle, the level and the top corners' marks take the rest.
        var tag = new SceneObject("Equipped", content, rect: true).Bottom(EquippedTagSize, up: -16);
        kit.Picture(tag, sprites.Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        icon.EquippedPanel = tag;
        icon.Equipped = kit.Title(new SceneObject("Text", tag, rect: true).Fill(8, 0, 8, 0), "", 22, ScreenKit.TextGold);
        icon.Equipped.Wrap = false;
        tag.SetActive(false);
        icon.NotificationIcon = Badge(kit, sprites, content);

        var selected = new SceneObject("Selected", root, rect: true).Fill();
        icon.SelectedImage = selected;
        var animator = root.AddComponent<WeaponIconAnimator>();
        animator.ContentContainer = content;
        animator.SelectedContainer = selected;
        animator.SelectedBluredImage = Layer(kit, selected, "Blured", sprites.Widget("Glow"), -20, ScreenKit.TextGold);
        // A bright green frame reads as picked on every quality's colours.
        animator.SelectedImage = Layer(kit, selected, "Mark", sprites.Widget("ItemIconFrame"), -6, new Rgba(0.45f, 1f, 0.35f));
        animator.SelectedImageCopy = Layer(kit, root, "MarkCopy", sprites.Widget("GlowWhite"), -10);
        animator.UsedImage = kit.Icon(root, "Used", sprites.Badge("BadgeCheck"), IconSize * 0.6f);
        animator.SelectedImageCopy.Owner.SetActive(false);
        animator.UsedImage.Owner.SetActive(false);

        var grey = root.AddComponent<GrayScaleBehaviour>();
        grey.GrayScaleImages = [icon.Icon, icon.FrameImage, icon.FillImage];
        icon.GrayScaleBehaviour = grey;
        hit.RaycastTarget = true;
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<WeaponIcon>()?.OnClicked());
    }

    private static void BuildSlot(SceneObject root, ScreenKit kit)
    {
        // As large as the other reward slots, so a row of rewards stays even: the amount sits inside the card,
        // left of the level.
        root.Centre(SlotSize);
        kit.Picture(root, null, Rgba.Clear);
        var slot = root.AddComponent<WeaponSlot>();
        slot.Container = new SceneObject("Container", root, rect: true).Fill();
        slot.AmountText = kit.Title(new SceneObject("Amount", root, rect: true).BottomBand(38, up: 8, sides: 12), "", 26, alignment: TextAlignment.MiddleLeft);
        root.AddComponent<Button>().OnClick.AddListener(b => b.Owner.GetComponent<WeaponSlot>()?.OnClicked());
    }

    /// <summary>A full-size image layer, inset (negative: outset), that lets clicks through.</summary>
    internal static Image Layer(ScreenKit kit, SceneObject parent, string name, Brix.Engine.Rendering.Sprite? sprite, float inset, Rgba? colour = null)
    {
        var image = kit.Picture(new SceneObject(name, parent, rect: true).Fill(inset), sprite, colour ?? Rgba.White, sliced: true);
        image.RaycastTarget = false;
        return image;
    }

    internal static Image Badge(ScreenKit kit, GearSprites sprites, SceneObject parent)
    {
        var badge = kit.Icon(parent, "Badge", sprites.Badge("BadgeNotification"), new Vector2(44, 44));
        badge.Owner.At(new Vector2(1, 1), new Vector2(44, 44), new Vector2(-4, -4));
        badge.Owner.SetActive(false);
        return badge;
    }
}
