namespace QuillMoor.Online;

/// <summary>What a successful login hands out. The tokens are credentials: never logged, never stored in the clear.</summary>
public sealed class LoginResponseData
{
    public string? PlayerId { get; set; }
    public string? AuthenticationToken { get; set; }
    public string? RememberMeToken { get; set; }
    public string? DeviceId { get; set; }
    public string? SupportUrl { get; set; }
    public List<string>? LoginTypes { get; set; }

    public bool IsAccountConnected =>
        LoginTypes != null && (LoginTypes.Contains(LoginTypeEnum.GooglePlay) || LoginTypes.Contains(LoginTypeEnum.GameCenter));
}
