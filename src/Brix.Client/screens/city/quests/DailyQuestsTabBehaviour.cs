using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// One page of the quests popup: the quests of one set under the set's main quest, in the order ready, in progress,
/// claimed, with the time to the set's reset; its badge on the tab shows while a quest of the set is ready to claim.
/// </summary>
public sealed class DailyQuestsTabBehaviour : TabBehaviour, ITickable
{
    [NotCopied] private readonly List<DailyQuestRowBehaviour> _rows = new();
    private double _lastUpdate;
    private bool _ticking;

    public QuestType QuestType { get; set; }

    public ScreenKit? Kit { get; set; }

    public DailyQuestRowBehaviour? MainQuest { get; set; }

    public SceneObject? RowsContainer { get; set; }

    public Label? ResetText { get; set; }

    /// <summary>The page's badge on its tab button; the initial quests have no tab.</summary>
    public SceneObject? NotificationIcon { get; set; }

    public IReadOnlyList<DailyQuestRowBehaviour> Rows => _rows;

    /// <summary>Builds a page over the window; hidden until its popup selects it.</summary>
    public static DailyQuestsTabBehaviour Build(SceneObject window, ScreenKit kit, QuestType type, SceneObject? badge)
    {
        var page = new SceneObject(type + "Tab", window, rect: true).Fill();
        var tab = page.AddComponent<DailyQuestsTabBehaviour>();
        tab.QuestType = type;
        tab.Kit = kit;
        tab.NotificationIcon = badge;
        tab.ResetText = kit.Text(new SceneObject("ResetText", page, rect: true).TopBand(40, down: 196, sides: 60), string.Empty, 26, ScreenKit.TextDark);
        var main = new SceneObject("MainQuest", page, rect: true).TopBand(120, down: 240, sides: 50);
        tab.MainQuest = DailyQuestRowBehaviour.Decorate(main, kit, isMain: true);
        tab.RowsContainer = kit.Column(new SceneObject("Quests", page, rect: true).Fill(50, 40, 50, 380), "Rows", spacing: 12);
        page.SetActive(false);
        return tab;
    }

    /// <summary>Whether the page's set is the one the player is on: the initial quests while they last, else the regular sets.</summary>
    public bool FitsPhase => Quests is { } quests && (QuestType == QuestType.Initial) == quests.IsUsingInitialQuests;

    /// <summary>Redraws from the model's fresh list, when the page fits the phase.</summary>
    public void Draw()
    {
        if (!FitsPhase || Quests is not { } quests || Kit == null || RowsContainer == null)
        {
            return;
        }

        var list = quests.GetQuests(QuestType);
        list.Sort((x, y) => DailyQuestsBehaviour.Compare(quests, x, y));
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

        var hasMain = list.Count > 0 || quests.IsQuestReadyToClaim(QuestType);
        MainQuest?.Owner.SetActive(hasMain);
        if (hasMain && MainQuest != null)
        {
            MainQuest.SetData(quests.GetMainQuest(QuestType).DefData.def_id);
        }

        UpdateNotification();
        UpdateResetText();
    }

    public void UpdateNotification() => NotificationIcon?.SetActive(Quests?.IsQuestReadyToClaim(QuestType) == true);

    public void Tick()
    {
        var now = Host.Time.RealTime;
        if (now - _lastUpdate > 1)
        {
            _lastUpdate = now;
            UpdateResetText();
        }
    }

    public override void Show()
    {
        base.Show();
        Owner.SetAsLastSibling();
        Draw();
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        if (!_ticking)
        {
            PresentationContext?.AddTickableBehaviour(this);
            _ticking = true;
        }

        Draw();
    }

    public override void OnDeactivateParentCompleted()
    {
        base.OnDeactivateParentCompleted();
        PresentationContext?.RemoveTickableBehaviour(this);
        _ticking = false;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregatorGame;
        events?.Register<DailyQuest.DailyQuestCompletedCountUpdatedEvent>(OnProgress, HandlerPriority.Normal);
        events?.Register<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed, HandlerPriority.Normal);
        events?.Register<DailyQuestsModel.DailyQuestsRefreshedEvent>(OnRefreshed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregatorGame;
        events?.Unregister<DailyQuest.DailyQuestCompletedCountUpdatedEvent>(OnProgress);
        events?.Unregister<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed);
        events?.Unregister<DailyQuestsModel.DailyQuestsRefreshedEvent>(OnRefreshed);
    }

    private IDailyQuestsModel? Quests => CityGame.Of(this)?.DailyQuestsModelReadOnly;

    private void UpdateResetText()
    {
        if (Quests is not { } quests)
        {
            return;
        }

        var (ended, until) = QuestType switch
        {
            QuestType.Daily => ("QST026", "QST001"),
            QuestType.Weekly => ("QST027", "QST002"),
            QuestType.Monthly => ("QST028", "QST003"),
            _ => (string.Empty, string.Empty),
        };
        var left = quests.GetSecondsLeftToReset(QuestType);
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
            ResetText.Put(Translate(until) + " " + FormatRemainingTime(left, true, false, true));
        }
    }

    private void OnProgress(DailyQuest.DailyQuestCompletedCountUpdatedEvent e) => DrawIfOpen();

    private void OnClaimed(DailyQuestsModel.DailyQuestClaimedEvent e) => DrawIfOpen();

    private void OnRefreshed(DailyQuestsModel.DailyQuestsRefreshedEvent e)
    {
        if (e.QuestType == QuestType)
        {
            DrawIfOpen();
        }
    }

    // The badge follows the model at once; the rows only while the popup shows them.
    private void DrawIfOpen()
    {
        if (_parent is { IsActive: true })
        {
            Draw();
        }
        else
        {
            UpdateNotification();
        }
    }
}
