namespace QuillMoor.Online.Attribution;

/// <summary>The install-attribution SDK as the game uses it.</summary>
public interface IAttributionSdk
{
    void SetDevKey(string key);

    void SetCustomerUserId(string id);

    void SetAppId(string appId);

    void Init(string key, string callbackObjectName);

    void EnableUninstallTracking(string senderId);

    string GetAttributionId();
}
