namespace QuillMoor.Online;

/// <summary>The record of "session.json"; member names are the file's. The two token members are always written empty.</summary>
public sealed class SessionData
{
    public int playerId { get; set; }
    public string deviceId { get; set; } = "";
    public string loginToken { get; set; } = "";
    public string authenticationToken { get; set; } = "";
    public bool showLogin { get; set; }
    public string uuid { get; set; } = "";
}
