/*
 * Types the campaign-squad answer as one SquadData, a squad with its player.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/campaign-squad".</summary>
public sealed class PlayerSquadGetRequest : GetRequestResponseData<SquadData>
{
    public const string ApiId = "query/campaign-squad";
}
