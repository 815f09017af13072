/*
 * Holds the keys of the address table that GetEndpointsCore fills from the discovery reply and
 * GetUrl reads. Lookup is case-sensitive, and a name the reply lacks gives an empty address.
 */
namespace QuillMoor.Online;

/// <summary>Names of the endpoints in the discovery table; addresses are looked up by these names only.</summary>
public static class QuillEndpoints
{
    public const string Login = "login";
    public const string StartGame = "start_game";
    /// <summary>
    /// Receives the queued commands of the commands sender, while "command_processing" takes one
    /// direct command per request.
    /// </summary>
    public const string CommandProcessingCollection = "command_processing_collection";
    public const string CommandProcessing = "command_processing";
    public const string Api = "api";
    /// <summary>
    /// When it is missing or empty, the earlier log address stays in use.
    /// </summary>
    public const string AppLogs = "applogs";
    public const string DwhEvents = "dwh_events";
    public const string Definitions = "definitions";
    public const string RestoreUrl = "login_restore_url";
    public const string RestoreActionUrl = "restore_decision_url";
    public const string UpdateDeviceId = "update_device_id";
    public const string StoreNotificationToken = "store_notification_token";
    public const string FirebaseAuthToken = "firebase_auth_token";
    public const string SupportUrl = "support_url";
    public const string Eula = "eula";
    public const string Privacy = "privacy";
    public const string FirebaseDbUrl = "firebase_db";
}
