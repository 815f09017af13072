using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena's ranking: a tab bar with the page of the challengers by rating (<see cref="ArenaGlobalLeaderBoard"/>).
/// Pressing another player's row opens that player's details.
/// </summary>
public sealed class ArenaLeaderBoardPopup : TabbedPopupBehaviour<ScreenProperties>
{
    public const int VisibleRows = 6;

    public override PopupId PopupId => Popup.ArenaLeaderBoard;

    protected override bool IsFromPrefab => true;

    public ArenaGlobalLeaderBoard? GlobalTab { get; set; }

    public List<ArenaLeaderBoardRowBehaviour> Cells => GlobalTab?.Cells ?? [];

    public IReadOnlyList<SegmentPlayer> Rows => GlobalTab?.Rows ?? [];

    public int Offset => GlobalTab?.Offset ?? 0;

    /// <summary>The first row shown for a wished offset: at most the row count less the window, never below 0.</summary>
    public static int ClampOffset(int offset, int count)
    {
        if (offset > count - VisibleRows)
        {
            offset = count - VisibleRows;
        }

        return offset < 1 ? 0 : offset;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent>(OnPlayerRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent>(OnPlayerRowClicked);
    }

    protected override void OnTabsOpening(ScreenProperties? properties) => GlobalTab?.RefillCells(0);

    private void OnPlayerRowClicked(ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent e)
    {
        var myId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
        if (!IsInteractable || e.Data?.Player is not { } player || player.Id == myId)
        {
            return;
        }

        PopupModel?.OpenPopup(Popup.PlayerDetail, ArenaPlayerDetail.Properties(ArenaOnline.Of(PresentationContext), player, player.IsRequested, false));
    }
}
