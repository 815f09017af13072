/*
 * Names reply codes as long, the type of ErrorData.Code, so the two compare directly.
 */
namespace QuillMoor.Online;

/// <summary>Error codes of the backend library.</summary>
public static class BackendErrorCodes
{
    public const long CommandInProgress = 1;
    public const long InvalidOrExpireLoginToken = 2;
    public const long InvalidOrExpireAccessToken = 3;
    public const long ClientVersionOutdated = 4;
    public const long DefinitionVersionOutdated = 5;
    public const long ServerMaintenance = 10;
    public const long GameMaintenance = 11;
    public const long PlayerMaintenance = 12;

    /// <summary>
    /// Codes 10, 11 and 12 give true; 5 gives false, as does the client's own 3001.
    /// </summary>
    public static bool IsMaintenance(long code) => code is ServerMaintenance or GameMaintenance or PlayerMaintenance;
}
