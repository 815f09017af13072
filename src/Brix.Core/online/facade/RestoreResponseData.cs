namespace QuillMoor.Online;

/// <summary>The answer to an account-restore check: which of <see cref="RestoreResult"/>, and the two players of a conflict.</summary>
public sealed class RestoreResponseData<T> where T : RestorePlayerData
{
    public string? Result { get; set; }
    public string? RememberMeToken { get; set; }
    public T? CurrentPlayer { get; set; }
    public T? RestoredPlayer { get; set; }
    public List<string>? LoginTypes { get; set; }
}
