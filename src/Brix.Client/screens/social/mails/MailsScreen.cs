/*
 * Builds the mails popup's object tree in code and wires it to the behaviours that run it. Build
 * makes the window and tab bar, then one page after another, and hands each page and its button to
 * the TabsElement at the same index. The page methods create a tab behaviour, fill its properties
 * with the widgets they lay out and bind the clicks. Row methods build one template per list under
 * an inactive holder, and the lists receive these as their row. No mail data is touched here: the
 * behaviours fill the empty texts later.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>Builds the popup "Mails" with its three pages, the guild's page and their row templates.</summary>
public static class MailsScreen
{
    /// <summary>
    /// The pages area is the window less its insets: 1640 - 40 - 40 = 1560 wide and 980 - 40 - 180
    /// = 760 high. The sizes below have to fit into that.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1640, 980);
    public static readonly Vector2 ListSize = new(620, 600);
    public static readonly Vector2 ListRow = new(580, 120);
    /// <summary>
    /// List and detail stand side by side: 620 + 880 = 1500 of the 1560 available, which leaves a
    /// gap of 60. Widening one means narrowing the other.
    /// </summary>
    public static readonly Vector2 DetailSize = new(880, 600);

    /// <summary>
    /// Matched by index to the builders in Build, so both have to be reordered together.
    /// </summary>
    private static readonly string[] TabCodes = ["FRM033", "FRM034", "FRM035"];

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "MailsCanvas", CityScene.PopupSorting, canvas =>
    {
        var popup = canvas.AddComponent<MailsBehaviour>();
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, WindowSize, popup.Translate("FRM036") ?? "Mails", popup.OnCloseButtonClicked, offset: new Vector2(0, -30));
        popup.CloseButton = closeButton;
        var tabs = window.AddComponent<TabsElement>();
        // The popup moves to the conversations through this reference when a recipient is chosen;
        // without it that switch is silently skipped.
        popup.TabsElement = tabs;
        var bar = kit.Row(new SceneObject("TabBar", window, rect: true).TopBand(80, down: 84), "Buttons", spacing: 16);
        var pages = new SceneObject("Pages", window, rect: true).Fill(40, 40, 40, 180);
        var holder = new SceneObject("Templates", window, rect: true);
        // Keeps the row templates out of sight, since they are parented to the window like real
        // content.
        holder.SetActive(false);
        // The order fixes the tab indices: the conversations page has to stay at index 2, because
        // MailsBehaviour.ConversationsTab names it by number.
        var builders = new Func<TabBehaviour>[] { () => AppMailsPage(kit, pages, holder), () => WritePage(kit, pages, holder), () => ConversationsPage(kit, pages, holder) };
        for (var i = 0; i < builders.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a listener capturing i would see
            // its final value 3 and each of these buttons would open the guild's tab. The copy
            // keeps 0, 1 and 2 apart.
            var index = i;
            var button = kit.Button(bar, "Tab" + i, popup.Translate(TabCodes[i]) ?? TabCodes[i], ScreenKit.ButtonColour.Blue, new Vector2(340, 76));
            button.OnClickEvent.AddListener(() => tabs.OnTabClicked(index));
            var page = builders[i]();
            page.Owner.SetActive(false);
            // Tabs and Buttons are parallel lists: a page and its button are added in the same
            // round so that one index finds both.
            tabs.Tabs.Add(page);
            tabs.Buttons.Add(SocialKit.TabLook(kit, button.Owner));
            // The badge hangs on the tab button but is held by the page, so the page can switch
            // it. The write page matches neither case and gets none.
            if (page is AppMailsTabBehaviour mails)
            {
                mails.NotificationIcon = CityScene.Badge(kit, button.Owner, "BadgeNotification", new Vector2(44, 44));
            }
            else if (page is ConversationsTabBehaviour conversations)
            {
                conversations.NotificationIcon = CityScene.Badge(kit, button.Owner, "BadgeNotification", new Vector2(44, 44));
            }
        }

        // The guild's page: its button shows only for players in a guild.
        var guildButton = kit.Button(bar, "GuildTab", popup.Translate("SOC517") ?? "Guild", ScreenKit.ButtonColour.Blue, new Vector2(340, 76));
        // Three builders give index 3, the value of MailsBehaviour.GuildTab. Another builder in
        // the array would shift this index, and the constant would have to follow.
        var guildIndex = builders.Length;
        guildButton.OnClickEvent.AddListener(() => tabs.OnTabClicked(guildIndex));
        var guildPage = Guild.GuildMailsTabBuilder.Build(kit, pages);
        guildPage.NotificationIcon = CityScene.Badge(kit, guildButton.Owner, "BadgeNotification", new Vector2(44, 44));
        guildPage.NotificationIcon.SetActive(false);
        guildPage.Owner.SetActive(false);
        tabs.Tabs.Add(guildPage);
        tabs.Buttons.Add(SocialKit.TabLook(kit, guildButton.Owner));
        // The guild page is built whether or not the player has a guild; the popup shows or hides
        // only this button each time its tabs open, and again when the backend names a guild.
        popup.GuildTabButton = guildButton;
    });

    /// <summary>
    /// Takes the row as a plain Component so that the mail list and the conversation list can share
    /// it. Their row templates are both of ListRow's size, which the grid is given for its cells.
    /// </summary>
    private static Brix.Client.Screens.Framework.Scroll.ScrollRectWidget LeftList(ScreenKit kit, SceneObject page, Component row)
    {
        var list = ScrollList.Grid(kit, page, "ScrollWidget", ListSize, ListRow, 1, row, 10);
        list.Owner.At(new Vector2(0, 1), ListSize);
        return list;
    }

    private static SceneObject RightPanel(ScreenKit kit, SceneObject page, string name)
    {
        var panel = new SceneObject(name, page, rect: true).At(new Vector2(1, 1), DetailSize);
        kit.Picture(panel, kit.Widget("Panel"), Rgba.White, sliced: true);
        return panel;
    }

    private static Label Empty(ScreenKit kit, SceneObject page, string text, string code)
    {
        // Centres the text over the detail panel, measured from the page's top right corner: (880
        // - 700) / 2 = 90 to the left, and 240 down because (600 - 120) / 2 = 240. The 240 is
        // written out, so a new panel height needs it changed by hand.
        var o = new SceneObject("EmptyText", page, rect: true).At(new Vector2(1, 1), new Vector2(700, 120), new Vector2(-(DetailSize.X - 700) / 2, -240));
        return ScreenKit.Translated(kit.Text(o, text, 32, ScreenKit.TextDark, font: ScreenKit.BodyBoldFont), code);
    }

    /// <summary>
    /// Lays the list on the left, the opened mail on the right and the two bulk actions below. The
    /// 600 high list and the 90 high action row leave 760 - 690 = 70 between them.
    /// </summary>
    private static AppMailsTabBehaviour AppMailsPage(ScreenKit kit, SceneObject pages, SceneObject holder)
    {
        var page = new SceneObject("AppMailsTab", pages, rect: true).Fill();
        var tab = page.AddComponent<AppMailsTabBehaviour>();
        tab.ScrollWidget = LeftList(kit, page, AppMailRow(kit, holder));
        tab.EmptyMailboxText = Empty(kit, page, tab.Translate("FRM009") ?? "No mails", "FRM009");
        tab.AllPanel = RightPanel(kit, page, "AllPanel");
        // The mail's content has its own object inside the panel, so it can be hidden while the
        // panel's frame stays.
        tab.MailPanel = new SceneObject("MailPanel", tab.AllPanel, rect: true).Fill(30, 30, 30, 30);
        tab.NameText = kit.Title(new SceneObject("NameText", tab.MailPanel, rect: true).TopBand(60), string.Empty, 38, ScreenKit.TextDark);
        tab.BodyText = kit.Paragraph(tab.MailPanel, "BodyText", string.Empty, new Vector2(800, 200), 28);
        // The label's parent is placed, not the label itself. This relies on Paragraph putting the
        // label into an object of its own; otherwise the whole mail panel would be moved and
        // resized.
        tab.BodyText.Owner.Parent!.At(new Vector2(0.5f, 1), new Vector2(800, 200), new Vector2(0, -80));
        tab.RewardsPanel = new SceneObject("RewardsPanel", tab.MailPanel, rect: true).At(new Vector2(0.5f, 0), new Vector2(800, 160), new Vector2(0, 120));
        tab.RewardsContainer = kit.Row(tab.RewardsPanel, "RewardsContainer", spacing: 16);
        tab.VIPRewardSlotWithBadge = VipSlot(kit, tab.RewardsPanel);
        // This line covers 15 to 95 from the panel's bottom and the claim button below covers 10
        // to 100, so showing both at once would draw one over the other.
        tab.ClaimedText = kit.Title(new SceneObject("ClaimedText", tab.MailPanel, rect: true).BottomBand(80, up: 15), tab.Translate("FRM018") ?? "Claimed", 32, new Rgba(0.2f, 0.55f, 0.2f, 1f));
        tab.ClaimButton = kit.Button(tab.MailPanel, "ClaimButton", tab.Translate("FRM037") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(300, 90));
        tab.ClaimButton.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 90), new Vector2(0, 10));
        tab.ClaimButton.OnClickEvent.AddListener(tab.OnClaimClicked);
        var actions = kit.Row(new SceneObject("Actions", page, rect: true).At(new Vector2(0.5f, 0), new Vector2(1500, 90)), "Row", spacing: 30);
        tab.ClaimAllButton = kit.Button(actions, "ClaimAllButton", tab.Translate("FRM038") ?? "Claim all", ScreenKit.ButtonColour.Green, new Vector2(340, 86));
        tab.ClaimAllButton.OnClickEvent.AddListener(tab.OnClaimAll);
        tab.DeleteClaimedButton = kit.Button(actions, "DeleteClaimedButton", tab.Translate("FRM039") ?? "Delete claimed", ScreenKit.ButtonColour.Red, new Vector2(340, 86));
        tab.DeleteClaimedButton.OnClickEvent.AddListener(tab.OnDeleteClaimed);
        return tab;
    }

    /// <summary>
    /// The slot starts hidden and is a child of the rewards panel, not of the row that holds the
    /// other rewards, so it has to be switched on separately.
    /// </summary>
    private static VIPRewardSlotWithBadge VipSlot(ScreenKit kit, SceneObject parent)
    {
        var o = new SceneObject("VIPRewardSlotWithBadge", parent, rect: true).Sized(new Vector2(150, 150));
        var holder = o.AddComponent<VIPRewardSlotWithBadge>();
        holder.RewardSlotContainer = new SceneObject("RewardSlotContainer", o, rect: true).Fill();
        // The badge sits on the slot's top corner, over the icon, so the share reads as the VIP one.
        kit.Icon(o, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(56, 56)).Owner.At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-8, -8));
        o.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Builds the template for one system mail. Across the row the icon ends at 18 + 84 = 102, the
    /// texts run from 118 to 448, and the delete button starts at 580 - 18 - 64 = 498, so a longer
    /// name field has 50 to grow into.
    /// </summary>
    private static AppMailBehaviour AppMailRow(ScreenKit kit, SceneObject holder)
    {
        var o = new SceneObject("AppMailRow", holder, rect: true).Sized(ListRow);
        kit.Picture(o, kit.Widget("Panel"), Rgba.White, sliced: true);
        var row = o.AddComponent<AppMailBehaviour>();
        row.Kit = kit;
        row.SelectedImage = Selection(kit, o);
        row.IconImage = kit.Icon(o, "IconImage", kit.Sprite("icons/buildings", "Mail"), new Vector2(84, 84));
        row.IconImage.Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(18, 0));
        row.MailNameText = kit.Title(new SceneObject("MailNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(330, 44), new Vector2(118, 20)), string.Empty, 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // The time follows its label at one word's spacing, whatever the label's length in the language.
        var expiry = new SceneObject("Expiry", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(330, 36), new Vector2(118, -24));
        var line = expiry.AddComponent<HorizontalLayoutGroup>();
        (line.Spacing, line.ChildAlignment, line.ControlChildWidth) = (8, TextAlignment.MiddleLeft, true);
        // The label, the spacing and the value start at 140 + 8 + 180 = 328, inside the 330 wide
        // line; the layout group then controls the two widths.
        row.ExpiresText = kit.Text(new SceneObject("ExpiresText", expiry, rect: true).Sized(new Vector2(140, 36)), string.Empty, 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        row.ExpiresValueText = kit.Text(new SceneObject("ExpiresValueText", expiry, rect: true).Sized(new Vector2(180, 36)), string.Empty, 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        var click = o.AddComponent<ButtonElement>();
        // The target graphic is looked up on the row's own object, so the panel picture has to be
        // put there before this line.
        click.EngineButton.TargetGraphic = o.GetComponent<Image>();
        // The handler receives its row as an argument. Capturing the local row instead would tie
        // the click to this template, whichever row of the list was pressed.
        GearKit.Bind<ButtonElement, AppMailBehaviour>(click, r => r.OnAppMailClicked());
        row.DeleteButton = GearKit.Bind<ButtonElement, AppMailBehaviour>(kit.IconButton(o, "DeleteButton", "ButtonClose", 64), r => r.OnDeleteClicked());
        row.DeleteButton.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-18, 0));
        // A locked twin at exactly the delete button's place and size. The two cover each other,
        // so a row should show one of them at a time.
        row.DeleteDisabledButton = kit.IconButton(o, "DeleteDisabledButton", "ButtonClose", 64);
        row.DeleteDisabledButton.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-18, 0));
        row.DeleteDisabledButton.Lock(LockType.Default, null, false, null);
        row.NotificationImage = SocialKit.NewBadge(kit, o);
        row.RewardNotificationImage = CityScene.Badge(kit, o, "BadgeExclamation", new Vector2(44, 44), new Vector2(90, 4));
        return row;
    }

    private static SceneObject Selection(ScreenKit kit, SceneObject row)
    {
        // Negative insets let the highlight stand out 6 on each side, so a 580 by 120 row gets a
        // 592 by 132 frame.
        var selected = new SceneObject("SelectedImage", row, rect: true).Fill(-6, -6, -6, -6);
        kit.Picture(selected, kit.Widget("PanelInset"), new Rgba(1, 0.8f, 0.2f, 0.45f), sliced: true);
        selected.SetActive(false);
        return selected;
    }

    /// <summary>
    /// This page has no detail panel, so its list is centred and wider than the others. It leaves
    /// EmptyMailboxText unset and reports an empty list through EmptyNote.
    /// </summary>
    private static MailsWriteTabBehaviour WritePage(ScreenKit kit, SceneObject pages, SceneObject holder)
    {
        var page = new SceneObject("WriteTab", pages, rect: true).Fill();
        var tab = page.AddComponent<MailsWriteTabBehaviour>();
        var (o, icon, name, detail) = SocialKit.PlayerRow(kit, holder, "RecipientRow");
        var row = o.AddComponent<RecipientBehaviour>();
        row.PlayerIcon = icon;
        row.RecipientNameText = name;
        row.LastActivityText = detail;
        SocialKit.RowButton<RecipientBehaviour>(kit, o, "WriteButton", row.Translate("FRM040") ?? "Write", ScreenKit.ButtonColour.Green, 30, r => r.OnRecipientClicked(), "ButtonMail");
        tab.ScrollWidget = SocialKit.List(kit, page, new Vector2(1220, 600), row);
        tab.ScrollWidget.Owner.At(new Vector2(0.5f, 1), new Vector2(1220, 600));
        // The note is attached to the list's object, so the list has to exist first.
        tab.EmptyNote = EmptyListNote.Build(kit, tab.ScrollWidget.Owner, "FRM028", 1100, ScreenKit.TextLight);
        return tab;
    }

    /// <summary>
    /// Puts the conversation list on the left and the opened conversation, with its input line, on
    /// the right. Two behaviours share the page: the tab holds the list, and
    /// ConversationMailsBehaviour holds the bubbles and the text field.
    /// </summary>
    private static ConversationsTabBehaviour ConversationsPage(ScreenKit kit, SceneObject pages, SceneObject holder)
    {
        var page = new SceneObject("ConversationsTab", pages, rect: true).Fill();
        var tab = page.AddComponent<ConversationsTabBehaviour>();
        tab.ScrollWidget = LeftList(kit, page, ConversationRow(kit, holder));
        tab.EmptyMailboxText = Empty(kit, page, tab.Translate("FRM009") ?? "No mails", "FRM009");
        tab.RightPanel = RightPanel(kit, page, "RightPanel");
        var open = new SceneObject("ConversationMails", tab.RightPanel, rect: true).Fill(20, 20, 20, 20);
        var mails = open.AddComponent<ConversationMailsBehaviour>();
        tab.ConversationMailsBehaviour = mails;
        var bubbles = new SceneObject("Bubbles", holder, rect: true);
        // Inside the insets the panel is 840 by 560. The bubbles take the upper 430 and the input
        // line the lowest 95, which leaves 35 between them.
        mails.ScrollWidget = ScrollList.Grid(kit, open, "ScrollRect", new Vector2(840, 430), new Vector2(800, 150), 1, Bubble(kit, bubbles), 10);
        mails.ScrollWidget.Owner.At(new Vector2(0.5f, 1), new Vector2(840, 430));
        var field = new SceneObject("BodyInputField", open, rect: true).At(new Vector2(0, 0), new Vector2(460, 90), new Vector2(0, 5));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        mails.BodyInputField = field.AddComponent<TextField>();
        // Uses the write popup's limit so that a mail typed here may be as long as one typed
        // there.
        mails.BodyInputField.CharacterLimit = WriteMailBehaviour.MaxBodyLength;
        mails.BodyInputField.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(16, 8, 16, 8), string.Empty, 26, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        var send = kit.Button(open, "SendButton", tab.Translate("FRM041") ?? "Send", ScreenKit.ButtonColour.Green, new Vector2(150, 90));
        // Along the 840 wide line the field ends at 460, this button covers 480 to 630 and the
        // reply button 645 to 835. Changing one width means moving its neighbours.
        send.Owner.At(new Vector2(1, 0), new Vector2(150, 90), new Vector2(-210, 5));
        send.OnClickEvent.AddListener(mails.OnSendClicked);
        var reply = kit.Button(open, "ReplyButton", tab.Translate("FRM042") ?? "Reply", ScreenKit.ButtonColour.Blue, new Vector2(190, 90));
        reply.Owner.At(new Vector2(1, 0), new Vector2(190, 90), new Vector2(-5, 5));
        // Reply goes to the tab, while send goes to the mails behaviour, which owns the text
        // field.
        reply.OnClickEvent.AddListener(tab.OnReplyClicked);
        return tab;
    }

    /// <summary>
    /// Builds the template for one conversation. The avatar ends at 14 + 96 = 110 and the texts run
    /// from 126 to 426, just short of the reply mark.
    /// </summary>
    private static ConversationBehaviour ConversationRow(ScreenKit kit, SceneObject holder)
    {
        var o = new SceneObject("ConversationRow", holder, rect: true).Sized(ListRow);
        kit.Picture(o, kit.Widget("Panel"), Rgba.White, sliced: true);
        var row = o.AddComponent<ConversationBehaviour>();
        row.SelectedImage = Selection(kit, o);
        row.PlayerIcon = SocialKit.Avatar(kit, o, 96);
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(14, 0));
        row.RecipientNameText = kit.Title(new SceneObject("RecipientNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(300, 44), new Vector2(126, 20)), string.Empty, 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        row.DateText = kit.Text(new SceneObject("DateText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(300, 36), new Vector2(126, -24)), string.Empty, 22, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        var click = o.AddComponent<ButtonElement>();
        click.EngineButton.TargetGraphic = o.GetComponent<Image>();
        GearKit.Bind<ButtonElement, ConversationBehaviour>(click, r => r.OnConversationClicked());
        // The delete button sits in a group of its own, so the row can show or hide it by
        // switching this one object.
        row.SelectedButtons = new SceneObject("SelectedButtons", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-10, 0));
        GearKit.Bind<ButtonElement, ConversationBehaviour>(kit.IconButton(row.SelectedButtons, "DeleteButton", "ButtonClose", 64), r => r.OnDeleteClicked());
        row.NotificationImage = SocialKit.NewBadge(kit, o);
        // The mark covers 432 to 480 and the button group 490 to 570, so both can be visible
        // together.
        row.ReplyImage = new SceneObject("ReplyImage", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(48, 48), new Vector2(-100, 0));
        kit.Picture(row.ReplyImage, kit.Sprite("icons/buttons", "ButtonMail"), new Rgba(1, 1, 1, 0.8f));
        return row;
    }

    // The bubble's frame is drawn inside its rect: the text keeps clear of the frame, not just of the rect's edge.
    public const float BubbleSides = 34;
    /// <summary>
    /// With both margins taken off, a 560 by 110 bubble leaves 492 by 82 for its text.
    /// </summary>
    public const float BubbleEnds = 14;

    /// <summary>
    /// One template serves both directions, with a left and a right panel of which the row fills
    /// what it needs. In height the date band, a panel and its bottom margin take 30 + 110 + 4 =
    /// 144 of the 150.
    /// </summary>
    private static ConversationMailBehaviour Bubble(ScreenKit kit, SceneObject holder)
    {
        var o = new SceneObject("MailBubble", holder, rect: true).Sized(new Vector2(800, 150));
        var bubble = o.AddComponent<ConversationMailBehaviour>();
        // The date stands on the list's dark panel, outside the bubbles: light, at the mail rows' date size.
        bubble.DateValueText = kit.Text(new SceneObject("DateValueText", o, rect: true).TopBand(30), string.Empty, 22, ScreenKit.TextLight);
        bubble.BodyPanel = new SceneObject("BodyPanel", o, rect: true).At(new Vector2(0, 0), new Vector2(560, 110), new Vector2(0, 4));
        kit.Picture(bubble.BodyPanel, kit.Widget("Panel"), new Rgba(0.85f, 0.93f, 1f, 1f), sliced: true);
        bubble.BodyText = kit.Text(new SceneObject("BodyText", bubble.BodyPanel, rect: true).Fill(BubbleSides, BubbleEnds, BubbleSides, BubbleEnds), string.Empty, 24, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // Two panels of 560 in an 800 wide row overlap by 320 in the middle, so a row should show
        // only one of them.
        bubble.ReplyPanel = new SceneObject("ReplyPanel", o, rect: true).At(new Vector2(1, 0), new Vector2(560, 110), new Vector2(0, 4));
        kit.Picture(bubble.ReplyPanel, kit.Widget("Panel"), new Rgba(0.9f, 1f, 0.85f, 1f), sliced: true);
        bubble.ReplyText = kit.Text(new SceneObject("ReplyText", bubble.ReplyPanel, rect: true).Fill(BubbleSides, BubbleEnds, BubbleSides, BubbleEnds), string.Empty, 24, ScreenKit.TextDark, TextAlignment.MiddleRight);
        return bubble;
    }
}
