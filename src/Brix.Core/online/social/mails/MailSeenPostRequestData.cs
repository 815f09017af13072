/*
 * Carries a single mail id per post, unlike MailDeletePostRequestData, which carries a list.
 */
namespace QuillMoor.Online.Social;

/// <summary>Direct post "app_mail:mark_as_visited".</summary>
public sealed class MailSeenPostRequestData : PostCommandData
{
    public int AppMailId { get; set; }

    public override string GetCommandName() => "app_mail:mark_as_visited";
}
