/*
 * Holds start-up until the first valid login and then may offer to link accounts.
 * OnApplicationStarted sets the pause flag and listens for PlayerLogged; the login handler clears
 * it, checks the login types and the stored time of the last offer, and calls ConnectAccount. The
 * answer arrives through AccountConnected, whose handler can set the flag again. Both handlers
 * ignore events once the object is disposed or the restart counter taken at construction is out of
 * date.
 */
using System.Globalization;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// Offers to connect the platform account after each start-up login (at most once every three days) and holds
/// the start-up flow until the login was seen, and again while an account conflict is open.
/// </summary>
public sealed class AccountConnector : IDisposable
{
    public const string PrefsKey = "AccountConnectShowedAt";
    /// <summary>
    /// Three days: 3 × 86,400 = 259,200 seconds.
    /// </summary>
    public const int OfferIntervalSeconds = 259200;

    private readonly MainContext _main;
    private readonly int _restartCounter;
    private bool _flowPaused;
    private bool _disposed;

    public AccountConnector(MainContext main)
    {
        _main = main;
        _restartCounter = ApplicationContextComponent.RestartCounter;
    }

    public bool IsFlowPaused => _flowPaused;

    /// <summary>
    /// Both logins must be present: a player with only "device" counts as not connected, and so
    /// does a null list.
    /// </summary>
    public static bool IsAccountConnected(IReadOnlyCollection<string>? loginTypes) =>
        loginTypes != null && loginTypes.Contains("google") && loginTypes.Contains("device");

    public void OnApplicationStarted()
    {
        // The start waits for the login; the bot preset has no login step, so nothing would ever release it.
        _flowPaused = !_main.GameSettings.Bot;
        _main.Backend.PlayerLogged += OnPlayerLogged;
    }

    public bool CanShowAccountConnect()
    {
        var stored = _main.Preferences.GetString(PrefsKey);
        if (string.IsNullOrEmpty(stored))
        {
            return true;
        }

        // An unreadable stored time becomes DateTime.MinValue, so the interval has long passed and
        // the offer is allowed.
        var last = DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)
            ? parsed.ToUniversalTime()
            : DateTime.MinValue;
        // Fractions are cut and the comparison is strict: 259,200 seconds still refuses, 259,201
        // allows.
        return (long)(_main.Backend.GetTime() - last).TotalSeconds > OfferIntervalSeconds;
    }

    public async Task ConnectAccount()
    {
        // The time is saved before the call, so a failed attempt also starts the three-day wait.
        _main.Preferences.SetString(PrefsKey, _main.Backend.GetTime().ToString("yyyy-MM-ddTHH:mm:ssK", CultureInfo.InvariantCulture));
        _main.Preferences.Save();
        await _main.Backend.ConnectAccount(false);
    }

    public void Dispose()
    {
        _disposed = true;
        _main.Backend.PlayerLogged -= OnPlayerLogged;
        _main.Backend.AccountConnected -= OnAccountConnected;
    }

    private async void OnPlayerLogged(object? sender, PlayerLoggedEventArgs e)
    {
        if (_disposed || ApplicationContextComponent.IsSessionInvalid(_restartCounter))
        {
            return;
        }

        _main.Backend.PlayerLogged -= OnPlayerLogged;
        // Released before the offer is awaited, so start-up does not wait for the player's answer.
        _flowPaused = false;
        var connected = IsAccountConnected(e.LoginResponseData?.LoginTypes);
        Log.Debug("OnPlayerLogged, isAccountConnected: " + (connected ? "True" : "False"));
        if (_main.GameSettings.GameBackendEnabled && !connected && CanShowAccountConnect())
        {
            // Subscribed before the call, so an answer raised while ConnectAccount runs is not
            // missed.
            _main.Backend.AccountConnected += OnAccountConnected;
            // No caller can await an async void handler, so a failed connect has to be caught
            // here.
            try
            {
                await ConnectAccount();
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Log.Error("Account connect failed! exception=" + ex.Message);
            }
        }
    }

    private void OnAccountConnected(object? sender, ConnectAccountEventArgs e)
    {
        if (_disposed || ApplicationContextComponent.IsSessionInvalid(_restartCounter))
        {
            return;
        }

        _main.Backend.AccountConnected -= OnAccountConnected;
        switch (e.Result)
        {
            case "conflict":
                ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.HideMigrationPopup);
                _flowPaused = true;
                break;
            case "ok" or "Error":
                ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.HideMigrationPopup);
                _flowPaused = false;
                break;
            default:
                ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.UpdateMigrationPopup);
                break;
        }
    }
}
