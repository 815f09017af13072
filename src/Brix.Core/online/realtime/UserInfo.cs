namespace QuillMoor.Online.Realtime;

/// <summary>A player's chat profile as stored under "user_info/" + uid.</summary>
public sealed class UserInfo
{
#pragma warning disable IDE1006 // the stored member names, shared with every other client of the database
    public string? n { get; set; }
    public int a { get; set; }
#pragma warning restore IDE1006
}
