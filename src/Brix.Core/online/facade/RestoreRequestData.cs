/*
 * Pairs the current session's token with the login to restore from.
 */
namespace QuillMoor.Online;

public sealed class RestoreRequestData
{
    public string? CurrentRememberMeToken { get; set; }
    public LoginRequestData? RestoreWith { get; set; }
}
