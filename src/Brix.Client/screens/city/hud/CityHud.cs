using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.City;

/// <summary>Builds the city HUD: player plate top left, gold and gems top right, the reward buttons in a row under the plate.</summary>
public static class CityHud
{
    /// <summary>The distance between two slots' left edges in the row.</summary>
    internal const float SlotStride = 156;

    /// <summary>The round face of a HUD button, below the empty top of its slot.</summary>
    public const string RoundName = "Round";

    public static CityHudPanel Build(SceneObject canvas, ScreenKit kit)
    {
        var hud = new SceneObject("Hud", canvas, rect: true).Fill();
        var panel = hud.AddComponent<CityHudPanel>();
        panel.Content = hud;

        var player = new SceneObject("Player", hud, rect: true).TopLeft(new Vector2(480, 120), new Vector2(20, 20));
        kit.Picture(player, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var icon = Social.SocialKit.Avatar(kit, player, 96);
        var avatar = icon.Owner;
        avatar.Name = "Avatar";
        avatar.At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(62, 0));
        var level = new SceneObject("Level", avatar, rect: true).At(new Vector2(1, 0), new Vector2(48, 48), new Vector2(-6, 6));
        kit.Picture(level, kit.Widget("Badge"), Rgba.White);
        panel.LevelText = kit.Title(new SceneObject("Text", level, rect: true).Fill(), "1", 24);
        panel.NameText = kit.Title(new SceneObject("Name", player, rect: true).Fill(150, 20, 24, 20), string.Empty, 26, alignment: Brix.Engine.Text.TextAlignment.MiddleLeft).FitName();
        var profile = player.AddComponent<Social.PlayerProfileButton>();
        profile.EngineButton.TargetGraphic = player.GetComponent<Brix.Engine.Ui.Image>();
        profile.Hud = panel;
        profile.PlayerIcon = icon;

        var chips = kit.Row(new SceneObject("Currencies", hud, rect: true).TopRight(new Vector2(600, 80), new Vector2(20, 30)), "Chips", spacing: 20);
        panel.AddChip(kit.CurrencyChip(chips, "Gold"));
        panel.AddChip(kit.CurrencyChip(chips, "Gems"));

        // A row over the sky: a column down the left covered the first building at every window shape.
        var row = new SceneObject("Buttons", hud, rect: true).TopLeft(new Vector2(4 * SlotStride, 170), new Vector2(24, 150));
        panel.TopSlot1 = Slot(row, "TopSlot1", 0);
        panel.TopSlot2 = Slot(row, "TopSlot2", 1);
        var questsSlot = Slot(row, "QuestsSlot", 2);

        var firstDay = HudButton<FirstDayRewardHUDButtonBehaviour>(kit, panel.TopSlot1, "FirstDayButton", "Chest", panel.Translate("CTY010") ?? "Hero");
        firstDay.Hud = panel;
        firstDay.ClaimCountdownText = firstDay.Owner.FindDeep("Caption")?.GetComponent<Brix.Engine.Ui.Label>();
        var ready = RoundBadge(kit, firstDay, "BadgeExclamation");
        firstDay.ShowWhenUnlocked = ready;

        var daily = HudButton<DailyRewardsCityHUDButton>(kit, panel.TopSlot1, "DailyRewardsButton", "ChestOpen", panel.Translate("CTY012") ?? "Daily");
        daily.Hud = panel;
        daily.NotificationIcon = RoundBadge(kit, daily, "BadgeNotification").GetComponent<Brix.Engine.Ui.Image>();

        var quests = HudButton<DailyQuestsCityHUDButton>(kit, questsSlot, "QuestsButton", "ButtonQuests", panel.Translate("CTY015") ?? "Quests");
        quests.Hud = panel;
        quests.NotificationIcon = RoundBadge(kit, quests, "BadgeNotification").GetComponent<Brix.Engine.Ui.Image>();

        var eventsSlot = Slot(row, "EventsSlot", 3);
        var events = HudButton<Events.EventsCityHUDButton>(kit, eventsSlot, "EventsButton", "EventCoin", panel.Translate("EVT001") ?? "Events");
        events.NotificationIcon = RoundBadge(kit, events, "BadgeNotification");
        panel.RowSlots.AddRange([panel.TopSlot1, panel.TopSlot2, questsSlot, eventsSlot]);

        // Low in the corner, under the buildings' name plates.
        var social = new SceneObject("SocialButtons", hud, rect: true).At(new Vector2(1, 0), new Vector2(150, 190), new Vector2(-100, 12));
        var friends = HudButton<Social.FriendsButton>(kit, social, "FriendsButton", "ButtonFriends", panel.Translate("SOC001") ?? "Friends");
        friends.Hud = panel;
        friends.NotificationIcon = RoundBadge(kit, friends, "BadgeNotification").GetComponent<Brix.Engine.Ui.Image>();
        var mailSlot = new SceneObject("MailButtons", hud, rect: true).At(new Vector2(1, 0), new Vector2(150, 190), new Vector2(-260, 12));
        var mails = HudButton<Social.MailsButton>(kit, mailSlot, "MailsButton", "ButtonMail", panel.Translate("FRM036") ?? "Mails");
        mails.Hud = panel;
        mails.NotificationIcon = RoundBadge(kit, mails, "BadgeNotification").GetComponent<Brix.Engine.Ui.Image>();

        // Beside the mails, low in the corner like them.
        var shopSlot = new SceneObject("ShopSlot", hud, rect: true).At(new Vector2(1, 0), new Vector2(150, 190), new Vector2(-420, 12));
        var shop = HudButton<Shop.CurrencyShops.ShopCityHUDButton>(kit, shopSlot, "ShopButton", "ButtonShop", panel.Translate("CSN001") ?? "Shop");
        shop.Hud = panel;
        Shop.Offers.OfferHud.Build(hud, kit, panel);
        return panel;
    }

