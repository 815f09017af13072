/*
 * Checks where the fight test downloader takes each definition sheet from, and how it reports
 * failure. Every test builds a downloader over a fake HTTP service and a temporary folder of
 * packaged sheets, calls DownloadAll, then ticks it through Run. The event handlers record
 * requests, deliveries, failures and completions in fields, which the assertions read afterwards.
 * xUnit creates a new instance for each test case, so these records start empty.
 */
using System.Text;
using Brix.Client.Debug.FightTest;
using Brix.Tests.Support;
using QuillMoor.BrixApplication;

namespace Brix.Client.Tests.Debug.FightTest;

public sealed class FightTestDefinitionDownloaderTests : IDisposable
{
    private readonly string _packaged = Directory.CreateTempSubdirectory("brix-fighttest-").FullName;
    private readonly List<string> _requests = [];
    private readonly List<string> _delivered = [];
    private readonly List<string> _failures = [];
    private int _allDone;

    public FightTestDefinitionDownloaderTests()
    {
        var sheets = Directory.CreateDirectory(Path.Combine(_packaged, "Definitions")).FullName;
        foreach (var id in new[] { "Heroes", "Skills", "Stages", "Constants" })
        {
            // The "packaged" property marks text read from disk; the delivery handler looks for
            // that word to tell it from a live answer.
            File.WriteAllText(Path.Combine(sheets, id + ".json"), "{\"" + id + "\":[],\"packaged\":true}");
        }
    }

    public void Dispose() => Directory.Delete(_packaged, true);

    private static DefinitionsSettings Settings(string service) => new()
    {
        FightTestDefinitions = true,
        ServiceGoogle = service,
        SpreadSheetGoogle = "fights",
        PasswordGoogle = "s3cret",
        MaxWaitTimeGoogle = 5,
    };

    /// <summary>
    /// The handlers are attached before the caller can start a load, so no event is missed. An
    /// exception thrown by the answer function surfaces inside GetAsync, before any task is
    /// returned.
    /// </summary>
    private FightTestDefinitionDownloader Downloader(string service, Func<string, string> answer)
    {
        var http = new Http(url =>
        {
            _requests.Add(url);
            return answer(url);
        });
        // The clock stays at 0, so the wait limit of 5 in the settings is not reached however many
        // ticks run.
        var downloader = new FightTestDefinitionDownloader(Settings(service), http, new DefinitionPaths(_packaged, _packaged), () => 0);
        // Text without the marker is recorded as live, and so is a null text.
        downloader.OnDownloadedEvent += (id, text) => _delivered.Add(id + (text?.Contains("packaged", StringComparison.Ordinal) == true ? " packaged" : " live"));
        downloader.OnAllDownloadedEvent += () => _allDone++;
        downloader.OnDefinitionDownloadFailedEvent += f => _failures.Add(f.Error);
        return downloader;
    }

    // The fake service answers within the call and the packaged sheets are read within a tick: ticks alone drive the downloader.
    private static void Run(FightTestDefinitionDownloader downloader)
    {
        for (var i = 0; i < 50; i++)
        {
            downloader.Tick();
        }
    }

    [Fact]
    public void The_fight_sheets_come_live_and_the_others_from_the_packaged_data()
    {
        // The service answers with the sheet name cut out of the request: "&sheet=Heroes&" yields
        // {"Heroes":[]}, which lacks the packaged marker.
        var downloader = Downloader("https://sheets.test/exec", url => "{\"" + url.Split("&sheet=")[1].Split('&')[0] + "\":[]}");
        downloader.DownloadAll(["Heroes", "Stages", "Skills", "Constants"]);
        Run(downloader);

        // Sorted before comparing, because the order in which live and packaged sheets arrive is
        // not part of the rule.
        Assert.Equal(["Constants packaged", "Heroes live", "Skills live", "Stages packaged"], _delivered.Order());
        Assert.Equal(2, _requests.Count);
        Assert.All(_requests, r => Assert.Contains("&pass=s3cret&", r, StringComparison.Ordinal));
        Assert.Equal(1, _allDone);
        Assert.Empty(_failures);
    }

    [Fact]
    public void Without_a_service_every_sheet_is_packaged_and_a_warning_says_so()
    {
        using var log = new LogCapture("No spreadsheet service");
        // Any request would throw here, which backs up the check that the request list stays
        // empty.
        var downloader = Downloader("", _ => throw new InvalidOperationException("no request expected"));
        downloader.DownloadAll(["Heroes", "Stages"]);
        Run(downloader);

        Assert.Equal(["Heroes packaged", "Stages packaged"], _delivered.Order());
        Assert.Empty(_requests);
        Assert.Equal(1, _allDone);
        Assert.Single(log.Entries);
    }

    [Theory]
    [InlineData("http://sheets.test/exec")]
    [InlineData("ftp://sheets.test/exec")]
    [InlineData("not an address")]
    public void A_service_off_this_machine_without_https_is_refused_before_any_request(string service)
    {
        var downloader = Downloader(service, _ => "{}");
        downloader.DownloadAll(["Heroes"]);
        Run(downloader);

        Assert.Empty(_requests);
        Assert.StartsWith("[GoogleOnlineLoader] The spreadsheet service is reached over https only", Assert.Single(_failures), StringComparison.Ordinal);
        // The error text ends up in logs, so it must not carry the password from the settings.
        Assert.DoesNotContain("s3cret", _failures[0], StringComparison.Ordinal);
        Assert.Equal(0, _allDone);
    }

    [Fact]
    public void A_wrong_password_fails_the_load_and_it_never_completes()
    {
        // The answer is a JSON string sent with status 200, so the failure has to be recognised
        // from the body. Its quotes are gone in the reported message. Only Heroes is fetched live,
        // hence a single failure for two sheets.
        var downloader = Downloader("https://sheets.test/exec", _ => "\"Incorrect Password.\"");
        downloader.DownloadAll(["Heroes", "Stages"]);
        Run(downloader);

        Assert.Equal("[GoogleOnlineLoader] Error Connection error: Incorrect Password.", Assert.Single(_failures));
        Assert.Equal(0, _allDone);
    }

    private sealed class Http(Func<string, string> answer) : IDefinitionsHttp
    {
        /// <summary>
        /// Returns a task that is already completed, so no answer is ever pending between ticks.
        /// </summary>
        public Task<HttpFetch> GetAsync(string url) => Task.FromResult(new HttpFetch(200, Encoding.UTF8.GetBytes(answer(url)), null));
    }
}
