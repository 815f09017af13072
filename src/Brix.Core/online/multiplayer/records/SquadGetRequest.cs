/*
 * Types the squad-detail answer as SquadData, the same shape as the campaign-squad answer.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/squad-detail".</summary>
public sealed class SquadGetRequest : GetRequestResponseData<SquadData>
{
    public const string ApiId = "query/squad-detail";
}
