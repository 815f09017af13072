namespace QuillMoor.Online;

/// <summary>The platform's game-service sign-in, which proves a player's identity for account connect.</summary>
public interface IPlatformSignIn
{
    /// <summary>The login request of the signed-in platform identity; fails with a descriptive message.</summary>
    Task<LoginRequestData> SignInAsync(bool silent);

    void SignOut();
}
