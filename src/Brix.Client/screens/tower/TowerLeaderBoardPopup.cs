/*
 * Builds the tower ranking window and keeps two TowerLeaderBoardPage tabs behind one set of
 * properties. Build makes the whole object tree once: window, tab bar, a shared row template, then
 * a button and a page for each tab. A tab button calls ShowTab, which hands the index to
 * TabsElement; the page itself runs its query when it is shown, so the popup holds no rows of its
 * own. Properties such as Rows, MyRow and Offset read through Page and give an empty value while
 * no page is current. Row clicks come back as events and open the player's details.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// "TowerLeaderBoard": the players ranked by their highest tower floor, among the player's friends or among all
/// players, one tab page each on the popup's tab bar.
/// </summary>
public sealed class TowerLeaderBoardPopup : TabbedPopupBehaviour<ScreenProperties>
{
    public const int VisibleRows = 6;
    public const int FriendsTab = 0;
    public const int GlobalTab = 1;
    public const float PinHeight = TowerLeaderBoardPage.PinHeight;
    public const float RowHeight = 100;
    public const float RowSpacing = 10;

    public override PopupId PopupId => Popup.TowerLeaderBoard;

    protected override bool IsFromPrefab => true;

    /// <summary>The bar's buttons, in page order.</summary>
    public List<TextButtonElement> Tabs { get; } = new();

    /// <summary>
    /// Only pages already added to the tabs element are found, in tab order; before Build has set
    /// TabsElement the sequence is empty.
    /// </summary>
    public IEnumerable<TowerLeaderBoardPage> Pages => TabsElement?.Tabs.OfType<TowerLeaderBoardPage>() ?? [];

    public int Tab => TabsElement?.CurrentTab ?? FriendsTab;

    /// <summary>The page shown now.</summary>
    public TowerLeaderBoardPage? Page => TabsElement is { } tabs && tabs.CurrentTab >= 0 && tabs.CurrentTab < tabs.Tabs.Count ? tabs.Tabs[tabs.CurrentTab] as TowerLeaderBoardPage : null;

    /// <summary>Replaces every page's query; none (offline) never queries.</summary>
    public Action<string, Action<(List<TowerLeaderBoardData> Rows, int MyRank)?>>? Query
    {
        // Reaches the pages that exist at the time of the call and starts no download, so a page
        // uses the new query the next time it is shown. Setting null sends each page back to its
        // own DefaultQuery.
        set
        {
            foreach (var page in Pages)
            {
                page.Query = value;
            }
        }
    }

    /// <summary>
    /// Read afresh through Page on each access, so a value taken before a tab change belongs to the
    /// earlier page.
    /// </summary>
    public ScrollRectWidget? ScrollWidget => Page?.ScrollWidget;

    public TowerLeaderBoardRowBehaviour? MyRow => Page?.MyRow;

    public IReadOnlyList<TowerLeaderBoardRowBehaviour> Cells => Page?.Cells ?? [];

    public IReadOnlyList<TowerLeaderBoardData> Rows => Page?.Rows ?? [];

    public float DefaultHeight => Page?.DefaultHeight ?? 0;

    public float ListHeight => Page?.ListHeight ?? 0;

    public int Offset => Page?.Offset ?? 0;

    public void ShowTab(int tab) => TabsElement?.OnTabClicked(tab);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // TowerLeaderBoardRowBehaviour.OnClicked triggers this event only for rows with data, so
        // the pinned summary row never gets here.
        EventAggregator?.Register<TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent>(OnPlayerRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        // Must name the same event and handler as RegisterEvents for the pair to cancel out.
        EventAggregator?.Unregister<TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent>(OnPlayerRowClicked);
    }

    /// <summary>
    /// Passes the player's own id along with the clicked player; it is 0 when there is no game
    /// context.
    /// </summary>
    private void OnPlayerRowClicked(TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent e) =>
        RankingPlayerDetail.Open(this, e.Data.Player, (GameContext as GameContext)?.PlayerModel.GetPlayerDetailData().Id ?? 0);

    /// <summary>
    /// Creation order matters here: TabsElement and the shared cell must exist before the loop
    /// fills them in, and the popup component must be on the root before its Translate is used.
    /// </summary>
    public static TowerLeaderBoardPopup Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<TowerLeaderBoardPopup>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 1040));
        window.Centre(new Vector2(1100, 1040));
        animator.Content = window;
        kit.Header(window, popup.Translate("TWR007") ?? "Tower ranking", code: "TWR007");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<TowerLeaderBoardPopup>(p => p.OnCloseButtonClicked());
        var tabs = window.AddComponent<TabsElement>();
        popup.TabsElement = tabs;
        var pages = new SceneObject("Pages", window, rect: true).Fill();
        // The bar comes after the pages so that no page covers its buttons.
        var bar = kit.Row(new SceneObject("Tabs", window, rect: true).TopBand(90, down: 110), "TabButtons", spacing: 30);
        var holder = new SceneObject("Templates", window, rect: true);
        // The inactive holder keeps the sample row off the screen, while both pages' lists are
        // given it as their cell.
        holder.SetActive(false);
        var cell = TowerLeaderBoardRowBehaviour.Build(holder, kit, "Row", popup.Translate("TWR010") ?? "Floor");
        // Each turn adds one button and one page, so a button's place in tabs.Buttons equals its
        // page's place in tabs.Tabs. That place must also equal the tab constant, because ShowTab
        // passes the constant and Page uses CurrentTab as an index: friends first at 0, global
        // second at 1. Swapping the entries alone would make each button open the other page.
        foreach (var (code, tab) in new[] { ("TWR008", FriendsTab), ("TWR009", GlobalTab) })
        {
            var button = kit.Button(bar, "Tab" + tab, popup.Translate(code) ?? code, ScreenKit.ButtonColour.Blue, new Vector2(300, 80));
            // The loop variable is new on each turn, so each button keeps its own tab number.
            button.Bind<TowerLeaderBoardPopup>(p => p.ShowTab(tab));
            popup.Tabs.Add(button);
            tabs.Buttons.Add(SocialKit.TabLook(kit, button.Owner));
            var page = new SceneObject(tab == FriendsTab ? "TowerFriendsLeaderBoard" : "TowerGlobalLeaderBoard", pages, rect: true).Fill();
            TowerLeaderBoardPage behaviour = tab == FriendsTab ? page.AddComponent<TowerFriendsLeaderBoard>() : page.AddComponent<TowerGlobalLeaderBoard>();
            Fill(behaviour, page, kit, cell, popup.Translate("TWR010") ?? "Floor");
            // Both pages fill the same area, so they start inactive and do not cover each other.
            page.SetActive(false);
            tabs.Tabs.Add(behaviour);
        }

        return popup;
    }

    private static void Fill(TowerLeaderBoardPage page, SceneObject owner, ScreenKit kit, Component cell, string floorCaption)
    {
        // The list hangs from its top edge, so a pinned own row shortens it from below.
        var list = new SceneObject("List", owner, rect: true).At(new Vector2(0.5f, 1), new Vector2(980, 730), new Vector2(0, -210));
        // The 40 on the left centres the 900 wide rows in the 980 wide list. Each row takes 110
        // with its spacing. The page's Init reads the list's 730 as its DefaultHeight, so a pinned
        // row leaves 730 - 155 = 575.
        page.ScrollWidget = ScrollList.Vertical(kit, list)
            .Cells(cell, new Vector2(900, RowHeight), new Vector2(0, RowSpacing), new ScrollRectPadding { Left = 40, Top = 10, Bottom = 10 });
        page.EmptyNote = EmptyListNote.Build(kit, list, "ARN218", 900, ScreenKit.TextLight);
        // The summary row takes the room the shortened list leaves, as wide as the list's rows.
        var mine = new SceneObject("MyRowPlace", owner, rect: true).At(new Vector2(0.5f, 0), new Vector2(900, 100), new Vector2(0, 150));
        // The summary row and the stale note share this one place, and the page never wants both:
        // a failed reload hides the row before showing the note, and a good answer hides the note
        // before deciding on the row.
        page.MyRow = TowerLeaderBoardRowBehaviour.Build(mine, kit, "MyRow", floorCaption);
        page.MyRow.Owner.Fill();
        page.MyRow.Owner.SetActive(false);
        page.StaleNote = EmptyListNote.Build(kit, mine, "ARN218", 900, ScreenKit.TextDark);
        page.StaleNote.Owner.Fill();
    }
}
