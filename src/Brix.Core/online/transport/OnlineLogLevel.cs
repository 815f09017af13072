/*
 * Severity that OnlineLog passes to its Sink beside the tag and the redacted text.
 */
namespace QuillMoor.Online;

internal enum OnlineLogLevel
{
    Debug,
    Warning,
    Error,
}
