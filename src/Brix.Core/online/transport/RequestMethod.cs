namespace QuillMoor.Online;

/// <summary>HTTP verb of a backend request; each is sent as the verb of the same name.</summary>
public enum RequestMethod
{
    GET = 0,
    HEAD = 1,
    POST = 2,
    PUT = 3,
    DELETE = 4,
}
