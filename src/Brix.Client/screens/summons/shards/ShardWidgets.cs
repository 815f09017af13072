/*
 * Builds the object tree of a shard slot and the frame the shard popups share. Slot makes the
 * pictures, bar and texts once and hands them to a ShardIcon on the picture frame and a ShardSlot
 * on the root, which later change only their content. PopupFrame sets such a slot beside an empty
 * column and returns the column, which each popup fills with its own controls.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>Builds shard slots: frame, element ground, picture, star row, progress bar and amount.</summary>
public static class ShardWidgets
{
    /// <summary>
    /// The height holds the picture (160) and the bar (40) with 10 left between them.
    /// </summary>
    public static readonly Vector2 SlotSize = new(170, 210);

    /// <summary>The framed picture at the top of a slot; its bar sits below it.</summary>
    public static readonly Vector2 PictureSize = new(160, 160);

    /// <summary>The size the bar's amount is written at.</summary>
    public const float AmountSize = 24;

    public static ShardSlot Slot(ScreenKit kit, SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(SlotSize);
        var slot = o.AddComponent<ShardSlot>();
        var frame = new SceneObject("Icon", o, rect: true).Top(PictureSize);
        var icon = frame.AddComponent<ShardIcon>();
        icon.SpriteLookup = kit.Sprite;
        var element = kit.Picture(new SceneObject("Element", frame, rect: true).Fill(10), null, Rgba.White, sliced: true);
        // The pictures laid over the frame ignore the pointer, so that they do not take the tap
        // meant for the slot's button.
        element.RaycastTarget = false;
        icon.ElementImage = element;
        kit.Picture(frame, kit.Widget("ItemIconFrameEpic"), Rgba.White, sliced: true);
        icon.Icon = kit.Icon(frame, "Picture", null, new Vector2(128, 128));
        icon.Icon.RaycastTarget = false;
        var stars = new SceneObject("Stars", frame, rect: true).TopBand(30, down: -8);
        var row = kit.Row(stars, "Row", spacing: 0);
        for (var i = 0; i < 5; i++)
        {
            kit.Icon(row, "Star" + i, kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(28, 28)).RaycastTarget = false;
        }

        icon.StarsRow = row;
        var badge = kit.Icon(frame, "NotificationIcon", kit.Sprite("icons/badges", "BadgeNotification"), new Vector2(44, 44));
        badge.Owner.TopRight(new Vector2(44, 44), new Vector2(-4, -4));
        icon.NotificationIcon = badge;
        var bar = new SceneObject("Progress", o, rect: true).BottomBand(40, up: 0, sides: 8);
        kit.Picture(bar, kit.Widget("BarBackground"), Rgba.White, sliced: true);
        var fill = kit.Picture(new SceneObject("Fill", bar, rect: true).Fill(4), kit.Widget("BarFillGreen"), Rgba.White);
        // The filled type lets the FillAmount that ShardSlot writes, from 0 to 1, show as the
        // length of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        slot.ProgressImage = fill;
        // Icon and slot share this image and the amount label below, so whichever writes last
        // wins. ShardSlot.SetShardData therefore calls the icon first and writes its own values
        // after it.
        icon.ProgressImage = fill;
        slot.BasicAmountText = kit.Title(new SceneObject("Amount", bar, rect: true).Fill(), string.Empty, AmountSize);
        icon.Amount = slot.BasicAmountText;
        slot.ProgressFull = kit.Icon(bar, "Full", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(40, 40)).Owner;
        slot.ProgressFull.At(new Vector2(1, 0.5f), new Vector2(40, 40), new Vector2(6, 0));
        // Until this is set the slot has no stack to read, and SetAmount returns without drawing.
        slot.Icon = icon;
        o.AddComponent<Button>().OnClick.AddListener(slot.OnClicked);
        return slot;
    }

    /// <summary>A shard popup's window: title, close button, the stack's slot and the column of its actions, returned.</summary>
    public static SceneObject PopupFrame<T>(SceneObject root, ScreenKit kit, PopupBehaviour<T> popup, Vector2 size, float columnHeight, out Label title, out ShardSlot slot)
        where T : ScreenProperties, new()
    {
        root.Fill();
        var window = kit.DialogWindow(root, popup, size);
        title = kit.Header(window, string.Empty, 600);
        // The button is made with an empty action; its real one is bound here and reaches the
        // popup through the parameter.
        popup.CloseButton = Weapons.GearKit.Bind<ButtonElement, PopupBehaviour<T>>(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        var body = kit.Row(kit.Body(window, top: 120), "Body", spacing: 40);
        slot = Slot(kit, body, "ShardSlot");
        // Slot (170), gap (40) and column (520) take 730 of the window's width, which both the
        // sell and summon popups set to 980.
        return kit.Column(body, "Actions", spacing: 24).Sized(new Vector2(520, columnHeight));
    }
}
