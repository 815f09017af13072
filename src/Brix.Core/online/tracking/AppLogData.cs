/*
 * Carries one log record from AppLogsModel.WriteLogMessage to the backend's SendLogAsync.
 */
namespace QuillMoor.Online;

/// <summary>One app-log record; member names as the backend's log endpoint reads them.</summary>
public sealed class AppLogData
{
    /// <summary>
    /// The text "unknown" when the session's player id is 0.
    /// </summary>
    public string playerId { get; set; } = "";
    public string code { get; set; } = "";
    public string clientVersion { get; set; } = "";
    public string description { get; set; } = "";
    public string stack { get; set; } = "";
    public string platform { get; set; } = "";
    /// <summary>
    /// The level's number as text; logLevelString holds its name.
    /// </summary>
    public string logLevel { get; set; } = "";
    public string logLevelString { get; set; } = "";
    public string deviceInfo { get; set; } = "";
    /// <summary>
    /// Only the first eight characters of the log entry's GUID.
    /// </summary>
    public string uuid { get; set; } = "";
    public int restartCounter { get; set; }
}
