using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>
/// "EventLeaderBoard": the ranked players of an event, on the one page of its tab bar (<see cref="EventLeaderBoardTab"/>),
/// read from the backend each time the page is shown.
/// </summary>
public class EventLeaderBoardPopup : TabbedPopupBehaviour<EventLeaderBoardPopup.EventLeaderBoardScreenProperties>, ITickable
{
    public const int VisibleRows = 6;
    public const float PinHeight = 155;

    public override PopupId PopupId => Popup.EventLeaderBoardPopup;

    public EventLeaderBoardTab? GlobalTab { get; set; }

    public IEventLeaderBoardSource Source
    {
        get => GlobalTab?.Source ?? new BackendEventLeaderBoardSource();
        set => GlobalTab?.Source = value;
    }

    public ScreenKit? Kit { get; set; }

    public ScrollRectWidget? ScrollWidget => GlobalTab?.ScrollWidget;

    public float DefaultHeight => GlobalTab?.DefaultHeight ?? 0;

    public float ListHeight => GlobalTab?.ListHeight ?? 0;

    public EventLeaderBoardRowBehaviour? MyRow => GlobalTab?.MyRow;

    public EmptyListNote? EmptyNote => GlobalTab?.EmptyNote;

    public bool WaitingForDownload => GlobalTab?.WaitingForDownload ?? false;

    public int FirstShown => GlobalTab?.FirstShown ?? 0;

    /// <summary>The rows seen inside the list now, from the top of the list down.</summary>
    public IReadOnlyList<EventLeaderBoardRowBehaviour> Rows => GlobalTab?.Rows ?? [];

    public IReadOnlyList<EventLeaderBoardData> Entries => GlobalTab?.Entries ?? [];

    protected override bool IsFromPrefab => true;

    public void DownloadLeaderBoard() => GlobalTab?.DownloadLeaderBoard();

    public void RefillCells(int offset) => GlobalTab?.RefillCells(offset);

    public void Tick() => GlobalTab?.Source.Update();

    /// <summary>The score the pinned own row shows: the one the answer gives.</summary>
    protected internal virtual long PinnedValue(EventLeaderBoardsData data, GameContext game, IEventInstanceReadOnly instance) => data.MyValue;

    protected override void OnTabsOpening(EventLeaderBoardScreenProperties? properties)
    {
        if (properties?.Source is { } source)
        {
            Source = source;
        }

        GlobalTab?.SetEvent(properties?.EventInstanceReadOnly);
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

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
        kit.Header(window, popup.Translate("EVT004") ?? "Leaderboard", code: "EVT004");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        // One page and no captions: the bar has nothing to switch, so it shows no buttons.
        var tabs = window.AddComponent<TabsElement>();
        popup.TabsElement = tabs;
        var page = new SceneObject("GlobalTab", window, rect: true).Fill();
        var tab = page.AddComponent<EventLeaderBoardTab>();
        popup.GlobalTab = tab;
        tabs.Tabs.Add(tab);
        var holder = new SceneObject("Templates", page, rect: true);
        holder.SetActive(false);
        var cell = EventLeaderBoardRowBehaviour.Build(holder, kit, "Row");
        // The list hangs from its top edge, so a pinned own row shortens it from below.
        var list = new SceneObject("List", page, rect: true).At(new Vector2(0.5f, 1), new Vector2(1140, 800), new Vector2(0, -150));
        tab.ScrollWidget = ScrollList.Vertical(kit, list)
            .Cells(cell, new Vector2(1040, 110), new Vector2(0, 8), new ScrollRectPadding { Left = 50, Top = 10, Bottom = 10 });
        tab.EmptyNote = EmptyListNote.Build(kit, list, "ARN218", 1000, ScreenKit.TextLight);
        var mine = new SceneObject("MyRowSlot", page, rect: true).BottomBand(120, up: 36, sides: 80);
        tab.MyRow = EventLeaderBoardRowBehaviour.Build(mine, kit, "MyRow");
        tab.MyRow.Owner.Centre(new Vector2(1040, 110));
        page.SetActive(false);
        // Narrower screens show more height: the window and its list take it, the list's default height with it.
        Framework.Components.MatchHeight.Add(canvas, window, list);
        return popup;
    }

    public class EventLeaderBoardScreenProperties : ScreenProperties
    {
        public IEventInstanceReadOnly? EventInstanceReadOnly { get; set; }

        /// <summary>Where to read the ranking; none asks the backend.</summary>
        public IEventLeaderBoardSource? Source { get; set; }
    }
}
