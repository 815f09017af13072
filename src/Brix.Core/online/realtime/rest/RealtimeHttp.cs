namespace QuillMoor.Online.Realtime;

/// <summary>The HTTP client of the chat database and its sign-in: https only, plain http only on this machine.</summary>
internal static class RealtimeHttp
{
    public static HttpClient Create(Uri address, string paramName, HttpMessageHandler? handler, TimeSpan timeout)
    {
        Check(address, paramName);
        var http = handler == null ? new HttpClient() : new HttpClient(handler, false);
        http.Timeout = timeout;
        return http;
    }

    public static void Check(Uri address, string paramName)
    {
        ArgumentNullException.ThrowIfNull(address, paramName);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && !address.IsLoopback))
        {
            throw new ArgumentException("The chat database is reached over https (plain http only on this machine).", paramName);
        }
    }
}
