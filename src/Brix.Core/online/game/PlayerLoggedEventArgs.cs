/*
 * Hands the login reply's data to PlayerLogged handlers, offline and online alike.
 */
namespace QuillMoor.Online;

public sealed class PlayerLoggedEventArgs(LoginResponseData loginResponseData) : EventArgs
{
    public LoginResponseData LoginResponseData { get; } = loginResponseData;
}
