/*
 * Lays out the finder popup and connects its controls to GuildFindBehaviour. Build makes the
 * window, the search bar, the heading, two row lists of the same make, the invitations panel and
 * the loading widget, and stores them in the popup's properties, through which its methods reach
 * them. List and Row make the guild rows; Invitations and InvitationRow make those of received
 * invitations. Rows start hidden with blank guild texts, to be filled by the behaviours. Places
 * are fixed numbers, so a changed width has to be checked against its neighbours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the finder popup: the search bar with the language filter, the heading of results and six guild rows.</summary>
public static class GuildFindBuilder
{
    /// <summary>
    /// Three sets of six rows are built up front. A set of guild rows needs 6 × 104 + 5 × 4 = 644
    /// in height; a seventh would make it 752, more than the 940 high window leaves below its top
    /// 110 and the heading's 154.
    /// </summary>
    public const int RowCount = 6;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildFindCanvas", GuildScreens.PopupSorting, canvas =>
    {
        // Added before its children, since their texts come from its Translate and their clicks
        // call its methods. The texts after ?? stand in when Translate gives null.
        var popup = canvas.AddComponent<GuildFindBehaviour>();
        var size = new Vector2(1500, 940);
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("GLD200") ?? "Guilds", popup.OnCloseButtonClicked, headerWidth: 560);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);

        var bar = new SceneObject("SearchBar", body, rect: true).TopBand(96);
        var field = new SceneObject("SearchInputField", bar, rect: true).At(new Vector2(0, 0.5f), new Vector2(540, 84));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        var text = field.AddComponent<TextField>();
        // Wider than the 16 characters a search allows, so a name that is too long can be typed;
        // OnSearchEndEdit and Search are what turn it down.
        text.CharacterLimit = 24;
        text.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(20, 0, 20, 0), "", 32, new Rgba(0.25f, 0.2f, 0.18f), TextAlignment.MiddleLeft);
        var placeholder = kit.Text(new SceneObject("Placeholder", field, rect: true).Fill(20, 0, 20, 0), popup.Translate("GLD201") ?? "", 30, new Rgba(0.25f, 0.2f, 0.18f, 0.5f), TextAlignment.MiddleLeft);
        text.Placeholder = placeholder;
        // Ending an edit only checks the length and may lock the find button; it does not start a
        // search.
        text.OnEndEdit.AddListener(popup.OnSearchEndEdit);
        popup.SearchInputField = text;
        var find = kit.Button(bar, "FindSearchButton", popup.Translate("GLD202") ?? "Find", ScreenKit.ButtonColour.Blue, new Vector2(240, 84), "ButtonSearch");
        find.Owner.At(new Vector2(0, 0.5f), new Vector2(240, 84), new Vector2(560, 0));
        find.OnClickEvent.AddListener(_ => popup.OnFindClicked());
        popup.FindSearchButton = find;
        var cancel = kit.Button(bar, "CancelSearchButton", popup.Translate("GUI012") ?? "Cancel", ScreenKit.ButtonColour.Grey, new Vector2(240, 84));
        // Same place and size as the find button. ResetSearchPanel and Search switch one of the
        // two on and the other off, so they must keep sharing the slot.
        cancel.Owner.At(new Vector2(0, 0.5f), new Vector2(240, 84), new Vector2(560, 0));
        cancel.OnClickEvent.AddListener(_ => popup.OnCancelSearchClicked());
        popup.CancelSearchButton = cancel;
        // Wide enough that the lock mark in its corner leaves the label clear.
        var create = kit.Button(bar, "CreateGuildButton", popup.Translate("GLD312") ?? "Found", ScreenKit.ButtonColour.Yellow, new Vector2(360, 84));
        create.Owner.At(new Vector2(1, 0.5f), new Vector2(360, 84));
        create.OnClickEvent.AddListener(_ => popup.OnCreateGuildClicked());
        popup.CreateGuildButton = create;

        // The heading sits on the cream body, not on a dark row, so it takes the dark label colour.
        popup.ResultForText = kit.Text(new SceneObject("ResultForText", body, rect: true).TopBand(50, down: 104), "", 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // Both lists fill the same area, and the popup's Redraw turns one on and the other off.
        popup.GuildRecommendedRowsBehaviour = List(kit, body, "Rows", popup);
        popup.SearchResults = List(kit, body, "SearchResults", popup);

        popup.EmptyNote = EmptyListNote.Build(kit, body, "GLD208", 1200, ScreenKit.TextDark, 34);
        var invitations = kit.IconButton(bar, "InvitationsButton", "ButtonMail", 84);
        // The bar runs from the left: field 0 to 540, find or cancel 560 to 800, this button 820
        // to 904, language 920 to 1004. The founding button hangs on the right edge instead.
        invitations.Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(820, 0));
        var language = kit.IconButton(bar, "LanguageButton", "ButtonLanguage", 84);
        language.Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(920, 0));
        language.OnClickEvent.AddListener(_ => popup.OnLanguageClicked());
        BuildLanguageFilter(kit, body, popup);
        invitations.OnClickEvent.AddListener(_ => popup.OnInvitationsClicked());
        popup.InvitationsButton = invitations;
        // Made after the search bar and the lists because it lies over them.
        popup.InvitationsList = Invitations(kit, body, popup);
        var spinner = new SceneObject("LoadingAnimation", window, rect: true).Centre(new Vector2(120, 120));
        // The popup's busy check reads this widget, so it has to be in place before the first
        // download.
        popup.LoadingAnimation = GuildWidgets.Loading(kit, spinner);
        // Only closing is passed in as a callback; a picked language reaches the popup through the
        // LanguageSelected event.
        popup.LanguagePopup = Social.PlayerProfileScreen.LanguageList(kit, window, popup.Translate("SOC026") ?? "Language", popup.Translate("GUI012") ?? "Cancel", popup.OnLanguageClosed);
        popup.LanguagePopup.IsGuildPopup = true;
    });

    // The picked language at the right of the heading row, with the button that drops it.
    private static void BuildLanguageFilter(ScreenKit kit, SceneObject body, GuildFindBehaviour popup)
    {
        // 104 down and 50 high are the heading's own numbers, which keep the two on one row.
        var panel = new SceneObject("CancelLanguagePanel", body, rect: true).At(new Vector2(1, 1), new Vector2(440, 50), new Vector2(0, -104));
        // The right margin of 64 holds the 50 wide button and a gap of 14.
        popup.CurrentLanguageText = kit.Title(new SceneObject("CurrentLanguageText", panel, rect: true).Fill(0, 0, 64, 0), "", 30, ScreenKit.TextDark, TextAlignment.MiddleRight);
        ScreenKit.OneLine(popup.CurrentLanguageText);
        var cancel = kit.IconButton(panel, "CancelLanguageButton", "ButtonClose", 50);
        cancel.Owner.At(new Vector2(1, 0.5f), new Vector2(50, 50));
        cancel.OnClickEvent.AddListener(_ => popup.OnCancelLanguageClicked());
        popup.CancelLanguagePanel = panel;
        // Hidden until a language other than GlobalLanguage is picked.
        panel.SetActive(false);
    }

    private static GuildRecommendedRowsBehaviour List(ScreenKit kit, SceneObject body, string name, GuildFindBehaviour popup)
    {
        // The 154 at the top is the heading's 104 down plus its height of 50, so the rows begin
        // right below it.
        var holder = new SceneObject(name, body, rect: true).Fill(0, 0, 0, 154);
        var rows = holder.AddComponent<GuildRecommendedRowsBehaviour>();
        var list = kit.Column(holder, "List", spacing: 4);
        for (var i = 0; i < RowCount; i++)
        {
            rows.Rows.Add(Row(kit, list, i, popup));
        }

        return rows;
    }

    /// <summary>
    /// Builds one guild row, 1380 wide. From the left: emblem 12 to 102, name and description 112
    /// to 532, level 540 to 690, members 690 to 840, language 840 to 965. The buttons are placed
    /// from the right edge: decline covers 970 to 1150 and join 1164 to 1364, so only 5 are free
    /// between language and decline.
    /// </summary>
    private static GuildRecommendedRowBehaviour Row(ScreenKit kit, SceneObject list, int index, GuildFindBehaviour popup)
    {
        var root = new SceneObject("GuildRow" + index, list, rect: true).Sized(new Vector2(1380, 104));
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildRecommendedRowBehaviour>();
        var tap = root.AddComponent<ButtonElement>();
        // Needs the Picture call above to have run, since the tap target is the Image it puts on
        // the row.
        tap.EngineButton.TargetGraphic = root.GetComponent<Image>();
        tap.OnClickEvent.AddListener(_ => row.OnRowClicked());
        // Built without touch, so the emblem has no button of its own and its pictures take no
        // raycasts; a tap on it is left to the row.
        row.EmblemIcon = GuildEmblemWidgets.Emblem(kit, root, "EmblemIcon", 90);
        row.EmblemIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(12, 0));
        row.GuildNameText = kit.Title(new SceneObject("GuildNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 48), new Vector2(112, 22)), "", 34, alignment: TextAlignment.MiddleLeft);
        row.GuildDescriptionText = kit.Text(new SceneObject("GuildDescriptionText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 40), new Vector2(112, -24)), "", 26, alignment: TextAlignment.MiddleLeft);
        // Counts and language move left so an invitation's two buttons fit beside them, "Decline" on one line.
        row.GuildLevelValueText = Stat(kit, root, "GuildLevel", popup.Translate("GLD209") ?? "Level", 540);
        row.GuildMembersValueText = Stat(kit, root, "GuildMembers", popup.Translate("GLD210") ?? "Members", 690);
        row.GuildLanguageText = kit.Text(new SceneObject("GuildLanguageText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(125, 44), new Vector2(840, 0)), "", 26, new Rgba(0.88f, 0.9f, 0.91f));
        // "All languages" is wider than the column: it shrinks rather than breaking inside its words.
        ScreenKit.OneLine(row.GuildLanguageText, 16);
        var reject = kit.Button(root, "RejectButton", popup.Translate("GLD211") ?? "Decline", ScreenKit.ButtonColour.Red, new Vector2(180, 76));
        reject.Owner.At(new Vector2(1, 0.5f), new Vector2(180, 76), new Vector2(-230, 0));
        reject.OnClickEvent.AddListener(_ => row.OnRejectClicked());
        row.RejectButton = reject;
        // No label is fixed here, because a press accepts, applies or joins depending on the guild
        // the row holds by then.
        var join = kit.Button(root, "JoinButton", "", ScreenKit.ButtonColour.Green, new Vector2(200, 76));
        join.Owner.At(new Vector2(1, 0.5f), new Vector2(200, 76), new Vector2(-16, 0));
        join.OnClickEvent.AddListener(_ => row.OnJoinClicked());
        row.JoinButton = join;
        // The popup makes the requests for its rows, so each of them goes through the one busy
        // check and wait.
        row.JoinClicked = popup.Join;
        row.RejectClicked = popup.Reject;
        // Hidden from the start, so a list without data shows no blank rows.
        root.SetActive(false);
        return row;
    }

    /// <summary>The received invitations over the finder's rows, with their own way back.</summary>
    private static GuildInvitationsBehaviour Invitations(ScreenKit kit, SceneObject body, GuildFindBehaviour popup)
    {
        // Fills the whole body, search bar included, which is why the panel carries its own back
        // button.
        var panel = new SceneObject("InvitationsList", body, rect: true).Fill();
        // Takes raycasts so that taps on the panel do not reach the bar and the rows under it.
        kit.Picture(panel, kit.Widget("PanelInset"), Rgba.White, sliced: true).RaycastTarget = true;
        var list = panel.AddComponent<GuildInvitationsBehaviour>();
        kit.Title(new SceneObject("InvitationsTitle", panel, rect: true).TopBand(64, down: 10), popup.Translate("GLD554") ?? "Invitations", 36, ScreenKit.TextDark);
        var back = kit.Button(panel, "InvitationsBackButton", popup.Translate("GUI044") ?? "Back", ScreenKit.ButtonColour.Grey, new Vector2(220, 64));
        back.Owner.TopRight(new Vector2(220, 64), new Vector2(14, 10));
        back.OnClickEvent.AddListener(_ => popup.OnInvitationsBackClicked());
        // The title and the back button both end at 10 + 64 = 74, so a top margin of 90 leaves 16
        // below them. Six rows need 6 × 96 + 5 × 10 = 626 in height.
        var rows = kit.Column(new SceneObject("Rows", panel, rect: true).Fill(20, 10, 20, 90), "List", spacing: 10);
        for (var i = 0; i < RowCount; i++)
        {
            list.Rows.Add(InvitationRow(kit, rows, i, popup));
        }

        list.EmptyNote = EmptyListNote.Build(kit, panel, "GLD555", 1200, ScreenKit.TextDark);
        // Stays hidden until OnInvitationsClicked shows it; opening the popup hides it again.
        panel.SetActive(false);
        return list;
    }

    /// <summary>
    /// Builds one invitation row, 1340 wide. Name and description cover 24 to 544, level 570 to
    /// 730, members 740 to 900, decline 944 to 1114 and the open button 1126 to 1326. The row has
    /// no accept button: besides declining, it only opens.
    /// </summary>
    private static GuildInvitationRowBehaviour InvitationRow(ScreenKit kit, SceneObject list, int index, GuildFindBehaviour popup)
    {
        var root = new SceneObject("InvitationRow" + index, list, rect: true).Sized(new Vector2(1340, 96));
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildInvitationRowBehaviour>();
        row.GuildNameText = kit.Title(new SceneObject("GuildNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 44), new Vector2(24, 20)), "", 32, alignment: TextAlignment.MiddleLeft);
        // Markup typed into a guild's name is shown as plain characters and cannot restyle the
        // row; the description below is treated alike.
        row.GuildNameText.RichText = false;
        row.GuildDescriptionText = kit.Text(new SceneObject("GuildDescriptionText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 36), new Vector2(24, -22)), "", 22, new Rgba(0.85f, 0.87f, 0.9f), TextAlignment.MiddleLeft);
        row.GuildDescriptionText.RichText = false;
        (row.GuildLevelText, row.GuildLevelValueText) = InvitationStat(kit, root, "GuildLevel", 570);
        (row.GuildMembersText, row.GuildMembersValueText) = InvitationStat(kit, root, "GuildMembers", 740);
        var reject = kit.Button(root, "RejectButton", popup.Translate("GLD211") ?? "Decline", ScreenKit.ButtonColour.Red, new Vector2(170, 72));
        reject.Owner.At(new Vector2(1, 0.5f), new Vector2(170, 72), new Vector2(-226, 0));
        reject.OnClickEvent.AddListener(_ => row.OnRejectClicked());
        var open = kit.Button(root, "OpenButton", popup.Translate("GLD556") ?? "View", ScreenKit.ButtonColour.Green, new Vector2(200, 72));
        open.Owner.At(new Vector2(1, 0.5f), new Vector2(200, 72), new Vector2(-14, 0));
        open.OnClickEvent.AddListener(_ => row.OnOpenClicked());
        root.SetActive(false);
        return row;
    }

    /// <summary>
    /// Hands back the caption as well as the value, both blank, so the row can write both. Stat
    /// writes its caption at once and returns the value alone.
    /// </summary>
    private static (Label Label, Label Value) InvitationStat(ScreenKit kit, SceneObject root, string name, float x)
    {
        var box = new SceneObject(name, root, rect: true).At(new Vector2(0, 0.5f), new Vector2(160, 86), new Vector2(x, 0));
        var label = kit.Text(new SceneObject(name + "Text", box, rect: true).TopBand(34), "", 22, new Rgba(0.8f, 0.82f, 0.85f));
        return (label, kit.Title(new SceneObject(name + "ValueText", box, rect: true).BottomBand(48), "", 30));
    }

    /// <summary>
    /// Makes a caption over a value in a box 150 wide: bands of 36 and 50 in a height of 90 leave 4
    /// between them. The caption stays as written here, so only the value label is returned for the
    /// row to fill.
    /// </summary>
    private static Label Stat(ScreenKit kit, SceneObject root, string name, string label, float x)
    {
        var box = new SceneObject(name, root, rect: true).At(new Vector2(0, 0.5f), new Vector2(150, 90), new Vector2(x, 0));
        kit.Text(new SceneObject(name + "Text", box, rect: true).TopBand(36), label, 22, new Rgba(0.8f, 0.82f, 0.85f));
        return kit.Title(new SceneObject(name + "ValueText", box, rect: true).BottomBand(50), "", 32);
    }
}
