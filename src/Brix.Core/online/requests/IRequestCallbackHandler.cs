/*
 * Lets BackendRequests tick and drop handlers whatever their response type.
 */
namespace QuillMoor.Online;

public interface IRequestCallbackHandler
{
    void Update();
    void Dispose();
}
