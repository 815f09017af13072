/*
 * Types the mails query's answer as a list of AppMailData, the element type AppMailsModel.Load
 * takes.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The answer of "query/app-mail-mails".</summary>
public sealed class AppMailsGetRequest : GetRequestResponseData<List<AppMailData>>
{
    public const string ApiId = "query/app-mail-mails";
}
