/*
 * Delivers the texts of finished calculations over HTTP and keeps transport failures away from the
 * caller. Both public post methods build an address and pass it to one shared path, which posts
 * once and, if the connection fails or times out, makes a single attempt to report that. A poster
 * made for one address sends results, errors and failure reports alike to it and logs nothing. The
 * fields are set once, so posts share no changing state.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;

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
    private readonly bool _isOneAddress;

    /// <summary>
    /// Trailing slashes are cut so that joined paths get exactly one: an endpoint ending in
    /// "/results/" gives "/results/7/42" for player 7, calculation 42.
    /// </summary>
    public ResultPoster(HttpClient client, string endpoint, ILogger log)
        : this(client, endpoint.TrimEnd('/'), log, false)
    {
    }

    private ResultPoster(HttpClient client, string endpoint, ILogger log, bool isOneAddress)
    {
        _client = client;
        _endpoint = endpoint;
        _log = log;
        _isOneAddress = isOneAddress;
    }

    /// <summary>A poster that posts every body to <paramref name="address"/> and reports nothing of how it was answered.</summary>
    internal static ResultPoster ToOneAddress(HttpClient client, string address) => new(client, address, NullLogger.Instance, true);

    public Task PostResultAsync(int playerId, int calculationId, string body) =>
        PostOrReportAsync(Address("{0}/{1}/{2}", playerId, calculationId), body);

    public Task PostErrorAsync(int playerId, int calculationId, string body) =>
        PostOrReportAsync(Address("{0}/error/{1}/{2}", playerId, calculationId), body);

    private string Address(string format, int playerId, int calculationId) =>
        _isOneAddress ? _endpoint : string.Format(CultureInfo.InvariantCulture, format, _endpoint, playerId, calculationId);

    /// <summary>
    /// Only the listed exceptions are absorbed; another kind, such as that for a malformed address,
    /// reaches the caller. No cancellation token is passed, so a client timeout arrives as
    /// TaskCanceledException.
    /// </summary>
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
                await PostAsync(_isOneAddress ? _endpoint : _endpoint + "/error", "Result post to " + address + " failed: " + e.Message).ConfigureAwait(false);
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
        // An error status throws nothing, so it is logged here and does not trigger the failure
        // report.
        if (!reply.IsSuccessStatusCode)
        {
            ServerLog.PostRefused(_log, (int)reply.StatusCode, address);
        }
    }
}
