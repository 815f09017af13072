using QuillMoor.Online;

namespace QuillMoor.Game;

/// <summary>The typed answer of a backend query; every query reply type derives from it.</summary>
public class GetRequestResponseData<T> : ResponseData
{
    public T? Data { get; set; }
}
