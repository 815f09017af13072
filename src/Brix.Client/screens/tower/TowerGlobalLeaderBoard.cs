using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>All players ranked by their highest tower floor; a player outside the list sees their own rank.</summary>
public sealed class TowerGlobalLeaderBoard : TowerLeaderBoardPage
{
    protected override string QueryId => TowerGlobalLeaderBoardGetRequest.ApiId;

    protected override void ShowPinned(TowerLeaderBoardRowBehaviour row, PlayerDetailData me, int myRank, GameContext game) =>
        row.ShowSummary(me.Name ?? string.Empty, me.IconId, myRank, HighestBeatenFloor(game.TowerModelReadOnly));

    /// <summary>The current floor when it is beaten, else the one below it.</summary>
    public static int HighestBeatenFloor(ITowerModel tower) =>
        tower.IsCurrentFloorBeaten(0, 0) ? tower.GetCurrentFloor(0, 0) : tower.GetCurrentFloor(0, 0) - 1;
}
