/*
 * Creates the popup's object tree in code and hands the parts to GuildHeadquartersBehaviour, which
 * fills and toggles them later. Build adds the behaviour first, then the record, the lists and the
 * overlays, storing references on it and tying clicks to its methods; the private helpers make the
 * repeated pieces. Guild texts start empty and optional parts start hidden, so activation decides
 * what is seen. Positions are fixed numbers that depend on one another, so moving one band means
 * checking its neighbours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the headquarters: the guild's record on the left, members or news on the right, the own guild's actions below.</summary>
public static class GuildHeadquartersBuilder
{
    /// <summary>
    /// The record is 560 wide and starts at the left edge, so this leaves a gap of 40 before the
    /// lists. The behaviour gets the same value through popup.ListsLeft.
    /// </summary>
    public const float ListsLeft = 600;

    // Small enough for the longest name a guild may take (twenty wide letters) to fit the tab.
    private const float NewsCaptionMinSize = 12;
    /// <summary>
    /// Shared by both row templates, the list cells, the empty-list notes and the behaviour's
    /// RowWidth. The columns in MemberRow and NewsRow are placed for a width of 1000.
    /// </summary>
    private static readonly Vector2 RowSize = new(1000, 80);

    /// <summary>
    /// The behaviour is added before the window because the title and close button already need it.
    /// Captions are translated once, while building, with an English fallback where Translate
    /// returns null.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildHeadquartersCanvas", GuildScreens.PopupSorting, canvas =>
    {
        var popup = canvas.AddComponent<GuildHeadquartersBehaviour>();
        var size = new Vector2(1700, 980);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD403") ?? "Headquarters", popup.OnCloseButtonClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);

        // The bands below are measured from this panel's top and must fit its height of 820: name
        // 140 to 200, short description 200 to 280, level 290 to 334, bar 340 to 380, three text
        // lines within 392 to 520, role 530 to 574. The lowest 100 belong to the leave button or a
        // membership offer.
        var info = new SceneObject("InfoPanel", body, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 820));
        kit.Picture(info, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        popup.InfoPanel = info;
        popup.EmblemIcon = GuildEmblemWidgets.Emblem(kit, info, "EmblemIcon", 120);
        popup.EmblemIcon.Owner.Top(new Vector2(120, 120), 16);
        popup.GuildNameText = kit.Title(Band(info, 60, 140), "", 38);
        popup.ShortDescriptionPanel = Band(info, 80, 200);
        popup.GuildShortDescText = kit.Text(new SceneObject("Text", popup.ShortDescriptionPanel, rect: true).Fill(0, 0, 60, 0), "", 24, ScreenKit.TextDark);
        // The description is the guild's own text, so tags in it are shown as typed and not
        // interpreted.
        popup.GuildShortDescText.RichText = false;
        var readMore = kit.IconButton(popup.ShortDescriptionPanel, "ReadMoreText", "ButtonPlus", 52);
        readMore.Owner.At(new Vector2(1, 0.5f), new Vector2(52, 52));
        readMore.OnClickEvent.AddListener(_ => popup.OnShowDescriptionClicked());
        // Despite the name this is the plus button's object; DrawInfo shows it only when the plain
        // description is longer than 50 characters.
        popup.ReadMoreText = readMore.Owner;
        popup.GuildLevelText = kit.Title(Band(info, 44, 290), "", 30);
        var levelInfo = kit.IconButton(info, "LevelInfoButton", "ButtonInfo", 56);
        levelInfo.Owner.At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-40, -284));
        levelInfo.OnClickEvent.AddListener(_ => popup.OnLevelInfoClicked());
        var bar = GuildWidgets.Bar(kit, info, "XpBar", new Vector2(460, 40), out var fill);
        bar.Top(new Vector2(460, 40), 340);
        popup.XpFill = fill;
        popup.XpText = kit.Title(new SceneObject("XpText", bar, rect: true).Fill(), "", 24);
        popup.GuildDonationText = kit.Text(Band(info, 40, 392), "", 26, ScreenKit.TextDark);
        popup.GuildDungeonText = kit.Text(Band(info, 40, 436), "", 26, ScreenKit.TextDark);
        popup.GuildLanguageText = kit.Text(Band(info, 40, 480), "", 26, ScreenKit.TextDark);
        popup.ModeText = kit.Title(Band(info, 44, 530), "", 28, ScreenKit.TextGold);
        // The icon's top offset of 524 plus half its size of 56 gives 552, the middle of the 44
        // high role band that starts at 530.
        popup.GuildRoleIcon = GuildMembersKit.RoleIcon(kit, info, 56);
        // On the role's line, before its name.
        popup.GuildRoleIcon.Owner.At(new Vector2(0.5f, 1), new Vector2(56, 56), new Vector2(-110, -524));
        // Raised by 110 to clear the button below, which ends 100 from the bottom: 16 of margin
        // and 84 of height. RedrawButtons hides the whole panel when none of its three buttons is
        // allowed.
        var buttonsPanel = new SceneObject("ButtonsPanel", info, rect: true).BottomBand(100, up: 110);
        popup.ButtonsPanel = buttonsPanel;
        var buttons = kit.Row(buttonsPanel, "Row", spacing: 24);
        popup.MessagesButton = kit.IconButton(buttons, "MessagesButton", "ButtonMail", 90);
        popup.MessagesButton.OnClickEvent.AddListener(_ => popup.OnSendMessageClicked());
        popup.ApplicationsButton = kit.IconButton(buttons, "ApplicationsButton", "ButtonFriends", 90);
        popup.ApplicationsButton.OnClickEvent.AddListener(_ => popup.OnApplicationsClicked());
        popup.EditButton = kit.IconButton(buttons, "EditButton", "ButtonEdit", 90);
        popup.EditButton.OnClickEvent.AddListener(_ => popup.OnEditGuildClicked());
        popup.LeaveButton = kit.Button(info, "LeaveButton", popup.Translate("GLD424") ?? "Leave", ScreenKit.ButtonColour.Red, new Vector2(300, 84));
        popup.LeaveButton.Owner.Bottom(new Vector2(300, 84), 16);
        popup.LeaveButton.OnClickEvent.AddListener(_ => popup.OnLeaveClicked());
        MembershipButtons(kit, info, popup);

        // The whole description over the record's lines; its close button brings the short line back.
        popup.DescriptionPanel = new SceneObject("DescriptionPanel", info, rect: true).TopBand(380, 200, 12);
        // The panel reaches from 200 to 580 and so covers the bands from the short description
        // down to the role, which ends at 574.
        kit.Picture(popup.DescriptionPanel, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        popup.GuildDescText = kit.Text(new SceneObject("Text", popup.DescriptionPanel, rect: true).Fill(20, 16, 70, 16), "", 24, ScreenKit.TextLight);
        popup.GuildDescText.RichText = false;
        popup.GuildDescText.Wrap = true;
        var hide = kit.IconButton(popup.DescriptionPanel, "HideDescriptionButton", "ButtonClose", 56);
        hide.Owner.At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-34, -34));
        hide.OnClickEvent.AddListener(_ => popup.OnHideDescriptionClicked());
        popup.DescriptionPanel.SetActive(false);

        var lists = new SceneObject("Lists", body, rect: true).Fill(ListsLeft, 0, 0, 0);
        popup.ListsPanel = lists;
        popup.ListsLeft = ListsLeft;
        popup.RowWidth = RowSize.X;
        var tabs = new SceneObject("Tabs", lists, rect: true).TopBand(80);
        var members = kit.Button(tabs, "MembersButton", popup.Translate("GLD425") ?? "Members", ScreenKit.ButtonColour.Blue, new Vector2(300, 76));
        members.Owner.At(new Vector2(0, 0.5f), new Vector2(300, 76));
        members.OnClickEvent.AddListener(_ => popup.OnMembersClicked());
        popup.MembersTab = Social.SocialKit.TabLook(kit, members.Owner);
        var news = kit.Button(tabs, "NewsButton", "", ScreenKit.ButtonColour.Blue, new Vector2(300, 76));
        popup.NewsButton = news;
        popup.NewsButtonText = news.Text;
        // The caption carries the guild's name: a long name shrinks it rather than breaking it over two lines.
        ScreenKit.OneLine(news.Text!, NewsCaptionMinSize);
        popup.NewsButton.Owner.At(new Vector2(0, 0.5f), new Vector2(300, 76), new Vector2(320, 0));
        popup.NewsButton.OnClickEvent.AddListener(_ => popup.OnNewsClicked());
        popup.NewsTab = Social.SocialKit.TabLook(kit, popup.NewsButton.Owner);
        popup.GuildMembersText = kit.Title(new SceneObject("GuildMembersText", tabs, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 60)), "", 30);

        // The parent is inactive, so the two template rows under it are not shown themselves; the
        // lists are given them as patterns for their cells.
        var templates = new SceneObject("Templates", lists, rect: true);
        templates.SetActive(false);
        // Both lists fill the same area, so only one may be active; the behaviour's tab methods
        // switch the two panels together.
        popup.MembersList = RowList(kit, lists, "MembersPanel", MemberRow(kit, templates));
        popup.MembersPanel = popup.MembersList.Owner;
        popup.NewsList = RowList(kit, lists, "NewsPanel", NewsRow(kit, templates));
        popup.NewsPanel = popup.NewsList.Owner;
        popup.MembersNote = EmptyListNote.Build(kit, popup.MembersPanel, string.Empty, RowSize.X, ScreenKit.TextDark);
        popup.NewsNote = EmptyListNote.Build(kit, popup.NewsPanel, "GLD655", RowSize.X, ScreenKit.TextDark);
        popup.NewsPanel.SetActive(false);
        popup.LoadingAnimation = new SceneObject("LoadingAnimation", lists, rect: true).Centre(new Vector2(120, 120));
        GuildWidgets.Loading(kit, popup.LoadingAnimation);
        // Must start inactive: the behaviour takes an active animation for a running load and
        // would ignore both tabs.
        popup.LoadingAnimation.SetActive(false);
        popup.LeaderBoardButton = kit.IconButton(tabs, "LeaderBoardButton", "ButtonLeaderboard", 76);
        popup.LeaderBoardButton.Owner.At(new Vector2(1, 0.5f), new Vector2(76, 76), new Vector2(-220, 0));
        popup.LeaderBoardButton.OnClickEvent.AddListener(_ => popup.OnLeaderBoardClicked());
        // The arrow points where the lists grow: over the record, and back.
        popup.FullScrollOnButton = FullScrollButton(kit, tabs, "FullScrollOnButton", popup);
        // The same arrow on the same spot, turned half round. It starts hidden because the lists
        // open beside the record, not over it.
        popup.FullScrollOffButton = FullScrollButton(kit, tabs, "FullScrollOffButton", popup);
        popup.FullScrollOffButton.Transform.LocalRotation = 180;
        popup.FullScrollOffButton.SetActive(false);
        LevelInfo(kit, window, popup);
        popup.JoinAnimation = new SceneObject("JoinAnimation", window, rect: true).Fill();
        // The shade fills the window and takes pointer hits, so the controls beneath get no clicks
        // while it is active.
        kit.Picture(popup.JoinAnimation, null, ScreenKit.Shade).RaycastTarget = true;
        GuildWidgets.Loading(kit, new SceneObject("Spinner", popup.JoinAnimation, rect: true).Centre(new Vector2(120, 120))).Show();
        popup.JoinAnimation.SetActive(false);
    });

    /// <summary>Another guild's offer, where the own guild's leave button sits: join, apply, withdraw or invitation only.</summary>
    private static void MembershipButtons(ScreenKit kit, SceneObject info, GuildHeadquartersBehaviour popup)
    {
        // The four offers share the size and place of the leave button, so no more than one of the
        // five should be active at a time.
        var size = new Vector2(300, 84);
        popup.JoinButton = Offer(kit, info, "JoinButton", popup.Translate("GLD204") ?? "Join", ScreenKit.ButtonColour.Green, size, popup.OnJoinClicked);
        popup.ApplyButton = Offer(kit, info, "ApplyButton", popup.Translate("GLD206") ?? "Apply", ScreenKit.ButtonColour.Green, size, popup.OnApplyClicked);
        popup.CancelApplyButton = Offer(kit, info, "CancelApplyButton", popup.Translate("GLD552") ?? "Withdraw", ScreenKit.ButtonColour.Red, size, popup.OnCancelApplyClicked);
        // This one only informs: no click method is passed, and the button is locked as well.
        popup.InvitationOnlyButton = Offer(kit, info, "InvitationOnlyButton", popup.Translate("GLD032") ?? "Invite only", ScreenKit.ButtonColour.Grey, size, null);
        popup.InvitationOnlyButton.Lock(LockType.Default, null, false, null);
        // Starts at the same height as ButtonsPanel. RedrawButtons shows that panel for the own
        // guild only, while the requirement belongs to another guild's offer, so the two need not
        // share the space.
        var requirement = new SceneObject("RequirementPanel", info, rect: true).BottomBand(44, up: 110, sides: 20);
        kit.Text(new SceneObject("RequirementLabel", requirement, rect: true).Fill(0, 0, 160, 0), popup.Translate("GLD553") ?? "Required stage", 24, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        popup.GuildRequirementText = kit.Title(new SceneObject("GuildRequirementText", requirement, rect: true).At(new Vector2(1, 0.5f), new Vector2(150, 44)), "", 28, ScreenKit.TextGold);
        popup.RequirementPanel = requirement;
        requirement.SetActive(false);
    }

    /// <summary>
    /// Makes one offer button, hidden until the behaviour shows it. A null click leaves it without
    /// a listener; otherwise the event's argument is dropped so that a plain method can be passed.
    /// </summary>
    private static TextButtonElement Offer(ScreenKit kit, SceneObject info, string name, string label, ScreenKit.ButtonColour colour, Vector2 size, Action? click)
    {
        var button = kit.Button(info, name, label, colour, size);
        button.Owner.Bottom(size, 16);
        if (click != null)
        {
            button.OnClickEvent.AddListener(_ => click());
        }

        button.Owner.SetActive(false);
        return button;
    }

    /// <summary>
    /// One line of the record: its height, then its distance from the parent's top, with 20 kept
    /// free at the sides. Band(info, 44, 290) therefore covers 290 to 334.
    /// </summary>
    private static SceneObject Band(SceneObject parent, float height, float down) => new SceneObject("Line", parent, rect: true).TopBand(height, down, 20);

    /// <summary>A scrolling list under the tabs, its rows the list's width.</summary>
    private static ScrollRectWidget RowList(ScreenKit kit, SceneObject lists, string name, Component row)
    {
        // The top inset of 96 clears the 80 high tabs and leaves 16 between.
        var list = new SceneObject(name, lists, rect: true).Fill(0, 0, 0, 96);
        // Cells are 80 high with 8 between them and 8 at both ends, so ten rows need 800 + 72 + 16
        // = 888. The cell size must match the template's, which is why both use RowSize.
        return ScrollList.Vertical(kit, list, 0.35f).Cells(row, RowSize, new Vector2(0, 8), new ScrollRectPadding { Top = 8, Bottom = 8 });
    }

    private static SceneObject FullScrollButton(ScreenKit kit, SceneObject tabs, string name, GuildHeadquartersBehaviour popup)
    {
        var button = kit.IconButton(tabs, name, "ButtonBack", 64);
        button.Owner.At(new Vector2(1, 0.5f), new Vector2(64, 64), new Vector2(-352, 0));
        // Turned about its centre, so both arrows stand on one place.
        button.Owner.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        // Both arrows call this one method without saying which was clicked, so the direction has
        // to come from the behaviour's own state.
        button.OnClickEvent.AddListener(_ => popup.OnFullScrollClicked());
        return button.Owner;
    }

    /// <summary>The levels' table over the window, with its own close button.</summary>
    private static void LevelInfo(ScreenKit kit, SceneObject window, GuildHeadquartersBehaviour popup)
    {
        var panel = new SceneObject("LevelInfoPanel", window, rect: true).Centre(new Vector2(760, 860));
        // Takes pointer hits, so clicks on the table do not reach the record or the lists under
        // it.
        kit.Picture(panel, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true).RaycastTarget = true;
        kit.Title(new SceneObject("Title", panel, rect: true).TopBand(60, 16, 20), popup.Translate("GLD652") ?? "Guild levels", 34);
        var close = kit.IconButton(panel, "LevelInfoCloseButton", "ButtonClose", 56);
        close.Owner.At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-36, -36));
        close.OnClickEvent.AddListener(_ => popup.OnLevelInfoCloseClicked());
        // The area is 700 wide and 750 high, 860 less 20 and 90. Twenty lines of 34 with 2 between
        // take 718 and fit; a twenty-first would need 754 and spill over.
        var lines = kit.Column(new SceneObject("Lines", panel, rect: true).Fill(30, 20, 30, 90), "Column", spacing: 2);
        for (var i = 0; i < 20; i++)
        {
            var line = kit.Text(new SceneObject("Line" + i, lines, rect: true).Sized(new Vector2(700, 34)), "", 24, ScreenKit.TextLight, TextAlignment.MiddleLeft);
            line.RichText = false;
            popup.LevelInfoLines.Add(line);
        }

        panel.SetActive(false);
        popup.LevelInfoPanel = panel;
    }

    /// <summary>
    /// Builds the pattern for a member's row; the parent handed in is the hidden Templates object.
    /// Across the width of 1000 the columns are role icon 14 to 74, avatar 82 to 154, name 164 to
    /// 454, level 460 to 580, role 590 to 770 and activity 786 to 986, so widening one pushes into
    /// the next.
    /// </summary>
    private static GuildMemberRowBehaviour MemberRow(ScreenKit kit, SceneObject list)
    {
        var root = new SceneObject("MemberRow", list, rect: true).Sized(RowSize);
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildMemberRowBehaviour>();
        root.AddComponent<ButtonElement>().OnClickEvent.AddListener(_ => row.OnClicked());
        row.GuildRoleIcon = GuildMembersKit.RoleIcon(kit, root, 60);
        row.GuildRoleIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(14, 0));
        row.PlayerIcon = Social.SocialKit.Avatar(kit, root, 72);
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(82, 0));
        // A long name shrinks in the room left of the level instead of running under it.
        row.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(290, 44), new Vector2(164, 0)), "", 28, alignment: TextAlignment.MiddleLeft);
        row.PlayerNameText.RichText = false;
        row.PlayerNameText.AutoSize = true;
        row.PlayerNameText.MinSize = 20;
        row.PlayerNameText.MaxSize = 28;
        row.LevelText = kit.Text(new SceneObject("LevelText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(120, 44), new Vector2(460, 0)), "", 24, ScreenKit.TextLight);
        row.RoleText = kit.Text(new SceneObject("RoleText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(180, 44), new Vector2(590, 0)), "", 24, ScreenKit.TextGold);
        row.ActivityText = kit.Text(new SceneObject("ActivityText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 44), new Vector2(-14, 0)), "", 22, ScreenKit.TextLight);
        return row;
    }

    /// <summary>
    /// Builds the pattern for a news row, also under Templates. The title takes 20 to 760 and the
    /// activity text 786 to 986, which leaves 26 between them.
    /// </summary>
    private static GuildNewsRowBehaviour NewsRow(ScreenKit kit, SceneObject list)
    {
        var root = new SceneObject("NewsRow", list, rect: true).Sized(RowSize);
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildNewsRowBehaviour>();
        // A faint sheet set 4 in from the row's edges. It is created before the texts and is no
        // raycast target, so it takes no pointer hits from the row.
        var second = new SceneObject("SecondBg", root, rect: true).Fill(4);
        kit.Picture(second, kit.Widget("PanelInset"), new Rgba(1, 1, 1, 0.25f), sliced: true).RaycastTarget = false;
        row.SecondBg = second;
        row.TitleText = kit.Text(new SceneObject("TitleText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(740, 60), new Vector2(20, 0)), "", 24, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        row.TitleText.RichText = false;
        row.LastActivityText = kit.Text(new SceneObject("LastActivityText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 44), new Vector2(-14, 0)), "", 22, ScreenKit.TextLight);
        return row;
    }
}
