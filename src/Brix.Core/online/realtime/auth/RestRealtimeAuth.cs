using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The custom-token sign-in over REST: posts {token, returnSecureToken} to the sign-in address and puts the id
/// token of the answer into the database's credentials. Neither token ever appears in an error text.
/// </summary>
public sealed class RestRealtimeAuth : IRealtimeAuthService, IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);
    private readonly HttpClient _http;
    private readonly Uri _signInUrl;
    private readonly RealtimeCredentials _credentials;

    public RestRealtimeAuth(Uri signInUrl, RealtimeCredentials credentials, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(credentials);
        _http = RealtimeHttp.Create(signInUrl, nameof(signInUrl), handler, RequestTimeout);
        _signInUrl = signInUrl;
        _credentials = credentials;
    }

    public async Task SignInWithCustomTokenAsync(string token, CancellationToken cancellation)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        SecretRedactor.AddSecret(token);
        var body = new JsonObject { ["token"] = token, ["returnSecureToken"] = true }.ToJsonString();
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await _http.PostAsync(_signInUrl, content, cancellation).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException("The sign-in was refused (" + (int)response.StatusCode + ")", null, response.StatusCode);
        }

        string? idToken;
        try
        {
            idToken = JsonNode.Parse(text)?["idToken"] is JsonValue value && value.TryGetValue<string>(out var read) ? read : null;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The sign-in answered with text that is not JSON.", e);
        }

        if (string.IsNullOrEmpty(idToken))
        {
            throw new InvalidDataException("The sign-in answered without an id token.");
        }

        _credentials.Set(idToken);
    }

    public void SignOut() => _credentials.Clear();

    public void Dispose() => _http.Dispose();
}
