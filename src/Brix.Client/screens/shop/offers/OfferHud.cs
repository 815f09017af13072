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
        var row = new SceneObject("OfferButtons", hud, rect: true).TopRight(new Vector2((3 * CityHud.SlotStride) - 16, 170), new Vector2(30, 130));
        var offer = CityHud.HudButton<OfferHUDButtonBehaviour>(kit, CityHud.Slot(row, "OfferSlot", 0), "OfferButton", "Gem", string.Empty);
        offer.Hud = panel;
        offer.TimerCountdownText = offer.Owner.FindDeep("Caption")?.GetComponent<Brix.Engine.Ui.Label>();
        Sticker(offer, kit);

        var timed = CityHud.HudButton<OfferTimedPackReadyHUDButtonBehaviour>(kit, CityHud.Slot(row, "TimedPackSlot", 1), "TimedPackButton", "Chest", string.Empty);
        timed.Hud = panel;
        timed.Text = timed.Owner.FindDeep("Caption")?.GetComponent<Brix.Engine.Ui.Label>();
        timed.NotifyIcon = CityHud.RoundBadge(kit, timed, "BadgeNotification");
        Sticker(timed, kit);

        var subscription = CityHud.HudButton<SubscriptionHUDButtonBehaviour>(kit, CityHud.Slot(row, "SubscriptionSlot", 2), "SubscriptionButton", "VIPXP", panel.Translate("SUB001") ?? string.Empty);
        subscription.Hud = panel;
        // The subscription's name is longer than the HUD's one-word captions: it shrinks to its slot.
        if (subscription.Owner.FindDeep("Caption")?.GetComponent<Brix.Engine.Ui.Label>() is { } caption)
        {
            (caption.Wrap, caption.AutoSize, caption.MinSize, caption.MaxSize) = (false, true, 14, caption.FontSize);
        }

        subscription.NotifyIcon = CityHud.RoundBadge(kit, subscription, "BadgeNotification");
        row.AddComponent<CityOffersBehaviour>().Hud = panel;
    }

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
