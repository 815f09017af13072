/*
 * Links a platform account to the running player in up to two steps. ConnectAccount signs in on
 * the platform, asks the backend to restore with that login and reports the outcome through
 * AccountConnected. Only a conflict needs the second step, SendRestoreAction, which sends the
 * player's choice and then stores the matching remember-me token. Both look at IsDropped after the
 * reply, before they touch storage or raise events.
 */
namespace QuillMoor.Online;

// Account connect and the restore decision.
public sealed partial class BrixBackend
{
    public Task ConnectAccount(bool silent) => _dispatcher.Enter(async () =>
    {
        // A call made while the flag is set returns at once, without a sign-in and without an
        // event.
        if (_connectInProgress)
        {
            return;
        }

        OnlineLog.Debug("ConnectAccount started");
        _connectInProgress = true;
        try
        {
            var request = await _services.PlatformSignIn.SignInAsync(silent);
            var reply = await RestoreAccountAsync<BrixRestorePlayerData>(request, silent);
            if (IsDropped)
            {
                return;
            }

            if (!reply.Success)
            {
                OnlineLog.Debug("ConnectAccount error: " + reply.Error?.Message + ", " + SecretRedactor.Redact(reply.Error?.ErrorMessage));
                // A failed restore raises no AccountConnected; the reply goes to the response
                // handler instead, after the stored token is expired and the platform account
                // signed out.
                _rememberMeTokenStorage.ExpireToken();
                _services.PlatformSignIn.SignOut();
                HandleResponseData(reply);
                return;
            }
            var data = reply.Data;
            switch (data?.Result)
            {
                case RestoreResult.AutoRestored:
                    OnlineLog.Debug("ConnectAccount AutoRestored");
                    // Stored before the event is raised, so listeners already find the new token
                    // in place.
                    _rememberMeTokenStorage.SaveToken(data.RememberMeToken);
                    AccountConnected?.Invoke(this, new ConnectAccountEventArgs { Result = data.Result });
                    _services.AccountMessages?.DispatchMigrationPopupEvent();
                    break;
                case RestoreResult.Conflict:
                    OnlineLog.Debug("ConnectAccount Conflict");
                    // No token is stored yet: which one is kept depends on the choice passed to
                    // SendRestoreAction.
                    AccountConnected?.Invoke(this, new ConnectAccountEventArgs { Result = data.Result, Data = data });
                    _services.AccountMessages?.DispatchAccountConflictEvent(this, data.CurrentPlayer, data.RestoredPlayer);
                    break;
                case RestoreResult.Ok:
                    OnlineLog.Debug("ConnectAccount DO NOTHING ");
                    AccountConnected?.Invoke(this, new ConnectAccountEventArgs { Result = data.Result });
                    break;
            }
            _connectInProgress = false;
        }
        catch (Exception e)
        {
            OnlineLog.Debug(e.Message);
            // Reached by exceptions from the sign-in, the request or the missing-session check.
            // "Error" is not among the RestoreResult constants, so listeners have to test for it
            // separately.
            AccountConnected?.Invoke(this, new ConnectAccountEventArgs { Result = "Error", Message = "Login failed: " + e.Message });
            _connectInProgress = false;
        }
    });

    public void SendRestoreAction(string action, string? restoredRememberMeToken) => Run(async () =>
    {
        var reply = await RestoreActionAsync(action, restoredRememberMeToken);
        if (IsDropped)
        {
            return;
        }

        if (!reply.Success)
        {
            HandleResponseData(reply);
            return;
        }
        // Replace keeps the current player, so the session's own token is stored; Restore moves to
        // the other player and stores the token passed in. Another action stores nothing but still
        // raises the event.
        if (action == RestoreAction.Replace)
        {
            _rememberMeTokenStorage.SaveToken(GetSessionData()?.RememberMeToken);
        }
        else if (action == RestoreAction.Restore)
        {
            _rememberMeTokenStorage.SaveToken(restoredRememberMeToken);
        }

        RestoreActionEvent?.Invoke(this, new RestoreActionEventArgs(action));
    });
}
