namespace QuillMoor.Online;

/// <summary>
/// The remember-me token in the protected credential storage under "RememberMeToken". A token an older build left
/// in the plain preferences is moved across on first read.
/// </summary>
public sealed class RememberMeTokenStorage : IRememberMeTokenStorage
{
    public const string RememberMeTokenKey = "RememberMeToken";

    private readonly CredentialStore _credentials;
    private readonly IPreferences? _legacyPreferences;

    public RememberMeTokenStorage(CredentialStore credentials, IPreferences? legacyPreferences = null)
    {
        _credentials = credentials;
        _legacyPreferences = legacyPreferences;
    }

    public string? GetToken()
    {
        if (_legacyPreferences != null && _legacyPreferences.HasKey(RememberMeTokenKey))
        {
            var legacy = _legacyPreferences.GetString(RememberMeTokenKey) ?? "";
            if (_credentials.Get(RememberMeTokenKey) == null)
            {
                _credentials.Set(RememberMeTokenKey, legacy);
            }

            _legacyPreferences.DeleteKey(RememberMeTokenKey);
            _legacyPreferences.Save();
        }

        var token = _credentials.Get(RememberMeTokenKey);
        SecretRedactor.AddSecret(token);
        return token;
    }

    /// <summary>An empty or missing token leaves the stored one unchanged.</summary>
    public void SaveToken(string? token)
    {
        if (!string.IsNullOrEmpty(token))
        {
            SecretRedactor.AddSecret(token);
            _credentials.Set(RememberMeTokenKey, token);
        }
    }

    public void DeleteToken() => _credentials.Remove(RememberMeTokenKey);

    /// <summary>Stores the empty text, which is never valid: the next run logs in as a guest.</summary>
    public void ExpireToken() => _credentials.Set(RememberMeTokenKey, "");

    public bool IsTokenValid(DateTime time)
    {
        var token = GetToken();
        if (token == null)
        {
            return false;
        }

        var jwt = new SimpleJwtToken(token);
        var utc = time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime();
        return jwt.Payload != null && utc < jwt.ValidTo;
    }
}
