/*
 * Types the answer as one TowerLeaderBoardsData, which holds MyRank beside the list of rows.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/tower-global-leader-board".</summary>
public sealed class TowerGlobalLeaderBoardGetRequest : GetRequestResponseData<TowerLeaderBoardsData>
{
    public const string ApiId = "query/tower-global-leader-board";
}
