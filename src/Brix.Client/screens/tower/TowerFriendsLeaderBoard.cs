/*
 * Gives the shared leaderboard page its friends query and fills the player's pinned row with name
 * and icon, passing zeros for rank and floor.
 */
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>The player's friends ranked by their highest tower floor.</summary>
public sealed class TowerFriendsLeaderBoard : TowerLeaderBoardPage
{
    protected override string QueryId => TowerFriendsLeaderBoardGetRequest.ApiId;

    protected override void ShowPinned(TowerLeaderBoardRowBehaviour row, PlayerDetailData me, int myRank, GameContext game) =>
        row.ShowSummary(me.Name ?? string.Empty, me.IconId, 0, 0);
}
