/*
 * Lays out the guild screen once and stores the parts that change later on a GuildBehaviour, which
 * also supplies the translated texts and the click handlers. Build adds that behaviour first,
 * since every later step reads from it or writes to it, then makes the record, the quest list, the
 * strip of rooms, the spinner and the notification cards. Room and QuestRow are the factories for
 * the repeated pieces. No guild data is read here: names, levels and counts start as empty text,
 * and the guild panel and quest rows start inactive.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild screen: the guild's record and quests above, the strip of rooms below, the notification cards on top.</summary>
public static class GuildLoopBuilder
{
    /// <summary>
    /// Rows are made once, up front. Six rows of 80 with five gaps of 8 take 520 units of height,
    /// so a larger count needs a taller list area.
    /// </summary>
    public const int QuestRowCount = 6;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildCanvas", 10, canvas =>
    {
        var loop = canvas.AddComponent<GuildBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("GLD225") ?? "Guild");

        // A window narrower than 16:9 shows more height: the frame takes it and the guild panel stretches with it.
        MatchHeight.Add(canvas, backdrop);
        // The insets run left, bottom, right, top. The 210 at the bottom keeps the panel clear of
        // the room strip, which reaches 24 + 170 = 194 units up.
        var panel = new SceneObject("GuildPanel", backdrop, rect: true).Fill(40, 210, 40, 110);
        loop.GuildPanel = panel;

        // The record is a fixed 560 by 600 box laid out by hand. From the top: emblem 16 to 136,
        // name to 200, level to 246, bar 256 to 300, members 308 to 350, donation level to 392.
        // The two buttons are placed from the bottom and cover 416 to 496 and 506 to 586, so a new
        // line has to fit between these bands.
        var record = new SceneObject("Record", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 600));
        kit.Picture(record, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        loop.EmblemIcon = GuildEmblemWidgets.Emblem(kit, record, "EmblemIcon", 120);
        loop.EmblemIcon.Owner.Top(new Vector2(120, 120), 16);
        loop.GuildNameText = kit.Title(new SceneObject("GuildNameText", record, rect: true).TopBand(60, down: 140), "", 40);
        loop.LevelText = kit.Title(new SceneObject("LevelText", record, rect: true).TopBand(46, down: 200), "", 32);
        // The bar comes back as the frame to place, while its moving part arrives through the out
        // parameter and is what the loop keeps for showing progress.
        var bar = GuildWidgets.Bar(kit, record, "XpBar", new Vector2(460, 44), out var fill);
        bar.Top(new Vector2(460, 44), 256);
        loop.XpFill = fill;
        loop.XpText = kit.Title(new SceneObject("XpText", bar, rect: true).Fill(), "", 26);
        loop.MembersText = kit.Text(new SceneObject("MembersText", record, rect: true).TopBand(42, down: 308), "", 28);
        loop.DonationLevelText = kit.Text(new SceneObject("DonationLevelText", record, rect: true).TopBand(42, down: 350), "", 28);
        var donate = kit.Button(record, "DonateButton", loop.Translate("GLD222") ?? "Donate", ScreenKit.ButtonColour.Yellow, new Vector2(320, 80));
        donate.Owner.Bottom(new Vector2(320, 80), 104);
        donate.OnClickEvent.AddListener(_ => loop.OnDonateClicked());
        var find = kit.Button(record, "FindGuildsButton", loop.Translate("GLD200") ?? "Guilds", ScreenKit.ButtonColour.Blue, new Vector2(320, 80));
        find.Owner.Bottom(new Vector2(320, 80), 14);
        find.OnClickEvent.AddListener(_ => loop.OnFindClicked());
        var applications = kit.IconButton(record, "ApplicationsButton", "ButtonFriends", 80);
        applications.Owner.TopLeft(new Vector2(80, 80), new Vector2(16, 16));
        applications.OnClickEvent.AddListener(_ => loop.OnApplicationsClicked());
        loop.ApplicationsButton = applications;

        // Starts 600 units in, which is the record's width of 560 plus a gap of 40, and takes
        // whatever width is left.
        var quests = new SceneObject("Quests", panel, rect: true).Fill(600, 0, 0, 0);
        kit.Title(new SceneObject("QuestsTitle", quests, rect: true).TopBand(60), loop.Translate("GLD223") ?? "Guild quests", 38);
        var list = kit.Column(new SceneObject("QuestList", quests, rect: true).Fill(0, 0, 0, 70), "List", spacing: 8);
        for (var i = 0; i < QuestRowCount; i++)
        {
            // The position in QuestRows matches the row's place in the column, because both are
            // filled in the same pass.
            loop.QuestRows.Add(QuestRow(kit, list, i, loop));
        }

        // Shares the list's area exactly, below the 70 units kept for the title, so the text and
        // the rows are meant to be shown one at a time.
        loop.NoQuestsText = kit.Title(new SceneObject("NoQuestsText", quests, rect: true).Fill(0, 0, 0, 70), loop.Translate("GLD224") ?? "", 32);
        // Hidden until the loop turns it on through GuildPanel. The rooms and the spinner hang on
        // the backdrop instead, so they don't disappear with it.
        panel.SetActive(false);
        Rooms(kit, backdrop, loop);
        var spinner = new SceneObject("LoadingAnimation", backdrop, rect: true).Centre(new Vector2(140, 140));
        loop.LoadingAnimation = GuildWidgets.Loading(kit, spinner);
        // The parent has to be the canvas: the notifications widget searches its parent's children
        // for the ribbon and close button it hides while a card is up.
        loop.GuildNotifications = GuildNotificationsBuilder.Build(kit, canvas, loop);
    });

    private static void Rooms(ScreenKit kit, SceneObject backdrop, GuildBehaviour loop)
    {
        // Rooms appear in the order they are created below, so moving a call moves its button.
        // Badges are attached to a room's own object and therefore show and hide with it.
        var strip = kit.Row(new SceneObject("Rooms", backdrop, rect: true).BottomBand(170, up: 24, sides: 40), "Row", spacing: 8);
        loop.QuestsButton = Room(kit, strip, "QuestsButton", kit.ButtonIcon("ButtonQuests"), loop.Translate("GLD401"), loop.OnQuestsClicked);
        loop.QuestsNotificationIcon = CityScene.Badge(kit, loop.QuestsButton.Owner, "BadgeNotification", new Vector2(44, 44));
        loop.DungeonButton = Room(kit, strip, "DungeonButton", kit.Sprite("icons/buildings", "Dungeon"), loop.Translate("GLD402"), loop.OnDungeonClicked);
        loop.DungeonNotificationIcon = CityScene.Badge(kit, loop.DungeonButton.Owner, "BadgeNotification", new Vector2(44, 44));
        loop.HeadQuartersButton = Room(kit, strip, "HeadQuartersButton", kit.Sprite("icons/buildings", "Guild"), loop.Translate("GLD403"), loop.OnHeadquartersClicked);
        loop.HeadquartersNotificationIcon = CityScene.Badge(kit, loop.HeadQuartersButton.Owner, "BadgeNotification", new Vector2(44, 44));
        loop.DonationButton = Room(kit, strip, "DonationButton", kit.CurrencyIcon("GuildCoin"), loop.Translate("GLD404"), loop.OnDonationClicked);
        loop.DonationsNotificationIcon = CityScene.Badge(kit, loop.DonationButton.Owner, "BadgeNotification", new Vector2(44, 44));
        loop.MarketButton = Room(kit, strip, "MarketButton", kit.Sprite("icons/buildings", "Market"), loop.Translate("GLD405"), loop.OnMarketClicked);
        loop.FindButton = Room(kit, strip, "FindButton", kit.ButtonIcon("ButtonSearch"), loop.Translate("GLD406"), loop.OnFindGuildClicked);
        // Shares its handler with FindButton; the two differ in name, label and the reference the
        // loop holds.
        loop.BrowseButton = Room(kit, strip, "BrowseButton", kit.ButtonIcon("ButtonSearch"), loop.Translate("GLD407"), loop.OnFindGuildClicked);
        loop.CreateButton = Room(kit, strip, "CreateButton", kit.ButtonIcon("ButtonPlus"), loop.Translate("GLD408"), loop.OnCreateGuildClicked);
        loop.WarButton = Room(kit, strip, "WarButton", kit.Sprite("icons/badges", "BadgeSkull"), loop.Translate("GLD409"), null);
        loop.RaidButton = Room(kit, strip, "RaidButton", kit.Sprite("icons/buildings", "Raid"), loop.Translate("GLD410"), null);
        loop.SkillTreeButton = Room(kit, strip, "SkillTreeButton", kit.ButtonIcon("ButtonStats"), loop.Translate("GLD411"), null);
        // The click is wired inside Room, so this button works without a reference on the loop.
        var board = Room(kit, strip, "LeaderBoardButton", kit.ButtonIcon("ButtonLeaderboard"), loop.Translate("GLD412"), loop.OnLeaderBoardClicked);
        var chat = Room(kit, strip, "GuildChatButton", kit.ButtonIcon("ButtonChat"), loop.Translate("GLD413"), loop.OnGuildChatClicked);
        // Keeps the scene object rather than the GuildRoomButton, unlike the other rooms stored on
        // the loop.
        loop.GuildChatButton = chat.Owner;
        loop.GuildChatNotificationIcon = CityScene.Badge(kit, chat.Owner, "BadgeNotification", new Vector2(44, 44));
        _ = board;
    }

    /// <summary>
    /// Makes one tile of the strip and returns its GuildRoomButton, through which the caller
    /// reaches the label and the owner. A missing label becomes empty text.
    /// </summary>
    private static GuildRoomButton Room(ScreenKit kit, SceneObject strip, string name, Sprite? icon, string? label, Action? clicked)
    {
        var o = new SceneObject(name, strip, rect: true).Sized(new Vector2(152, 150));
        kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var button = o.AddComponent<ButtonElement>();
        // The icon covers 12 to 96 units from the top. The label band below starts at 150 - 8 - 46
        // = 96, so enlarging either makes them overlap.
        kit.Icon(o, "Icon", icon, new Vector2(84, 84)).Owner.Top(new Vector2(84, 84), 12);
        var text = new SceneObject("Label", o, rect: true).BottomBand(46, up: 8, sides: 8);
        var room = o.AddComponent<GuildRoomButton>();
        room.Label = text;
        room.LabelText = kit.Title(text, label ?? "", 22);
        room.LabelText.Wrap = false;
        // A null handler is accepted and leaves the button without a listener from here.
        if (clicked != null)
        {
            button.OnClickEvent.AddListener(_ => clicked());
        }

        return room;
    }

    /// <summary>
    /// Builds an empty row. GuildQuestRowBehaviour.SetData later fills the texts and the button's
    /// caption.
    /// </summary>
    private static GuildQuestRowBehaviour QuestRow(ScreenKit kit, SceneObject list, int index, GuildBehaviour loop)
    {
        var root = new SceneObject("QuestRow" + index, list, rect: true).Sized(new Vector2(1140, 80));
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildQuestRowBehaviour>();
        // Name and info are offset from the row's middle: the name spans -4 to 36 and the info
        // line -36 to -4, so they meet without overlapping inside the 80 unit height.
        row.NameText = kit.Title(new SceneObject("NameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 40), new Vector2(24, 16)), "", 28, alignment: TextAlignment.MiddleLeft);
        row.InfoText = kit.Text(new SceneObject("InfoText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(640, 32), new Vector2(24, -20)), "", 22, new Rgba(0.85f, 0.87f, 0.9f), TextAlignment.MiddleLeft);
        // Ends 230 units from the right edge, which clears the action button: that one reaches 12
        // + 200 = 212 units in.
        row.StateText = kit.Text(new SceneObject("StateText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(260, 44), new Vector2(-230, 0)), "", 24, new Rgba(0.88f, 0.9f, 0.91f));
        var action = kit.Button(root, "ActionButton", "", ScreenKit.ButtonColour.Green, new Vector2(200, 68));
        action.Owner.At(new Vector2(1, 0.5f), new Vector2(200, 68), new Vector2(-12, 0));
        action.OnClickEvent.AddListener(_ => row.OnActionClicked());
        row.ActionButton = action;
        // A click goes through the row first, which adds the quest it currently holds, so one loop
        // handler serves all rows.
        row.ActionClicked = loop.OnQuestAction;
        // SetData does not activate the row, so whoever fills it must also show it.
        root.SetActive(false);
        return row;
    }
}
