namespace QuillMoor.Online.Realtime;

/// <summary>The hosted sign-in of the chat database: a custom token from the backend in, a signed-in database out.</summary>
public interface IRealtimeAuthService
{
    /// <summary>Ends completed when signed in, faulted when refused, cancelled when given up.</summary>
    Task SignInWithCustomTokenAsync(string token, CancellationToken cancellation);

    void SignOut();
}
