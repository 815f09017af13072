namespace QuillMoor.Online;

/// <summary>Names of linked platform accounts in <see cref="LoginResponseData.LoginTypes"/>.</summary>
public static class LoginTypeEnum
{
    public const string GooglePlay = "google";
    public const string GameCenter = "iOs";
}
