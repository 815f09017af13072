using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>
/// "EventLeaderBoard": the ranked players of an event, read from the backend each time it opens; the player's
/// own row is pinned below the list when the list does not hold it. The list starts two rows above the player.
/// </summary>
public class EventLeaderBoardPopup : PopupBehaviour<EventLeaderBoardPopup.EventLeaderBoardScreenProperties>, ITickable
{
    public const int VisibleRows = 6;

    // Copies of the template share its collections, so the entries are made per copy and the rows found in it.
    private List<EventLeaderBoardData> _entries = new();
    private IEventInstanceReadOnly? _eventInstanceReadOnly;
    private bool _waitingForDownload;

    public override PopupId PopupId => Popup.EventLeaderBoardPopup;

    public IEventLeaderBoardSource Source { get; set; } = new BackendEventLeaderBoardSource();

    public ScreenKit? Kit { get; set; }

    public SceneObject? List { get; set; }

    public EventLeaderBoardRowBehaviour? MyRow { get; set; }

    public SceneObject? WaitingText { get; set; }

    public bool WaitingForDownload => _waitingForDownload;

    public int FirstShown { get; private set; }

    public IReadOnlyList<EventLeaderBoardRowBehaviour> Rows =>
        List?.GetComponentsInChildren<EventLeaderBoardRowBehaviour>(true) ?? new List<EventLeaderBoardRowBehaviour>();

    public IReadOnlyList<EventLeaderBoardData> Entries => _entries;

    protected override bool IsFromPrefab => true;

    public void DownloadLeaderBoard()
    {
        if (_eventInstanceReadOnly?.GetLeaderBoardGetRequest() is not { } query)
        {
            return;
        }

        _waitingForDownload = Source.Request(query, OnLeaderBoardObtained);
        WaitingText?.SetActive(_waitingForDownload);
    }

    public void Tick() => Source.Update();

    /// <summary>Shows <see cref="VisibleRows"/> entries from the offset, held within the list.</summary>
    public void RefillCells(int offset)
    {
        if (offset > _entries.Count - VisibleRows)
        {
            offset = _entries.Count - VisibleRows;
        }

        if (offset < 1)
        {
            offset = 0;
        }

        FirstShown = offset;
        var me = CityGame.Of(this)?.PlayerModelReadOnly.GetPlayerId();
        var eventId = _eventInstanceReadOnly?.EventDefData.id ?? string.Empty;
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var index = offset + i;
            rows[i].Owner.SetActive(index < _entries.Count);
            if (index < _entries.Count)
            {
                rows[i].SetData(_entries[index].Player?.Id == me, _entries[index], eventId, false);
            }
        }
    }

    public void ScrollBy(int rows) => RefillCells(FirstShown + rows);

    public void OnPreviousClicked() => ScrollBy(-VisibleRows);

    public void OnNextClicked() => ScrollBy(VisibleRows);

    protected override void OnActivateStarted(EventLeaderBoardScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _eventInstanceReadOnly = properties?.EventInstanceReadOnly;
        if (properties?.Source is { } source)
        {
            Source = source;
        }

        _entries = new List<EventLeaderBoardData>();
        MyRow?.Owner.SetActive(false);
        RefillCells(0);
        PresentationContext?.AddTickableBehaviour(this);
        DownloadLeaderBoard();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        Source.Cancel();
        _waitingForDownload = false;
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    private void OnLeaderBoardObtained(EventLeaderBoardGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        WaitingText?.SetActive(false);
        if (answer?.Data is not { } data || !answer.Success || !IsActive || CityGame.Of(this) is not { } game)
        {
            return;
        }

        _entries = new List<EventLeaderBoardData>();
        var me = game.PlayerModelReadOnly.GetPlayerId();
        var own = -1;
        foreach (var entry in data.Players ?? [])
        {
            _entries.Add(entry);
            if (entry.Player?.Id == me)
            {
                own = _entries.Count - 1;
            }
        }

        if (own >= 0)
        {
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            MyRow.Owner.SetActive(true);
            MyRow.SetData(true, new EventLeaderBoardData { Player = game.PlayerModelReadOnly.GetPlayerDetailData(), Rank = data.MyRank, Value = PinnedValue(data, game, _eventInstanceReadOnly!) }, _eventInstanceReadOnly!.EventDefData.id ?? string.Empty, false);
        }

        RefillCells(Math.Max(own, 0) - 2);
    }

    /// <summary>The score the pinned own row shows: the one the answer gives.</summary>
    protected virtual long PinnedValue(EventLeaderBoardsData data, GameContext game, IEventInstanceReadOnly instance) => data.MyValue;

    /// <summary>The popup's template: every copy is built from it.</summary>
    public static void Build(SceneObject canvas, ScreenKit kit) => Build<EventLeaderBoardPopup>(canvas, kit);

    /// <summary>The template of a ranking popup of this shape.</summary>
    public static T Build<T>(SceneObject canvas, ScreenKit kit)
        where T : EventLeaderBoardPopup, new()
    {
        canvas.Fill();
        var popup = canvas.AddComponent<T>();
        popup.Kit = kit;

        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1260, 1000));
        window.Centre(new Vector2(1260, 1000), new Vector2(0, -20));
        animator.Content = window;
        kit.Header(window, popup.Translate("EVT004") ?? "Leaderboard");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var body = new SceneObject("List", window, rect: true).Fill(60, 170, 60, 110);
        popup.List = kit.Column(body, "Rows", spacing: 8);
        for (var i = 0; i < VisibleRows; i++)
        {
            EventLeaderBoardRowBehaviour.Build(popup.List, kit, "Row" + i);
        }

        var up = kit.IconButton(window, "Up", "ButtonBack", 80);
        up.Owner.At(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-20, 120));
        up.OnClickEvent.AddListener(popup.OnPreviousClicked);
        var down = kit.IconButton(window, "Down", "ButtonPlay", 80);
        down.Owner.At(new Vector2(1, 0.5f), new Vector2(80, 80), new Vector2(-20, -120));
        down.OnClickEvent.AddListener(popup.OnNextClicked);
        var mine = new SceneObject("MyRowSlot", window, rect: true).BottomBand(120, up: 36, sides: 80);
        popup.MyRow = EventLeaderBoardRowBehaviour.Build(mine, kit, "MyRow");
        popup.MyRow.Owner.Centre(new Vector2(1040, 110));
        popup.WaitingText = kit.Text(new SceneObject("Waiting", window, rect: true).Fill(60, 170, 60, 110), "...", 40, ScreenKit.TextDark, TextAlignment.MiddleCentre).Owner;
        return popup;
    }

    public class EventLeaderBoardScreenProperties : ScreenProperties
    {
        public IEventInstanceReadOnly? EventInstanceReadOnly { get; set; }

        /// <summary>Where to read the ranking; none asks the backend.</summary>
        public IEventLeaderBoardSource? Source { get; set; }
    }
}
