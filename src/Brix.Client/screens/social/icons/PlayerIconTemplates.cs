/*
 * Builds the scene objects behind three templates: the bare reward icon, the framed slot that
 * holds one, and the popup that shows one large. Register hands the host a build callback for each
 * name, and each callback adds the behaviours and fills in the references they use later. The slot
 * template leaves its container empty, because PlayerIconRewardSlot creates the icon from its own
 * template on its first SetData, whereas the popup has its icon built in.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>The templates of player icons as rewards: the icon, its reward slot and the popup "PlayerIconDetail".</summary>
public static class PlayerIconTemplates
{
    public static readonly Vector2 SlotSize = new(150, 150);

    public static void Register(EngineHost host, ScreenKit kit)
    {
        // 150 - 24 = 126, the space the slot's container leaves after its inset of 12 on each
        // side.
        Once(host, PlayerIconReward.Template, root => Icon(root, kit, SlotSize.X - 24));
        Once(host, RewardIconModel.TemplateName(RewardType.PlayerIcons), root => Slot(root, kit));
        Once(host, Popup.PlayerIconDetail.Id + "Popup", root => Detail(root, kit));
    }

    private static void Once(EngineHost host, string name, Action<SceneObject> build)
    {
        // Makes Register repeatable: a name already present keeps its first builder, and with it
        // the kit that builder captured.
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }

    private static PlayerIconReward Icon(SceneObject root, ScreenKit kit, float size)
    {
        root.Centre(new Vector2(size, size));
        // The clear picture is the button's target graphic and takes the taps; the icon image on
        // top has its raycast turned off so it does not catch them.
        var picture = kit.Picture(root, null, Rgba.Clear);
        var icon = root.AddComponent<PlayerIconReward>();
        icon.EngineButton.TargetGraphic = picture;
        icon.Kit = kit;
        icon.Icon = kit.Icon(root, "Icon", null, new Vector2(size, size));
        icon.Icon.RaycastTarget = false;
        return icon;
    }

    private static void Slot(SceneObject root, ScreenKit kit)
    {
        root.Centre(SlotSize);
        var slot = root.AddComponent<PlayerIconRewardSlot>();
        slot.Group = root.AddComponent<CanvasGroup>();
        kit.Picture(root, kit.Widget("ItemIconFrameEpic"), Rgba.White, sliced: true).RaycastTarget = false;
        slot.Container = new SceneObject("Container", root, rect: true).Fill(12, 12, 12, 12);
        slot.BottomPanel = new SceneObject("BottomPanel", root, rect: true).BottomBand(44, up: 4);
        slot.AmountText = kit.Title(new SceneObject("AmountText", slot.BottomPanel, rect: true).Fill(), "1", 30);
    }

    private static void Detail(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<PlayerIconDetailBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(640, 640)).Centre(new Vector2(640, 640));
        animator.Content = window;
        kit.Header(window, popup.Translate("SOC518") ?? "Player icon", 420, code: "SOC518");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var frame = new SceneObject("Frame", window, rect: true).Centre(new Vector2(400, 400), new Vector2(0, -30));
        kit.Picture(frame, kit.Widget("HeroFrameLegendary"), Rgba.White, sliced: true).RaycastTarget = false;
        var holder = new SceneObject("PlayerIconReward", frame, rect: true).Fill(30, 30, 30, 30);
        popup.PlayerIconReward = Icon(holder, kit, 340);
        // Icon centres its root at a fixed size, which replaces the stretch set on the holder
        // above, so the inset is applied again. Both give the same extent here: 400 - 30 - 30 =
        // 340.
        holder.Fill(30, 30, 30, 30);
    }
}
