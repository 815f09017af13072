namespace QuillMoor.Online;

/// <summary>The platform's game service as account connect uses it (configure for a server auth code, authenticate, read the code).</summary>
public interface IPlayGamesService
{
    /// <summary>Configures for a server auth code and an id token and makes the service the active one.</summary>
    void Activate();

    /// <summary>Silent (no dialog) or interactive authentication; answers with a success flag and an error text.</summary>
    void Authenticate(bool silent, Action<bool, string?> answer);

    string? GetServerAuthCode();
    string? UserId { get; }
    bool IsAuthenticated { get; }
    void SignOut();
}
