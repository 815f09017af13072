/*
 * Turns each GET into an HttpFetch, so callers test Succeeded instead of catching transport
 * errors.
 */
namespace QuillMoor.BrixApplication;

/// <summary>Plain HTTP GETs with a 30 s time-out, for the content server and the spreadsheet service.</summary>
public sealed class HttpDefinitionsClient(HttpClient client) : IDefinitionsHttp
{
    public HttpDefinitionsClient()
        : this(new HttpClient { Timeout = TimeSpan.FromSeconds(30) })
    {
    }

    public async Task<HttpFetch> GetAsync(string url)
    {
        try
        {
            using var response = await client.GetAsync(url).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return new HttpFetch((long)response.StatusCode, null, "HTTP " + (int)response.StatusCode);
            }

            return new HttpFetch((long)response.StatusCode, await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false), null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // Code 0 means no complete response. A time-out arrives as TaskCanceledException, and
            // a connection lost mid-body also lands here because GetAsync buffers the content
            // before returning; InvalidOperationException covers a relative address without a base
            // address.
            return new HttpFetch(0, null, e.Message);
        }
    }
}
