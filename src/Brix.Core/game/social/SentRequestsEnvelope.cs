/*
 * Ties the sent-requests record to its "sent_requests" key; SentRequestModel registers it.
 */
namespace QuillMoor.Game;

public sealed class SentRequestsEnvelope : ModelEnvelope<SentRequestsSessionData>
{
    public const string Id = "sent_requests";

    public override string Key => Id;
}
