using Brix.Client.Screens.Framework;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One screen component's guild queries and posts. Every new request drops the answers still pending for the
/// earlier ones (they still reach the backend), and no answer reaches a component that was destroyed.
/// </summary>
public sealed class GuildRequests(Behaviour owner)
{
    private int _generation;

    /// <summary>False when there is no multiplayer context to send it: no answer will come.</summary>
    public bool Get<T>(string queryId, Action<T> callback, params BackendRequestParameter[] parameters) where T : ResponseData, new()
    {
        if (GuildOnline.Of(owner) is not { } online)
        {
            return false;
        }

        var generation = ++_generation;
        online.BackendRequestsModel.SendGetRequest<T>(queryId, answer =>
        {
            if (generation == _generation && !owner.IsInvalid)
            {
                callback(answer);
            }
        }, parameters.Length == 0 ? null : parameters);
        return true;
    }

    /// <summary>Without a callback the post is only sent.</summary>
    public void Post(PostCommandData data, Action<ResponseData?>? callback = null)
    {
        if (GuildOnline.Of(owner) is not { } online)
        {
            return;
        }

        var generation = ++_generation;
        online.BackendRequestsModel.SendPostRequest(data, callback == null ? null : reply =>
        {
            if (generation == _generation && !owner.IsInvalid)
            {
                callback(reply);
            }
        });
    }

    /// <summary>Drops every answer still pending; the requests already sent are not recalled.</summary>
    public void DropPending() => _generation++;
}
