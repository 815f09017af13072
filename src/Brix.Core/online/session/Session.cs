/*
 * Keeps the player's local login state, split between a JSON file and the credential store. Init
 * loads the record, gives it a new uuid and saves it; until Init or Reset has run there is no
 * record, so getters return defaults and setters do nothing. Plain properties change only memory
 * and need Save to reach the file, whereas the two tokens go to the credential store at once.
 */
using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// The local session record in "session.json". Its tokens live in the protected credential storage, never in the
/// file; tokens an older build left in the file are moved there. An unreadable file is replaced by a fresh record.
/// </summary>
public sealed class Session : ISession
{
    public const string FileName = "session.json";
    private const string LoginTokenKey = "SessionLoginToken";
    private const string AuthenticationTokenKey = "SessionAuthenticationToken";

    private readonly string _path;
    private readonly CredentialStore _credentials;
    private SessionData? _data;

    public Session(string dataFolder, CredentialStore credentials)
    {
        _path = Path.Combine(dataFolder, FileName);
        _credentials = credentials;
    }

    public string deviceId
    {
        get => _data?.deviceId ?? "";
        set
        {
            if (_data != null)
            {
                _data.deviceId = value ?? "";
            }
        }
    }

    public int playerId
    {
        get => _data?.playerId ?? 0;
        set
        {
            if (_data != null)
            {
                _data.playerId = value;
            }
        }
    }

    public string loginToken
    {
        // Without a record this answers "" even when the store holds a token, so the login state
        // stays hidden until Init.
        get => _data == null ? "" : _credentials.Get(LoginTokenKey) ?? "";
        set
        {
            if (_data != null)
            {
                _credentials.Set(LoginTokenKey, value ?? "");
            }
        }
    }

    public string authenticationToken
    {
        get => _data == null ? "" : _credentials.Get(AuthenticationTokenKey) ?? "";
        set
        {
            if (_data != null)
            {
                _credentials.Set(AuthenticationTokenKey, value ?? "");
            }
        }
    }

    public bool showLogin
    {
        get => _data?.showLogin ?? false;
        set
        {
            if (_data != null)
            {
                _data.showLogin = value;
            }
        }
    }

    /// <summary>The GUID of this run, written at <see cref="Init"/>.</summary>
    public string uuid => _data?.uuid ?? "";

    public void Init()
    {
        _data = Load();
        _data.uuid = Guid.NewGuid().ToString("D");
        // Saving straight after Load also rewrites the file without any tokens Load has just moved
        // out of it.
        Save();
    }

    public void Save()
    {
        if (_data == null)
        {
            return;
        }

        // The copy leaves out both tokens, so they are written as the empty defaults of
        // SessionData whatever the record in memory holds.
        var file = new SessionData
        {
            playerId = _data.playerId,
            deviceId = _data.deviceId,
            showLogin = _data.showLogin,
            uuid = _data.uuid,
        };
        AtomicFile.WriteAllText(_path, JsonParser.Instance.SerializeObject(file));
    }

    public void Reset()
    {
        // Removes the stored tokens at once, but the file keeps the old player and device ids
        // until Save is called. The new record has an empty uuid until the next Init.
        _data = new SessionData();
        _credentials.Remove(LoginTokenKey);
        _credentials.Remove(AuthenticationTokenKey);
    }

    private SessionData Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(_path);
        }
        catch (IOException e)
        {
            OnlineLog.Warning("session.json could not be read, starting a fresh session: " + e.Message);
            return new SessionData();
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            return new SessionData();
        }

        SessionData? data;
        try
        {
            data = JsonParser.Instance.DeserializeObject<SessionData>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            OnlineLog.Warning("session.json is unreadable, starting a fresh session: " + e.Message);
            return new SessionData();
        }
        if (data == null)
        {
            return new SessionData();
        }

        // Tokens are stored before they are blanked and the file is rewritten, so a crash in
        // between leaves them in the file to be moved at the next start. A token found in the file
        // replaces the stored one.
        MoveTokenOut(LoginTokenKey, data.loginToken);
        MoveTokenOut(AuthenticationTokenKey, data.authenticationToken);
        data.loginToken = "";
        data.authenticationToken = "";
        // Guards against a null in the parsed record, as both members are declared non-null.
        data.deviceId ??= "";
        data.uuid ??= "";
        return data;
    }

    private void MoveTokenOut(string key, string? token)
    {
        // Save writes empty tokens, so without this check each later start would overwrite the
        // stored ones with "".
        if (!string.IsNullOrEmpty(token))
        {
            _credentials.Set(key, token);
        }
    }
}
