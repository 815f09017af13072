/*
 * Runs one platform sign-in as a task. SignInAsync and LoginAsync lead to LoginGPGS, which keeps a
 * task source in _tcs, activates the service and then asks it to authenticate. The service's
 * answer enters OnAuthenticated, which polls for the auth code and completes that task with a
 * login request or an exception. A set _tcs marks an attempt as running, and it is cleared once
 * the answer has been handled.
 */
namespace QuillMoor.Online;

/// <summary>
/// Signs the player in to the platform game service and turns the answer into the login request of a platform
/// identity ("google_auth_code"). One sign-in at a time; the auth code is awaited up to 10 times, 0.5 s apart.
/// </summary>
public sealed class LoginHandler : IPlatformSignIn, IDisposable
{
    public const string LOG_TAG = "LoginHandler";
    private const int AuthCodeRetries = 10;
    private static readonly TimeSpan AuthCodeWait = TimeSpan.FromSeconds(0.5);

    private readonly IPlayGamesService _service;
    private readonly IRetryDelay _frameDelay;
    private TaskCompletionSource<LoginRequestData>? _tcs;
    private bool _silent;

    /// <param name="frameDelay">Waits on the engine's frame clock.</param>
    public LoginHandler(IPlayGamesService service, IRetryDelay frameDelay)
    {
        _service = service;
        _frameDelay = frameDelay;
    }

    public Task<LoginRequestData> SignInAsync(bool silent) => LoginAsync(silent);

    public Task<LoginRequestData> LoginAsync(bool silent)
    {
        _silent = silent;
        return LoginGPGS(silent);
    }

    public Task<LoginRequestData> LoginGPGS(bool silent)
    {
        // A non-null _tcs means an attempt is still open. The method is not async, so this
        // exception comes straight out of the call and not through the returned task.
        if (_tcs != null)
        {
            throw new InvalidOperationException("Login already running!");
        }

        // The caller's continuations are queued instead of running inside TrySetResult or
        // TrySetException, so they can't hold up the finally block of OnAuthenticated.
        var tcs = new TaskCompletionSource<LoginRequestData>(TaskCreationOptions.RunContinuationsAsynchronously);
        _tcs = tcs;
        _service.Activate();
        OnlineLog.Debug($"GOOGLE start authenticate silent?={silent}", LOG_TAG);
        _service.Authenticate(silent, (success, error) => _ = OnAuthenticated(tcs, success, error));
        return tcs.Task;
    }

    public void SignOut() => _service.SignOut();

    public void Dispose()
    {
    }

    private async Task OnAuthenticated(TaskCompletionSource<LoginRequestData> tcs, bool success, string? error)
    {
        try
        {
            OnlineLog.Debug($"GOOGLE Authenticate success={success}, error={error}", LOG_TAG);
            if (!success)
            {
                // The cancel text only skips the warning; the task still fails with the same
                // exception type as other refusals.
                if (error != "Authentication canceled")
                {
                    OnlineLog.Warning("Google Login failed! error=" + error, LOG_TAG);
                }

                tcs.TrySetException(new InvalidOperationException("Google Login failed! error=" + error));
                return;
            }
            // The user id and the sign-in state are logged; the auth code and tokens never are.
            OnlineLog.Debug($"GOOGLE user={_service.UserId} authenticated={_service.IsAuthenticated}", LOG_TAG);
            var code = _service.GetServerAuthCode();
            // The code was already read once before the loop, so up to 11 reads and 10 waits,
            // about 5 seconds, pass before giving up. The logged number counts down from 10 to 1.
            for (var retry = 0; string.IsNullOrEmpty(code) && retry < AuthCodeRetries; retry++)
            {
                OnlineLog.Debug($"No authCode yet. Retry={AuthCodeRetries - retry}", LOG_TAG);
                await _frameDelay.Wait(AuthCodeWait, CancellationToken.None);
                code = _service.GetServerAuthCode();
            }
            if (string.IsNullOrEmpty(code))
            {
                OnlineLog.Warning("GOOGLE No authCode => login failed.", LOG_TAG);
                tcs.TrySetException(new InvalidOperationException("No authCode => login failed."));
                return;
            }
            tcs.TrySetResult(new LoginRequestData { LoginType = LoginType.GoogleAuthCode, Identity = code });
        }
        finally
        {
            _tcs = null;
        }
    }
}
