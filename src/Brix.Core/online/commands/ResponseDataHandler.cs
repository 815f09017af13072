namespace QuillMoor.Online;

/// <summary>One link of the chain every command reply passes: the error handler first, then the pushed-command executor.</summary>
public abstract class ResponseDataHandler
{
    protected ResponseDataHandler? _successor;

    public ResponseDataHandler? Successor => _successor;

    public abstract void HandleResponseData(ResponseData response);

    public void SetSuccessor(ResponseDataHandler? successor) => _successor = successor;
}
