/*
 * Satisfies ISession without any storage: properties hold what is assigned, while Save, Init and
 * Reset do nothing. Strings start empty rather than null, and Reset leaves earlier values in
 * place.
 */
namespace QuillMoor.Common;

/// <summary>The inert session used when the build runs without game services.</summary>
public sealed class DummySession : ISession
{
    public string deviceId { get; set; } = string.Empty;

    public int playerId { get; set; }

    public string loginToken { get; set; } = string.Empty;

    public string authenticationToken { get; set; } = string.Empty;

    public bool showLogin { get; set; }

    public string googleToken { get; set; } = string.Empty;

    public string loginType { get; set; } = string.Empty;

    public void Save()
    {
    }

    public void Init()
    {
    }

    public void Reset()
    {
    }
}
