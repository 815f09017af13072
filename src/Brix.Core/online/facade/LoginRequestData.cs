namespace QuillMoor.Online;

/// <summary>The login body; the game fills only the type and the identity, which is never logged.</summary>
public sealed class LoginRequestData
{
    public string? LoginType { get; set; }
    public string? Identity { get; set; }
    public string? Credentials { get; set; }
    public string? Language { get; set; }
}
