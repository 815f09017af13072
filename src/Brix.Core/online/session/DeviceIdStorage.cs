/*
 * Picks a device id from three sources in a fixed order and writes a new one to the first two. The
 * preference outranks the session, and the platform function runs only when both are empty.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>The device id of guest logins: the "DeviceId" preference, else the session's, else the platform's id.</summary>
public sealed class DeviceIdStorage : IDeviceIdStorage
{
    public const string DeviceIdKey = "DeviceId";

    private readonly ISession _session;
    private readonly bool _usePermanentDeviceId = true;
    private readonly TokenPlayerPrefsStorage _playerPrefsStorage;
    private readonly Func<string> _platformDeviceId;

    public DeviceIdStorage(ISession session, IPreferences preferences, Func<string> platformDeviceId)
    {
        _session = session;
        _playerPrefsStorage = new TokenPlayerPrefsStorage(preferences, DeviceIdKey);
        _platformDeviceId = platformDeviceId;
    }

    public void Init()
    {
    }

    public string GetDeviceId()
    {
        var stored = _playerPrefsStorage.GetToken();
        // GetToken gives null for a missing key and "" for a blank one; both fall through to the
        // session.
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        if (!string.IsNullOrEmpty(_session.deviceId))
        {
            return _session.deviceId;
        }

        return _usePermanentDeviceId ? _platformDeviceId() ?? "" : "";
    }

    public void SaveDeviceId(string deviceId)
    {
        // Session ignores this assignment until it has a record, while an empty id blanks the
        // session's copy but leaves the preference, since SaveToken skips empty text.
        _session.deviceId = deviceId;
        _session.Save();
        _playerPrefsStorage.SaveToken(deviceId);
    }
}
