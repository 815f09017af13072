using QuillMoor.Game;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// Holds the current chat database credentials. The exported record carries the user id only: the token is a
/// credential and must not end up in a progress file or a state snapshot, so a loaded record without a token
/// keeps the token already held.
/// </summary>
public sealed class FirebaseAuthSessionModel : ISessionModel
{
    private FirebaseAuthSessionData _data = new();

    public void Load(ISessionData? sessionData)
    {
        if (sessionData is not FirebaseAuthSessionData data)
        {
            throw new InvalidCastException("FirebaseAuthSessionModel.Load wrong data: " + sessionData);
        }

        _data = new FirebaseAuthSessionData { Token = string.IsNullOrEmpty(data.Token) ? _data.Token : data.Token, Uid = data.Uid };
    }

    public ISessionData ExportData() => new FirebaseAuthSessionData { Uid = _data.Uid };

    /// <summary>The current record, token included, for the sign-in only.</summary>
    public FirebaseAuthSessionData GetData() => _data;

    public void Set(string? token, string? uid) => _data = new FirebaseAuthSessionData { Token = token, Uid = uid };

    public void Reset() => _data = new FirebaseAuthSessionData();
}
