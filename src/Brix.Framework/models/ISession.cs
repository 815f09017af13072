/*
 * Declares a session's identifiers, tokens and login flag, together with its save, initialise and
 * reset operations.
 */
namespace QuillMoor.Common;

/// <summary>The local session record.</summary>
public interface ISession
{
    string deviceId { get; set; }

    int playerId { get; set; }

    string loginToken { get; set; }

    string authenticationToken { get; set; }

    bool showLogin { get; set; }

    void Save();

    void Init();

    void Reset();
}
