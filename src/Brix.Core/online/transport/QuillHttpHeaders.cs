/*
 * Keeps the header names in one place, because the sender fills the table by them and the
 * login-header test compares against them.
 */
namespace QuillMoor.Online;

/// <summary>Names and value formats of the QLMR headers.</summary>
public static class QuillHttpHeaders
{
    public const string QLMR_CLIENT_INFO = "QLMR-Client-Information";
    public const string QLMR_DEVICE_TOKEN = "QLMR-Device-Token";
    public const string QLMR_GAME_ACCESS_TOKEN = "QLMR-Game-Access-Token";
    public const string QLMR_PLAYER_ID = "QLMR-Player-Id";
    public const string QLMR_REQUEST_ID = "QLMR-Request-Id";
    public const string QLMR_RETRY_NO = "QLMR-Retry-No";
    public const string QLMR_SENT_AT = "QLMR-Sent-At";
    public const string QLMR_SILENT = "QLMR-Silent";
    public const string QLMR_RECEIVED_AT = "QLMR-Received-At";
    public const string QLMR_PROCESSED_AT = "QLMR-Processed-At";

    /// <summary>
    /// Quoted separators stay literal in any culture; K adds Z for UTC, an offset for local time
    /// and nothing for an unspecified kind.
    /// </summary>
    public const string HEADER_SENT_AT_FORMAT = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffK";
}
