/*
 * Hides from callers where the device id is kept.
 */
namespace QuillMoor.Online;

public interface IDeviceIdStorage
{
    void Init();
    string GetDeviceId();
    void SaveDeviceId(string deviceId);
}
