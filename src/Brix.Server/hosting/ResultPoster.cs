using System.Globalization;
using System.Text;

namespace Brix.Server.Hosting;

/// <summary>
/// Posts offline results to the response endpoint: "{endpoint}/{player}/{calculation}" for a result,
/// "{endpoint}/error/{player}/{calculation}" for a failed calculation, and one post of a failed post's
/// reason to "{endpoint}/error". Nothing is retried.
/// </summary>
public sealed class ResultPoster
{
    private readonly HttpClient _client;
    private readonly string _endpoint;
    private readonly ILogger _log;

    public ResultPoster(HttpClient client, string endpoint, ILogger log)
    {
        _client = client;
        _endpoint = endpoint.TrimEnd('/');
        _log = log;
    }

    public Task PostResultAsync(int playerId, int calculationId, string body) =>
        PostOrReportAsync(string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", _endpoint, playerId, calculationId), body);

    public Task PostErrorAsync(int playerId, int calculationId, string body) =>
        PostOrReportAsync(string.Format(CultureInfo.InvariantCulture, "{0}/error/{1}/{2}", _endpoint, playerId, calculationId), body);

    private async Task PostOrReportAsync(string address, string body)
    {
        try
        {
            await PostAsync(address, body).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            ServerLog.PostFailed(_log, address, e.Message);
            try
            {
                await PostAsync(_endpoint + "/error", "Result post to " + address + " failed: " + e.Message).ConfigureAwait(false);
            }
            catch (Exception e2) when (e2 is HttpRequestException or TaskCanceledException or IOException)
            {
                ServerLog.ErrorPostFailed(_log, e2.Message);
            }
        }
    }

    private async Task PostAsync(string address, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "text/plain");
        using var reply = await _client.PostAsync(address, content).ConfigureAwait(false);
        if (!reply.IsSuccessStatusCode)
        {
            ServerLog.PostRefused(_log, (int)reply.StatusCode, address);
        }
    }
}
