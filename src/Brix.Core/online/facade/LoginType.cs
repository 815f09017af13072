/*
 * Fixes the strings a login request sends as its type; changing a value changes what the backend
 * receives.
 */
namespace QuillMoor.Online;

/// <summary>Values of <see cref="LoginRequestData.LoginType"/>.</summary>
public static class LoginType
{
    public const string Guest = "guest";
    public const string RememberMeToken = "remember_me_token";
    public const string GoogleAuthCode = "google_auth_code";
    public const string AppleGameCenterSignature = "ios_signature";
    public const string Email = "email";
    public const string Registration = "registration";
    public const string GoogleIdToken = "google_id_token";
    /// <summary>
    /// Differs only in case from LoginTypeEnum.GameCenter, "iOs", which names a linked account, so
    /// the two are not interchangeable.
    /// </summary>
    public const string AppleGameCenterIdentity = "ios";
    public const string Facebook = "facebook";
    public const string DeviceId = "device_id";
    public const string DeviceIdWithMigration = "device_id_with_migration";
}