    /// <summary>A badge on the round's upper right, where the eye looks for it (the slot above the round is empty).</summary>
    internal static SceneObject RoundBadge(ScreenKit kit, ButtonElement button, string sprite) =>
        CityScene.Badge(kit, button.Owner.FindDeep(RoundName)!, sprite, new Vector2(50, 50));

    internal static SceneObject Slot(SceneObject row, string name, int index) => PlaceSlot(new SceneObject(name, row, rect: true), index);

    /// <summary>A slot <paramref name="width"/> wide at the row's <paramref name="index"/>th place, slots <paramref name="stride"/> apart.</summary>
    internal static SceneObject Slot(SceneObject row, string name, int index, float width, float stride) =>
        new SceneObject(name, row, rect: true).At(new Vector2(0, 1), new Vector2(width, SlotHeight), new Vector2(index * stride, 0));

    /// <summary>Puts a slot at the row's <paramref name="index"/>th place from the left.</summary>
    internal static SceneObject PlaceSlot(SceneObject slot, int index) => slot.At(new Vector2(0, 1), new Vector2(SlotWidth, SlotHeight), new Vector2(index * SlotStride, 0));

    /// <summary>A slot's width in the row: the round and a little room either side.</summary>
    internal const float SlotWidth = 140;

    private const float SlotHeight = 170;

    /// <summary>The widest a round button's caption may be: the round's width less its rim.</summary>
    public const float CaptionWidth = 116;

    /// <summary>The smallest a caption shrinks to: still read at a glance in the smallest window.</summary>
    public const float CaptionMinSize = 22;

    /// <param name="captionWidth">How wide the caption may run: a slot wider than the round gives a long caption room past the rim.</param>
    internal static T HudButton<T>(ScreenKit kit, SceneObject slot, string name, string icon, string caption, float captionWidth = CaptionWidth)
        where T : ButtonElement, new()
    {
        var root = new SceneObject(name, slot, rect: true).Fill();
        var round = new SceneObject(RoundName, root, rect: true).At(new Vector2(0.5f, 1), new Vector2(124, 124), new Vector2(0, -62));
        var background = kit.Picture(round, kit.Widget("ButtonRound"), Rgba.White);
        var glyph = new SceneObject("Icon", round, rect: true).Centre(new Vector2(86, 86));
        var sprite = kit.Sprite("icons/buttons", icon) ?? kit.CurrencyIcon(icon);
        var image = kit.Picture(glyph, sprite, Rgba.White);
        // A long caption shrinks to the round's width on one line instead of running past its edges.
        var sides = (slot.Rect!.SizeDelta.X - captionWidth) / 2;
        var label = kit.Title(new SceneObject("Caption", root, rect: true).BottomBand(44, sides: sides), caption, 24);
        ScreenKit.OneLine(label, CaptionMinSize);
        var button = root.AddComponent<T>();
        // The HUD panel pops its buttons in whenever it comes back.
        root.AddComponent<HudButtonAnimator>().Content = round.Rect;
        button.Images.Add(background);
        button.Icons.Add(image);
        return button;
    }
}
