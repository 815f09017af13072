/*
 * Runs the quests popup and decides which of its four pages is shown. Build creates the window,
 * the three tab buttons and the pages, and hands the pages to a TabsElement. Opening the popup,
 * clicking a tab and the end of the initial quests while it is open all go through SelectTab,
 * which picks the page, shows or hides the tab bar and recolours the buttons. Pages are stored in
 * the order of the QuestType values, so one number serves as tab index and as set. The pages draw
 * their own rows and badges.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The quests popup: a page per set (daily, weekly, monthly; the initial quests alone while they last), each with
/// its main quest, its quests in the order ready, in progress, claimed, and the time to its reset.
/// </summary>
public sealed class DailyQuestsBehaviour : PopupBehaviour<DailyQuestsBehaviour.OpenProperties>
{
    public override PopupId PopupId => Popup.DailyQuestsPopup;

    public ScreenKit? Kit { get; set; }

    /// <summary>The four pages; tab index i shows the set whose value is i (daily, weekly, monthly, initial).</summary>
    public TabsElement? TabsElement { get; set; }

    /// <summary>The tab buttons with their badges, one per regular set, in set order.</summary>
    public List<(ButtonElement Button, SceneObject Badge)> Tabs { get; } = new();

    public SceneObject? TabBar { get; set; }

    /// <summary>
    /// Null when the current index lies outside the list or the tab is of another type. The
    /// properties below then fall back to the daily set, to null or to an empty list.
    /// </summary>
    public DailyQuestsTabBehaviour? Page => TabsElement is { } tabs && tabs.CurrentTab >= 0 && tabs.CurrentTab < tabs.Tabs.Count ? tabs.Tabs[tabs.CurrentTab] as DailyQuestsTabBehaviour : null;

    public QuestType Shown => Page?.QuestType ?? QuestType.Daily;

    public DailyQuestRowBehaviour? MainQuest => Page?.MainQuest;

    public Label? ResetText => Page?.ResetText;

    public IReadOnlyList<DailyQuestRowBehaviour> Rows => Page?.Rows ?? [];

    /// <summary>"tab" names the set to show; anything else (case matters) shows the daily quests.</summary>
    public static int TabOf(UnknownPopupProperties properties) => properties.Get("tab") switch
    {
        "Weekly" => 1,
        "Monthly" => 2,
        "Initial" => 3,
        _ => 0,
    };

    /// <summary>The quest order of a page: ready to claim, in progress, claimed.</summary>
    public static int Compare(IDailyQuestsModel quests, DailyQuestData x, DailyQuestData y)
    {
        // Claimed is tested first, so a claimed quest ranks last even if it still reports ready.
        // Quests of one rank compare as equal, and List.Sort does not promise to keep their former
        // order.
        int Rank(DailyQuestData q) => q.SessionData.IsClaimed ? 2 : q.IsReadyToClaim ? 0 : 1;
        return Rank(x).CompareTo(Rank(y));
    }

    /// <summary>
    /// When the popup is already open, it is activated again with the new tab but without the
    /// opening animation.
    /// </summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties) =>
        ActivateView(new OpenProperties { Tab = TabOf(properties), WithoutOpenAnimation = IsActive });

    /// <summary>Shows the page of a regular set; the initial quests keep their own page while they last.</summary>
    public void SelectTab(int tab)
    {
        // Without a game this is false, and the regular sets are used.
        var initial = CityGame.Of(this)?.DailyQuestsModelReadOnly.IsUsingInitialQuests == true;
        // During the initial quests the requested tab is ignored. Otherwise it is clamped to the
        // three regular pages, so -1 gives 0 and 5 gives 2.
        TabsElement?.OnTabClicked(initial ? (int)QuestType.Initial : Math.Clamp(tab, 0, 2));
        TabBar?.SetActive(!initial);
        // Must follow the page change, because the colours are taken from the page that is current
        // now.
        ColourTabs();
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        TabsElement?.OnActivateParent();
        // Opening without properties lands on tab 0, the daily quests.
        SelectTab(properties?.Tab ?? 0);
        UpdateBadges();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        TabsElement?.OnActivateParentCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        TabsElement?.OnDeactivateParent();
    }

    protected override void OnDeactivateCompleted()
    {
        // Here the tabs are told before the base class runs, the reverse of the other three
        // activation hooks.
        TabsElement?.OnDeactivateParentCompleted();
        base.OnDeactivateCompleted();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DailyQuestsModel.InitialQuestsCompletedEvent>(OnInitialEnded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DailyQuestsModel.InitialQuestsCompletedEvent>(OnInitialEnded);
    }

    /// <summary>
    /// Goes over the hidden pages too, so a tab's badge is right before its page is opened. The
    /// initial page was built without a badge, so its call changes nothing.
    /// </summary>
    private void UpdateBadges() => TabsElement?.Tabs.ForEach(t => (t as DailyQuestsTabBehaviour)?.UpdateNotification());

    private void ColourTabs()
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            // On the initial page no index matches, since its value is 3 and the buttons are 0 to
            // 2; all stay grey, but the bar is hidden then.
            Tabs[i].Button.Colorize(i == (int)Shown ? Brix.Engine.Mathematics.Rgba.White : new Brix.Engine.Mathematics.Rgba(0.7f, 0.7f, 0.7f, 1));
        }
    }

    private void OnInitialEnded(DailyQuestsModel.InitialQuestsCompletedEvent e)
    {
        // A closed popup needs no page change, as the next opening selects one itself; the badges
        // are updated in either case.
        if (IsActive)
        {
            SelectTab(0);
        }

        UpdateBadges();
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "DailyQuestsCanvas", CityScene.PopupSorting, canvas => Build(canvas, kit));

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var popup = canvas.AddComponent<DailyQuestsBehaviour>();
        popup.Kit = kit;
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1280, 940));
        window.Centre(new Vector2(1280, 940), new Vector2(0, -20));
        animator.Content = window;
        kit.Header(window, popup.Translate("QST010") ?? "Quests", code: "QST010");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var bar = kit.Row(new SceneObject("Tabs", window, rect: true).TopBand(90, down: 100, sides: 60), "TabRow", spacing: 24);
        popup.TabBar = bar.Parent;
        var tabs = window.AddComponent<TabsElement>();
        popup.TabsElement = tabs;
        string[] names = ["QST011", "QST012", "QST013"];
        for (var i = 0; i < names.Length; i++)
        {
            // Each click handler needs its own copy. The loop variable is shared by all the
            // lambdas, so without the copy every button would pass 3, its value after the loop.
            var tab = i;
            var button = kit.Button(bar, "Tab" + i, popup.Translate(names[i]) ?? names[i], ScreenKit.ButtonColour.Blue, new Vector2(300, 80));
            var badge = CityScene.Badge(kit, button.Owner, "BadgeNotification", new Vector2(48, 48));
            button.OnClickEvent.AddListener(() => popup.SelectTab(tab));
            popup.Tabs.Add((button, badge));
        }

        // This order must match the QuestType values, because SelectTab and ColourTabs use the
        // value as an index. The loop also has to come after the buttons, since each regular page
        // takes its badge from the tab with the same index.
        foreach (var type in new[] { QuestType.Daily, QuestType.Weekly, QuestType.Monthly, QuestType.Initial })
        {
            tabs.Tabs.Add(DailyQuestsTabBehaviour.Build(window, kit, type, type == QuestType.Initial ? null : popup.Tabs[(int)type].Badge));
        }

        // Done once all four pages are in the list; a page looks at its parent's IsActive to
        // decide between a full redraw and a badge update.
        tabs.SetParent(popup);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public int Tab { get; set; }
    }
}
