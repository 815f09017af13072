/*
 * Asks for the state of one global boss and types the answer as EventSystemGlobalBossGetData.
 */
using System.Globalization;
using QuillMoor.Game;

namespace QuillMoor.Online.Events;

/// <summary>The typed answer of "query/event-system-global-boss", asked with "boss_def_id".</summary>
public sealed class EventSystemGlobalBossGetRequest : GetRequestResponseData<EventSystemGlobalBossGetData>
{
    public const string ApiId = "query/event-system-global-boss";

    public const string BossParameter = "boss_def_id";

    /// <summary>
    /// The invariant culture keeps the id's text independent of the player's locale: boss 12 is
    /// sent as "12". The returned handler stands for the pending request.
    /// </summary>
    public static RequestCallbackHandler<EventSystemGlobalBossGetRequest> Send(BackendRequests requests, int bossDefId, Action<EventSystemGlobalBossGetRequest> answer) =>
        requests.SendGetRequest(ApiId, answer, [new BackendRequestParameter(BossParameter, bossDefId.ToString(CultureInfo.InvariantCulture))]);
}
