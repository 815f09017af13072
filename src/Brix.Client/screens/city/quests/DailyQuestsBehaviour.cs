using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The quests popup: a page per set (daily, weekly, monthly; the initial quests alone while they last), each with
/// its main quest, its quests in the order ready, in progress, claimed, and the time to its reset.
/// </summary>
public sealed class DailyQuestsBehaviour : PopupBehaviour<DailyQuestsBehaviour.OpenProperties>, ITickable
{
    private static readonly QuestType[] RegularSets = [QuestType.Daily, QuestType.Weekly, QuestType.Monthly];

    private readonly List<DailyQuestRowBehaviour> _rows = new();
    private double _lastUpdate;

    public override PopupId PopupId => Popup.DailyQuestsPopup;

    public ScreenKit? Kit { get; set; }

    public DailyQuestRowBehaviour? MainQuest { get; set; }

    public SceneObject? RowsContainer { get; set; }

    public Label? ResetText { get; set; }

    /// <summary>The tab buttons with their badges, one per regular set, in set order.</summary>
    public List<(ButtonElement Button, SceneObject Badge)> Tabs { get; } = new();

    public SceneObject? TabBar { get; set; }

    public QuestType Shown { get; private set; } = QuestType.Daily;

    public IReadOnlyList<DailyQuestRowBehaviour> Rows => _rows;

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
        int Rank(DailyQuestData q) => q.SessionData.IsClaimed ? 2 : q.IsReadyToClaim ? 0 : 1;
        return Rank(x).CompareTo(Rank(y));
    }

    public override void OpenWithUnknownProperties(UnknownPopupProperties properties) =>
        ActivateView(new OpenProperties { Tab = TabOf(properties), WithoutOpenAnimation = IsActive });

    public void SelectTab(int tab)
    {
        Shown = tab is >= 0 and < 3 ? RegularSets[tab] : QuestType.Initial;
        Draw();
    }

    public void Tick()
    {
        var now = Host.Time.RealTime;
        if (now - _lastUpdate > 1)
        {
            _lastUpdate = now;
            UpdateResetText();
        }
    }

    /// <summary>Redraws the shown page from the model.</summary>
    public void Draw()
    {
        if (CityGame.Of(this) is not { } game || Kit == null || RowsContainer == null)
        {
            return;
        }

        var quests = game.DailyQuestsModelReadOnly;
        if (quests.IsUsingInitialQuests)
        {
            Shown = QuestType.Initial;
        }
        else if (Shown == QuestType.Initial)
        {
            Shown = QuestType.Daily;
        }

        TabBar?.SetActive(!quests.IsUsingInitialQuests);
        var list = quests.GetQuests(Shown);
        list.Sort((x, y) => Compare(quests, x, y));
        while (_rows.Count < list.Count)
        {
            _rows.Add(DailyQuestRowBehaviour.Build(RowsContainer, Kit, _rows.Count));
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].Owner.SetActive(i < list.Count);
            if (i < list.Count)
            {
                _rows[i].SetData(list[i].DefData.def_id);
            }
        }

        var hasMain = list.Count > 0 || quests.IsQuestReadyToClaim(Shown);
        MainQuest?.Owner.SetActive(hasMain);
        if (hasMain && MainQuest != null)
        {
            MainQuest.SetData(quests.GetMainQuest(Shown).DefData.def_id);
        }

        for (var i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].Badge.SetActive(quests.IsQuestReadyToClaim(RegularSets[i]));
            Tabs[i].Button.Colorize(RegularSets[i] == Shown ? Brix.Engine.Mathematics.Rgba.White : new Brix.Engine.Mathematics.Rgba(0.7f, 0.7f, 0.7f, 1));
        }

        UpdateResetText();
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var quests = CityGame.Of(this)?.DailyQuestsModelReadOnly;
        Shown = quests?.IsUsingInitialQuests == true ? QuestType.Initial : RegularSets[Math.Clamp(properties?.Tab ?? 0, 0, 2)];
        PresentationContext?.AddTickableBehaviour(this);
        Draw();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregatorGame;
        events?.Register<DailyQuest.DailyQuestCompletedCountUpdatedEvent>(OnProgress, HandlerPriority.Normal);
        events?.Register<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed, HandlerPriority.Normal);
        events?.Register<DailyQuestsModel.DailyQuestsRefreshedEvent>(OnRefreshed, HandlerPriority.Normal);
        events?.Register<DailyQuestsModel.InitialQuestsCompletedEvent>(OnInitialEnded, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregatorGame;
        events?.Unregister<DailyQuest.DailyQuestCompletedCountUpdatedEvent>(OnProgress);
        events?.Unregister<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed);
        events?.Unregister<DailyQuestsModel.DailyQuestsRefreshedEvent>(OnRefreshed);
        events?.Unregister<DailyQuestsModel.InitialQuestsCompletedEvent>(OnInitialEnded);
    }

    private void UpdateResetText()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var left = game.DailyQuestsModelReadOnly.GetSecondsLeftToReset(Shown);
        var (ended, until) = Shown switch
        {
            QuestType.Daily => ("QST026", "QST001"),
            QuestType.Weekly => ("QST027", "QST002"),
            QuestType.Monthly => ("QST028", "QST003"),
            _ => (string.Empty, string.Empty),
        };
        if (until.Length == 0)
        {
            ResetText.Put(string.Empty);
        }
        else if (left < 1)
        {
            ResetText.Put(Translate(ended));
        }
        else
        {
            ResetText.Put(Translate(until) + " " + CityGame.RemainingStandard(PresentationContext, left));
        }
    }

    private void OnProgress(DailyQuest.DailyQuestCompletedCountUpdatedEvent e) => DrawIfActive();

    private void OnClaimed(DailyQuestsModel.DailyQuestClaimedEvent e) => DrawIfActive();

    private void OnRefreshed(DailyQuestsModel.DailyQuestsRefreshedEvent e) => DrawIfActive();

    private void OnInitialEnded(DailyQuestsModel.InitialQuestsCompletedEvent e)
    {
        Shown = QuestType.Daily;
        DrawIfActive();
    }

    private void DrawIfActive()
    {
        if (IsActive)
        {
            Draw();
        }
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
        kit.Header(window, popup.Translate("QST010") ?? "Quests");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var bar = kit.Row(new SceneObject("Tabs", window, rect: true).TopBand(90, down: 100, sides: 60), "TabRow", spacing: 24);
        popup.TabBar = bar.Parent;
        string[] names = ["QST011", "QST012", "QST013"];
        for (var i = 0; i < names.Length; i++)
        {
            var tab = i;
            var button = kit.Button(bar, "Tab" + i, popup.Translate(names[i]) ?? names[i], ScreenKit.ButtonColour.Blue, new Vector2(300, 80));
            var badge = CityScene.Badge(kit, button.Owner, "BadgeNotification", new Vector2(48, 48));
            button.OnClickEvent.AddListener(() => popup.SelectTab(tab));
            popup.Tabs.Add((button, badge));
        }

        popup.ResetText = kit.Text(new SceneObject("ResetText", window, rect: true).TopBand(40, down: 196, sides: 60), string.Empty, 26, ScreenKit.TextDark);
        var main = new SceneObject("MainQuest", window, rect: true).TopBand(120, down: 240, sides: 50);
        popup.MainQuest = DailyQuestRowBehaviour.Decorate(main, kit, isMain: true);
        popup.RowsContainer = kit.Column(new SceneObject("Quests", window, rect: true).Fill(50, 40, 50, 380), "Rows", spacing: 12);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public int Tab { get; set; }
    }
}
