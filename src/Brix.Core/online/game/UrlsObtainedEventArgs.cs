/*
 * Signals that the endpoints arrived; it carries no data.
 */
namespace QuillMoor.Online;

public sealed class UrlsObtainedEventArgs : EventArgs;
