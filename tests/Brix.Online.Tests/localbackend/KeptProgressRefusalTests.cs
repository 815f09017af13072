/*
 * Posts hand-written commands to an in-process backend and checks that the progress it keeps for
 * the player gains nothing it should not. Each case gets its own backend from InitializeAsync,
 * with the start profile enabled. LoginAsync supplies an access token, ReportAsync sends commands
 * under it, and the result is read from the backend object itself, found through the player that
 * the token maps to.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// A reported command that asks for more than the game gives is refused by the backend's kept progress too: a
/// client that sends it by hand gains nothing there.
/// </summary>
public sealed class KeptProgressRefusalTests : IAsyncLifetime
{
    /// <summary>
    /// Static because xunit makes a new instance of the class for each case; the sheets are then
    /// loaded once and shared.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private readonly HttpClient _http = new();
    private LocalGameBackend _backend = null!;
    /// <summary>
    /// Raised before use in ReportAsync, so the first report of a case is number 1 and none repeats
    /// a number.
    /// </summary>
    private int _request;

    public async Task InitializeAsync()
    {
        _backend = await LocalGameBackend.StartAsync();
        _backend.InitialGroups.Clear();
        _backend.EnableStartProfile(Shipped.Value);
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _backend.DisposeAsync();
    }

    public static TheoryData<string, string> Forged => new()
    {
        { "player:change_icon", """{"IconDefId":987654}""" },
        { "app_mail:claim_many", """{"AppMailIds":[987654],"Rewards":[{"Type":"Currencies","TypeId":1,"Amount":50000,"Level":0}]}""" },
        { "payments:claim", """{"PaymentId":987654,"ProductId":"CS1","WithBonus":true}""" },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public async Task A_forged_command_changes_nothing_in_the_kept_progress(string command, string parameters)
    {
        var access = await LoginAsync();
        // The baseline is taken after a command with empty parameters has gone through, so
        // whatever a first report sets up is already in it and is not mistaken for an effect of
        // the forged one.
        await ReportAsync(access, "game:change_options", "{}");
        var kept = _backend.ProgressOf(_backend.AccessTokens[access])!;
        // Serialized to text at once, because the same progress object is read again after the
        // forged command.
        var before = Kept(kept);

        await ReportAsync(access, command, parameters);

        Assert.Equal(before, Kept(kept));
    }

    [Fact]
    public async Task Friend_gifts_beyond_the_days_fifty_give_the_kept_progress_nothing()
    {
        var access = await LoginAsync();
        // 160 entries but only 80 different friends, so the list both repeats ids and passes the
        // daily limit; the hearts must end at 50, not 80 or 160.
        var ids = new JsonArray(Enumerable.Range(1, 80).Concat(Enumerable.Range(1, 80)).Select(i => (JsonNode)i).ToArray());
        await ReportAsync(access, "friends:claim_gifts", new JsonObject { ["FriendIds"] = ids }.ToJsonString());

        var kept = _backend.ProgressOf(_backend.AccessTokens[access])!;
        // Single also fails the test when the wallet has no hearts row or has two of them.
        var hearts = kept.Record<CurrenciesSessionData>("currency_storage")!.Currencies.Single(c => c!.DefId == GameCurrencyId.Hearts.Id)!;
        Assert.Equal(50, hearts.Amount);
    }

    /// <summary>The wallet and the avatar of the kept progress.</summary>
    private static string Kept(Brix.LocalBackend.Progress.LocalPlayerProgress kept) =>
        JsonSerializer.Serialize(kept.Record<CurrenciesSessionData>("currency_storage"), ProgressJson.Strict) + " icon " + kept.Record<PlayerSessionData>(PlayerEnvelope.Id)!.IconId;

    private async Task<string> LoginAsync()
    {
        using var body = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"forger\"}");
        using var answer = await _http.PostAsync(new Uri(_backend.BaseUrl + "/login"), body);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Data"]!["AuthenticationToken"]!.GetValue<string>();
    }

    private async Task ReportAsync(string access, string command, string parameters)
    {
        var collection = new JsonObject { ["Id"] = ++_request, ["Commands"] = new JsonArray(new JsonObject { ["Command"] = command, ["Parameters"] = JsonNode.Parse(parameters) }) };
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_backend.BaseUrl + "/command_processing_collection"))
        {
            Content = new StringContent(collection.ToJsonString(), Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
        };
        request.Headers.Add("QLMR-Game-Access-Token", access);
        // Read after the increment above, so the header and the collection's Id carry the same
        // number: "forged-1" goes with Id 1.
        request.Headers.Add("QLMR-Request-Id", "forged-" + _request.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var answer = await _http.SendAsync(request);
        // Forged commands are answered with Success true as well, so a refusal cannot be seen in
        // the reply and the tests have to look at the kept progress.
        Assert.True(JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
    }
}
