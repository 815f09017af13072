using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The city HUD's offer, timed-pack and subscription buttons, in a row under the currencies.</summary>
public static class OfferHud
{
    public static void Build(SceneObject hud, ScreenKit kit, CityHudPanel panel)
    {
        // A row over the sky, as the reward buttons on the left: the buildings of a panned city pass under it untouched.
        var row = new SceneObject("OfferButtons", hud, rect: true).TopRight(new Vector2((3 * SlotStride) - (SlotStride - SlotWidth), 170), new Vector2(30, 130));
        var offer = Button<OfferHUDButtonBehaviour>(kit, row, "OfferSlot", 0, "OfferButton", "Gem", string.Empty);
        offer.Hud = panel;
        offer.TimerCountdownText = offer.Owner.FindDeep("Caption")?.GetComponent<Brix.Engine.Ui.Label>();
        Sticker(offer, kit);

        var timed = Button<OfferTimedPackReadyHUDButtonBehaviour>(kit, row, "TimedPackSlot", 1, "TimedPackButton", "Chest", string.Empty);
        timed.Hud = panel;
        timed.TextContainer = timed.Owner.FindDeep("Caption");
        timed.Text = timed.TextContainer?.GetComponent<Brix.Engine.Ui.Label>();
        timed.NotifyIcon = CityHud.RoundBadge(kit, timed, "BadgeNotification");
        Sticker(timed, kit);

        var subscription = Button<SubscriptionHUDButtonBehaviour>(kit, row, "SubscriptionSlot", 2, "SubscriptionButton", "VIPXP", panel.Translate("SUB001") ?? string.Empty);
        subscription.Hud = panel;
        subscription.NotifyIcon = CityHud.RoundBadge(kit, subscription, "BadgeNotification");
        row.AddComponent<CityOffersBehaviour>().Hud = panel;
    }

    // Some captions are phrases ("Monthly Gems"), not the left row's single words: wider slots
    // keep them on one line at a readable size, clear of the neighbouring captions.
    private const float SlotWidth = 208;

    private const float SlotStride = 216;

    private static T Button<T>(ScreenKit kit, SceneObject row, string slot, int index, string name, string icon, string caption)
        where T : ButtonElement, new() =>
        CityHud.HudButton<T>(kit, CityHud.Slot(row, slot, index, SlotWidth, SlotStride), name, icon, caption, SlotWidth - 4);

    // The offer's sticker sits over the button's top-left corner.
    private static void Sticker(OfferShopHudButton button, ScreenKit kit)
    {
        var sticker = new SceneObject("OfferSticker", button.Owner, rect: true).At(new Vector2(0, 1), new Vector2(64, 64), new Vector2(18, -18));
        var image = kit.Picture(sticker, null, Brix.Engine.Mathematics.Rgba.White);
        image.RaycastTarget = false;
        button.StickerLookup = id => kit.Sprite("icons/badges", id);
        button.OfferSticker = image;
    }
}
