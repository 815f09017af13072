/*
 * Keeps at most one ranking request pending: Request cancels the previous one before sending, and
 * Update passes the caller's tick on to the request wrapper, which is created on first use and
 * then kept.
 */
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>Reads the ranking from the backend through the multiplayer context, when the game runs with one.</summary>
public sealed class BackendEventLeaderBoardSource : IEventLeaderBoardSource
{
    private BackendRequests? _requests;
    private IRequestCallbackHandler? _pending;

    /// <summary>
    /// False means there is no multiplayer context, so nothing was sent and the answer callback
    /// will not run.
    /// </summary>
    public bool Request(EventLeaderBoardQuery query, Action<EventLeaderBoardGetRequest> answer)
    {
        if (QuillEngineBehavior<MultiplayerContext>.Context is not { } multiplayer)
        {
            return false;
        }

        _requests ??= new BackendRequests(multiplayer.BackendRequestsModel);
        Cancel();
        _pending = EventLeaderBoardGetRequest.Send(_requests, query, answer);
        return true;
    }

    public void Cancel()
    {
        if (_pending != null)
        {
            _requests?.DestroyRequest(_pending);
            _pending = null;
        }
    }

    public void Update() => _requests?.Update();
}
