namespace QuillMoor.Online.Realtime;

/// <summary>
/// The id token the database requests carry after the sign-in. It is a credential: it is registered with the
/// redactor so that no log line or error text can carry it, and it is never part of the player's progress.
/// </summary>
public sealed class RealtimeCredentials
{
    private volatile string? _idToken;

    /// <summary>Raised after the token changed, on the thread that changed it; open streams reconnect with it.</summary>
    public event Action? Changed;

    public string? IdToken => _idToken;

    public bool IsSignedIn => !string.IsNullOrEmpty(_idToken);

    public void Set(string idToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(idToken);
        SecretRedactor.AddSecret(idToken);
        _idToken = idToken;
        Changed?.Invoke();
    }

    public void Clear()
    {
        _idToken = null;
        Changed?.Invoke();
    }

    public override string ToString() => IsSignedIn ? "RealtimeCredentials(signed in)" : "RealtimeCredentials(none)";
}
