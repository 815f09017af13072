using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The custom-token sign-in over REST: posts {token, returnSecureToken} to the sign-in address and puts the id
/// token of the answer into the database's credentials. Id tokens expire (the answer says after how many seconds),
/// so with a refresh address the refresh token of the answer buys a new id token a few minutes before that;
/// a failed refresh is tried again a minute later until the token has expired. Neither token ever appears in an
/// error text or a log line.
/// </summary>
public sealed class RestRealtimeAuth : IRealtimeAuthService, IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan RefreshMargin = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMinutes(1);
    private const string Tag = "Firebase";
    private readonly HttpClient _http;
    private readonly Uri _signInUrl;
    private readonly Uri? _refreshUrl;
    private readonly RealtimeCredentials _credentials;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    private ITimer? _timer;
    private string? _refreshToken;
    private DateTimeOffset _expiresAt;
    private int _generation;
    private bool _disposed;

    /// <param name="refreshUrl">Where a refresh token buys a new id token; none keeps the first id token until it expires.</param>
    /// <param name="time">The clock of the refresh schedule (the system's when none).</param>
    public RestRealtimeAuth(Uri signInUrl, RealtimeCredentials credentials, HttpMessageHandler? handler = null,
        Uri? refreshUrl = null, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(credentials);
        _http = RealtimeHttp.Create(signInUrl, nameof(signInUrl), handler, RequestTimeout);
        if (refreshUrl != null)
        {
            RealtimeHttp.Check(refreshUrl, nameof(refreshUrl));
        }

        _signInUrl = signInUrl;
        _refreshUrl = refreshUrl;
        _credentials = credentials;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>When the next refresh is due; none when no refresh is planned.</summary>
    public DateTimeOffset? RefreshDueAt { get; private set; }

    public async Task SignInWithCustomTokenAsync(string token, CancellationToken cancellation)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        SecretRedactor.AddSecret(token);
        var body = new JsonObject { ["token"] = token, ["returnSecureToken"] = true }.ToJsonString();
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        var answer = await PostAsync(content, "sign-in", cancellation).ConfigureAwait(false);
        var idToken = Text(answer, "idToken");
        if (string.IsNullOrEmpty(idToken))
        {
            throw new InvalidDataException("The sign-in answered without an id token.");
        }

        Accept(idToken, Text(answer, "refreshToken"), Text(answer, "expiresIn"), null);
    }

    /// <summary>Buys a new id token with the refresh token now; false when there is none or the refresh failed.</summary>
    public async Task<bool> RefreshAsync(CancellationToken cancellation)
    {
        string? refreshToken;
        int generation;
        lock (_gate)
        {
            refreshToken = _refreshToken;
            generation = _generation;
        }

        if (_refreshUrl == null || string.IsNullOrEmpty(refreshToken))
        {
            return false;
        }

        try
        {
            using var content = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["grant_type"] = "refresh_token",
                ["refresh_token"] = refreshToken,
            });
            var answer = await PostAsync(content, "token refresh", cancellation, _refreshUrl).ConfigureAwait(false);
            var idToken = Text(answer, "id_token");
            if (string.IsNullOrEmpty(idToken))
            {
                throw new InvalidDataException("The token refresh answered without an id token.");
            }

            // Signed out or signed in again meanwhile: the answer belongs to the old session.
            return Accept(idToken, Text(answer, "refresh_token") ?? refreshToken, Text(answer, "expires_in"), generation);
        }
        catch (Exception e) when (e is HttpRequestException or InvalidDataException or TaskCanceledException && !cancellation.IsCancellationRequested)
        {
            OnlineLog.Warning("FirebaseAuth token refresh failed: " + e.GetType().Name + ": " + e.Message, Tag);
            ScheduleRetry(generation);
            return false;
        }
    }

    public void SignOut()
    {
        lock (_gate)
        {
            _generation++;
            _refreshToken = null;
            CancelTimer();
        }

        _credentials.Clear();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _generation++;
            CancelTimer();
        }

        _http.Dispose();
    }

    private bool Accept(string idToken, string? refreshToken, string? expiresIn, int? expectedGeneration)
    {
        if (!string.IsNullOrEmpty(refreshToken))
        {
            SecretRedactor.AddSecret(refreshToken);
        }

        lock (_gate)
        {
            if (_disposed || (expectedGeneration != null && expectedGeneration != _generation))
            {
                return false;
            }

            _generation++;
            _refreshToken = refreshToken;
            CancelTimer();
            if (_refreshUrl != null && !string.IsNullOrEmpty(refreshToken)
                && int.TryParse(expiresIn, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            {
                var lifetime = TimeSpan.FromSeconds(seconds);
                _expiresAt = _time.GetUtcNow() + lifetime;
                // Short-lived tokens refresh at half their life, long ones a margin before they end.
                Schedule(lifetime > RefreshMargin * 2 ? lifetime - RefreshMargin : lifetime / 2, _generation);
            }

            _credentials.Set(idToken);
        }

        return true;
    }

    private void ScheduleRetry(int generation)
    {
        lock (_gate)
        {
            if (_disposed || generation != _generation || _time.GetUtcNow() >= _expiresAt)
            {
                RefreshDueAt = null;
                return;
            }

            Schedule(RetryDelay, generation);
        }
    }

    private void Schedule(TimeSpan due, int generation)
    {
        RefreshDueAt = _time.GetUtcNow() + due;
        _timer = _time.CreateTimer(_ =>
        {
            lock (_gate)
            {
                if (generation != _generation)
                {
                    return;
                }
            }

            _ = RefreshAsync(CancellationToken.None);
        }, null, due, Timeout.InfiniteTimeSpan);
    }

    private void CancelTimer()
    {
        _timer?.Dispose();
        _timer = null;
        RefreshDueAt = null;
    }

    private async Task<JsonNode?> PostAsync(HttpContent content, string what, CancellationToken cancellation, Uri? url = null)
    {
        using var response = await _http.PostAsync(url ?? _signInUrl, content, cancellation).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException("The " + what + " was refused (" + (int)response.StatusCode + ")", null, response.StatusCode);
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The " + what + " answered with text that is not JSON.", e);
        }
    }

    private static string? Text(JsonNode? answer, string name) =>
        answer is JsonObject o && o[name] is JsonValue value && value.TryGetValue<string>(out var read) ? read : null;
}
