/*
 * Creates the notifications widget with its dimmed background, a container for live cards and one
 * template for each kind of card. Card builds the shared frame, header and close button, and a
 * callback adds the lines and icons of that kind and stores them on the card. The widget's Queue
 * method later copies a template into the container. The order matters at the end: the root is
 * switched off last and stays so until a card is queued.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the notification cards over the guild screen: one template per kind, parked hidden.</summary>
public static class GuildNotificationsBuilder
{
    private static readonly Vector2 CardSize = new(760, 520);

    /// <summary>
    /// The texts behaviour is used just for its translations, so the caller can pass the screen's
    /// own behaviour.
    /// </summary>
    public static GuildNotificationsBehaviour Build(ScreenKit kit, SceneObject canvas, Behaviour texts)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(texts);
        var root = new SceneObject("GuildNotifications", canvas, rect: true).Fill();
        var widget = root.AddComponent<GuildNotificationsBehaviour>();
        kit.Dim(root);
        widget.Container = new SceneObject("Container", root, rect: true).Fill();
        var park = new SceneObject("Templates", root, rect: true);
        var guild = texts.Translate("GLD225") ?? "Guild";
        // Hiding the parent keeps the templates out of sight while their own active flags stay on.
        // Live copies go to Container, outside this branch.
        park.SetActive(false);
        widget.WelcomePrefab = Card(kit, park, "WelcomeCard", texts.Translate("GLD414"), guild, (card, body) =>
        {
            card.WelcomeGuildName = kit.Title(Line(body, 0), "", 40, ScreenKit.TextGold);
            card.WelcomeGuildEmblemIcon = Emblem(kit, body);
        });
        // With a null title the header falls back to the guild text, and the message goes into the
        // card's first line instead.
        widget.LeavePrefab = Card(kit, park, "LeaveCard", null, guild, (card, body) =>
        {
            card.LeavedText = kit.Title(Line(body, 0), "", 34);
            card.LeaveGuildName = kit.Title(Line(body, 1), "", 40, ScreenKit.TextGold);
            card.LeaveGuildEmblemIcon = Emblem(kit, body);
        });
        // Promotion and demotion have the same layout but separate templates; the message is set
        // when the card is filled.
        widget.PromotedPrefab = Card(kit, park, "PromotedCard", null, guild, (card, body) => RoleLines(kit, card, body));
        widget.DemotedPrefab = Card(kit, park, "DemotedCard", null, guild, (card, body) => RoleLines(kit, card, body));
        widget.LevelUpPrefab = Card(kit, park, "LevelUpCard", null, guild, (card, body) =>
        {
            card.LevelUpName = kit.Title(Line(body, 0), "", 34);
            card.LevelUpValue = kit.Title(Line(body, 1), "", 40, ScreenKit.TextGold);
        });
        root.SetActive(false);
        return widget;
    }

    private static void RoleLines(ScreenKit kit, GuildNotificationBehaviour card, SceneObject body)
    {
        card.PromotedText = kit.Title(Line(body, 0), "", 34);
        card.RoleText = kit.Title(Line(body, 1), "", 40, ScreenKit.TextGold);
        card.GuildRoleIcon = GuildMembersKit.RoleIcon(kit, body, 96);
        // Centred, with its offset of 110 measured from the bottom edge of the body.
        card.GuildRoleIcon.Owner.At(new Vector2(0.5f, 0), new Vector2(96, 96), new Vector2(0, 110));
    }

    private static GuildEmblemIconBehaviour Emblem(ScreenKit kit, SceneObject body)
    {
        // Between the second line and the close button, as the role cards' icon.
        var emblem = GuildEmblemWidgets.Emblem(kit, body, "GuildEmblemIcon", 110);
        emblem.Owner.At(new Vector2(0.5f, 0), new Vector2(110, 110), new Vector2(0, 100));
        return emblem;
    }

    /// <summary>
    /// Lines are 60 high with a gap of 10: index 0 covers 20 to 80 and index 1 covers 90 to 150.
    /// </summary>
    private static SceneObject Line(SceneObject body, int index) => new SceneObject("Line" + index, body, rect: true).TopBand(60, down: 20 + (index * 70));

    /// <summary>
    /// The fill callback receives the card and its body, and must set the references which the Set
    /// method of that kind writes to.
    /// </summary>
    private static GuildNotificationBehaviour Card(ScreenKit kit, SceneObject park, string name, string? title, string header, Action<GuildNotificationBehaviour, SceneObject> fill)
    {
        var o = new SceneObject(name, park, rect: true).Centre(CardSize);
        kit.Picture(o, kit.Widget("Popup"), Rgba.White, sliced: true);
        var card = o.AddComponent<GuildNotificationBehaviour>();
        kit.Header(o, title ?? header, 460);
        var body = kit.Body(o, top: 100);
        fill(card, body);
        var close = kit.Button(o, "CloseCardButton", "OK", ScreenKit.ButtonColour.Green, new Vector2(220, 80));
        close.Owner.Bottom(new Vector2(220, 80), 24);
        close.OnClickEvent.AddListener(_ => card.OnCloseClicked());
        return card;
    }
}
