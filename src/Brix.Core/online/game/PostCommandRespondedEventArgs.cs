/*
 * Wraps the reply to a posted command for the listener that sent it.
 */
namespace QuillMoor.Online;

public sealed class PostCommandRespondedEventArgs(ResponseData response) : EventArgs
{
    public ResponseData Response { get; } = response;
}
