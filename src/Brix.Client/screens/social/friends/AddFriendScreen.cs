/*
 * Assembles the popup's scene objects and wires them to its behaviours, keeping no state beyond
 * two fixed sizes. Build works from top to bottom: window, search band, tab band, then the two
 * list pages, which share one place and are switched by AddFriendBehaviour. Clicks are bound to
 * methods of the popup and its parts, and the widgets are stored in their properties so that they
 * can be updated later. Each row method builds one template under a hidden holder, and Build hands
 * it to the list of its page.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>Builds the popup "AddFriend": the search part, the page buttons and the two list parts with their row templates.</summary>
public static class AddFriendScreen
{
    public static readonly Vector2 WindowSize = new(1320, 980);
    /// <summary>
    /// Room for one page. Pages begin 310 below the window's top, and 310 + 600 = 910 leaves 70 of
    /// the window's 980 free at the bottom.
    /// </summary>
    private static readonly Vector2 ListSize = new(1220, 600);

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "AddFriendCanvas", CityScene.PopupSorting + 2, canvas =>
    {
        // Added before the window is built, because the title's translation and the close handler
        // both come from the popup.
        var popup = canvas.AddComponent<AddFriendBehaviour>();
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, WindowSize, popup.Translate("SOC002") ?? "Add friends", popup.OnCloseButtonClicked, offset: new Vector2(0, -30));
        popup.CloseButton = closeButton;

        // The band starts 104 down and is 90 high, so it ends at 194, ten short of the tab band at
        // 204. Moving one band means moving those below it.
        var search = new SceneObject("FindFriend", window, rect: true).TopBand(90, down: 104, sides: 60);
        var finder = popup.FindFriendBehaviour = search.AddComponent<FindFriendBehaviour>();
        var field = new SceneObject("InputField", search, rect: true).At(new Vector2(0, 0.5f), new Vector2(640, 80), new Vector2(0, 0));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        var input = field.AddComponent<TextField>();
        // Room for a new player's name ("RandomPlayer" and five digits), one longer than a chosen name may be.
        input.CharacterLimit = 17;
        input.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(20, 0, 20, 0), "", 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // The event's argument is dropped because OnEndEdit takes none; the finder gets the field
        // itself through InputField.
        input.OnEndEdit.AddListener(_ => finder.OnEndEdit());
        finder.InputField = input;
        var find = kit.Button(search, "FindButton", popup.Translate("SOC012") ?? "Find", ScreenKit.ButtonColour.Blue, new Vector2(220, 80), "ButtonSearch");
        // The field takes the first 640 from the left edge, so 670 leaves a gap of 30 before the
        // button.
        find.Owner.At(new Vector2(0, 0.5f), new Vector2(220, 80), new Vector2(670, 0));
        find.OnClickEvent.AddListener(finder.OnFindClicked);
        // Starts empty; RefreshCount fills it when the popup opens.
        popup.CountText = kit.Title(new SceneObject("CountText", search, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 80), new Vector2(0, 0)), "", 32, ScreenKit.TextDark);

        var tabs = kit.Row(new SceneObject("Pages", window, rect: true).TopBand(90, down: 204, sides: 60), "Row", spacing: 30);
        var recommendedTab = kit.Button(tabs, "RecommendedButton", popup.Translate("SOC010") ?? "Recommended", ScreenKit.ButtonColour.Blue, new Vector2(360, 84));
        recommendedTab.OnClickEvent.AddListener(popup.OnRecommendedClicked);
        // The button carries the click, while the object returned by TabLook carries the selected
        // look that the popup switches in its Show and Hide helpers.
        popup.RecommendedTab = SocialKit.TabLook(kit, recommendedTab.Owner);
        var requestsTab = kit.Button(tabs, "RequestsButton", popup.Translate("SOC011") ?? "Requests", ScreenKit.ButtonColour.Blue, new Vector2(360, 84));
        requestsTab.OnClickEvent.AddListener(popup.OnRequestsClicked);
        popup.RequestsTab = SocialKit.TabLook(kit, requestsTab.Owner);
        // The badge sits on the tab button, not on the requests page, so it can be seen while the
        // other page is showing.
        popup.NotificationIcon = CityScene.Badge(kit, requestsTab.Owner, "BadgeNotification", new Vector2(50, 50));

        var holder = new SceneObject("Templates", window, rect: true);
        // The holder is switched off so that the templates under it do not appear in the window.
        // It has to exist before the row methods below are called.
        holder.SetActive(false);
        var recommendedPage = Page(window, "RecommendedFriends");
        var recommended = popup.RecommendedFriendsBehaviour = recommendedPage.AddComponent<RecommendedFriendsBehaviour>();
        recommended.Parent = popup;
        recommended.ScrollWidget = SocialKit.List(kit, recommendedPage, ListSize, RecommendedRow(kit, holder));
        recommended.ScrollWidget.Owner.At(new Vector2(0.5f, 1), ListSize, Vector2.Zero);
        recommended.LoadingAnimation = SocialKit.Loading(kit, recommended.ScrollWidget.Owner);
        // The note is given 1220 - 120 = 1100 of width, which keeps its text narrower than the
        // list.
        recommended.EmptyNote = EmptyListNote.Build(kit, recommended.ScrollWidget.Owner, "SOC031", ListSize.X - 120, ScreenKit.TextLight);

        var requestsPage = Page(window, "FriendRequests");
        var requests = popup.FriendRequestsBehaviour = requestsPage.AddComponent<FriendRequestsBehaviour>();
        requests.Parent = popup;
        // The 110 taken off the height makes room for the button at the bottom: the list gets 490
        // and the button 90, which leaves a gap of 20.
        requests.ScrollWidget = SocialKit.List(kit, requestsPage, ListSize - new Vector2(0, 110), RequestRow(kit, holder));
        requests.ScrollWidget.Owner.At(new Vector2(0.5f, 1), ListSize - new Vector2(0, 110), Vector2.Zero);
        requests.LoadingAnimation = SocialKit.Loading(kit, requests.ScrollWidget.Owner);
        requests.EmptyNote = EmptyListNote.Build(kit, requests.ScrollWidget.Owner, "SOC032", ListSize.X - 120, ScreenKit.TextLight);
        requests.DeleteAllButton = kit.Button(requestsPage, "DeleteAllButton", popup.Translate("SOC015") ?? "Reject all", ScreenKit.ButtonColour.Red, new Vector2(340, 90));
        requests.DeleteAllButton.Owner.At(new Vector2(0.5f, 0), new Vector2(340, 90), new Vector2(0, 0));
        requests.DeleteAllButton.OnClickEvent.AddListener(requests.OnDeleteAllClicked);
    });

    /// <summary>
    /// Both pages get the same size and place at the top centre of the window, so they would
    /// overlap if both were active.
    /// </summary>
    private static SceneObject Page(SceneObject window, string name) =>
        new SceneObject(name, window, rect: true).At(new Vector2(0.5f, 1), ListSize, new Vector2(0, -310));

    private static RecommendedFriendRowBehaviour RecommendedRow(ScreenKit kit, SceneObject holder)
    {
        var (o, icon, name, detail) = SocialKit.PlayerRow(kit, holder, "RecommendedFriendRow");
        var row = o.AddComponent<RecommendedFriendRowBehaviour>();
        (row.PlayerIcon, row.PlayerNameText, row.PowerText) = (icon, name, detail);
        // Here the icon alone takes the tap, whereas a request row takes it on its root object.
        var tap = icon.Owner.AddComponent<ButtonElement>();
        tap.EngineButton.TargetGraphic = icon.Owner.GetComponent<Image>();
        // The handler receives its row as an argument. Capturing the local row instead would tie
        // the tap to this template and not to the row that was tapped.
        GearKit.Bind<ButtonElement, RecommendedFriendRowBehaviour>(tap, r => r.OnPlayerIconClicked());
        row.SendRequestButton = SocialKit.RowButton<RecommendedFriendRowBehaviour>(kit, o, "SendRequestButton", row.Translate("SOC008") ?? "Add friend", ScreenKit.ButtonColour.Green, 30, r => r.OnSendRequestClicked(), "ButtonPlus", 320);
        return row;
    }

    private static FriendRequestRowBehaviour RequestRow(ScreenKit kit, SceneObject holder)
    {
        var (o, icon, name, detail) = SocialKit.PlayerRow(kit, holder, "FriendRequestRow");
        var row = o.AddComponent<FriendRequestRowBehaviour>();
        (row.PlayerIcon, row.PlayerNameText, row.PowerText) = (icon, name, detail);
        // The tap button sits on the row's root, so its target graphic is the Image that PlayerRow
        // is expected to have put there.
        var tap = o.AddComponent<ButtonElement>();
        tap.EngineButton.TargetGraphic = o.GetComponent<Image>();
        GearKit.Bind<ButtonElement, FriendRequestRowBehaviour>(tap, r => r.OnClicked());
        // In this row type SendRequestButton holds the Accept button; the Reject button below is
        // bound to its handler but not stored.
        row.SendRequestButton = SocialKit.RowButton<FriendRequestRowBehaviour>(kit, o, "AcceptButton", row.Translate("SOC013") ?? "Accept", ScreenKit.ButtonColour.Green, 30, r => r.OnAcceptRequestClicked());
        // The position of 270, against 30 for Accept, keeps the two buttons apart in the row.
        SocialKit.RowButton<FriendRequestRowBehaviour>(kit, o, "RejectButton", row.Translate("SOC014") ?? "Reject", ScreenKit.ButtonColour.Red, 270, r => r.OnRejectRequestClicked());
        row.NotificationIcon = SocialKit.NewBadge(kit, o);
        return row;
    }
}
