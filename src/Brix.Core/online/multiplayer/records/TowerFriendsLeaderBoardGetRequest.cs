/*
 * Types the answer as a bare list of rows, without the separate own rank of the global board.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/tower-friend-leader-board".</summary>
public sealed class TowerFriendsLeaderBoardGetRequest : GetRequestResponseData<List<TowerLeaderBoardData>>
{
    public const string ApiId = "query/tower-friend-leader-board";
}
