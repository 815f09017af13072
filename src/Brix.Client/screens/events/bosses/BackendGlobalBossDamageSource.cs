/*
 * Keeps at most one damage query going, since a new request first cancels the pending one. The
 * answer is the damage done, or null when the query failed or carried no data. Without a
 * multiplayer context Request returns false and the callback is not called.
 */
using QuillMoor.Online;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>Reads everyone's damage with "query/event-system-global-boss" through the multiplayer context.</summary>
public sealed class BackendGlobalBossDamageSource : IGlobalBossDamageSource
{
    private BackendRequests? _requests;
    private IRequestCallbackHandler? _pending;

    public bool Request(int bossDefId, Action<long?> answer)
    {
        if (QuillMoor.Common.QuillEngineBehavior<MultiplayerContext>.Context is not { } multiplayer)
        {
            return false;
        }

        _requests ??= new BackendRequests(multiplayer.BackendRequestsModel);
        Cancel();
        _pending = EventSystemGlobalBossGetRequest.Send(_requests, bossDefId, r => answer(r.Success && r.Data != null ? r.Data.DamageDone : null));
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
