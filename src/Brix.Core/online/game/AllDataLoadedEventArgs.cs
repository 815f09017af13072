/*
 * Adds no data to EventArgs; being raised is the whole message.
 */
namespace QuillMoor.Online;

public sealed class AllDataLoadedEventArgs : EventArgs;
