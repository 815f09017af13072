/*
 * Tests how definition sources turn answers into sheets or failures, mainly the Google source and
 * the single-file source. Some tests go through LoaderFixture, where Load starts a
 * DefinitionsLoader, Tick advances it and the fixture collects the failure events. Others build a
 * downloader directly and subscribe to its events before calling DownloadAll. The tests supply the
 * HTTP answers and the clock, so retries and timeouts need neither a network nor real waiting.
 */
using System.Text;
using Brix.Tests.Support;
using QuillMoor.BrixApplication;
using QuillMoor.Libraries.Logging;

namespace Brix.Core.Tests.Definitions;

public sealed class DevelopmentSourcesTests
{
    private static readonly DefinitionsSettings Google = new()
    {
        RunTimeDefinitions = true,
        BuiltInDefinitions = false,
        ServiceGoogle = "https://sheets.test/exec",
        SpreadSheetGoogle = "sheet id",
        PasswordGoogle = "p&ss=wörd",
        MaxWaitTimeGoogle = 5,
    };

    [Fact]
    public void The_password_is_url_encoded_in_the_request_and_left_out_of_failures()
    {
        using var f = new LoaderFixture();
        f.Http.Handler = _ => Task.FromResult(new HttpFetch(0, null, "connection refused"));
        var loader = f.Loader(Google);

        f.Run(loader);

        // Sent raw, the ampersand in the password would end the pass parameter early, so it must
        // arrive as %26, the equals sign as %3D and ö as its two UTF-8 bytes, %C3%B6.
        Assert.Contains("&pass=p%26ss%3Dw%C3%B6rd&", f.Http.Requests[0]);
        Assert.Contains("?ssid=sheet%20id&sheet=", f.Http.Requests[0]);
        var failure = Assert.Single(f.Failures);
        Assert.StartsWith("[GoogleOnlineLoader] Error Connection error after: 0, seconds: connection refused, path: https://sheets.test/exec?ssid=", failure.Error);
        Assert.DoesNotContain("pass", failure.Error);
        Assert.DoesNotContain("w%C3%B6rd", failure.Error);
    }

    [Fact]
    public void A_wrong_password_ends_in_the_failure_event()
    {
        using var f = new LoaderFixture();
        // The refusal comes with status 200 as a quoted JSON string, so it has to be recognised
        // from the body, not from the status.
        f.Http.Handler = _ => Task.FromResult(new HttpFetch(200, Encoding.UTF8.GetBytes("\"Incorrect Password.\""), null));
        var loader = f.Loader(Google);

        f.Run(loader);

        Assert.Equal("[GoogleOnlineLoader] Error Connection error: Incorrect Password.", Assert.Single(f.Failures).Error);
    }

    [Fact]
    public void A_bad_answer_is_retried_from_the_shared_budget()
    {
        var answers = new Dictionary<string, int>();
        var downloader = new GoogleDefinitionDownloader(Google, new AnswerHttp(url =>
        {
            var sheet = url.Split("&sheet=")[1].Split('&')[0];
            answers[sheet] = answers.GetValueOrDefault(sheet) + 1;
            // Only the first answer for A is not JSON. B is therefore delivered first, A follows
            // from its second request, and one of ten retries is spent, which leaves 9.
            return sheet == "A" && answers[sheet] == 1 ? "<html>busy</html>" : "{\"" + sheet + "\":[]}";
        }), () => 0);
        var delivered = new List<string>();
        var done = 0;
        downloader.OnDownloadedEvent += (id, _) => delivered.Add(id);
        downloader.OnAllDownloadedEvent += () => done++;
        using var log = new LogCapture("Failed to download: A retrying 1/10");

        downloader.DownloadAll(["A", "B"]);
        downloader.Tick();
        downloader.Tick();

        Assert.Equal(["B", "A"], delivered);
        Assert.Equal(1, done);
        Assert.Equal(9, downloader.RetryCountLeft);
        Assert.Equal(LogMessageType.Warning, Assert.Single(log.Entries).Type);
    }

    [Fact]
    public void A_request_longer_than_the_wait_limit_fails_even_if_an_answer_would_come()
    {
        using var f = new LoaderFixture();
        // Nothing completes this task, so only the clock can end the request.
        var never = new TaskCompletionSource<HttpFetch>();
        f.Http.Handler = _ => never.Task;
        var loader = f.Loader(Google);
        loader.Load();

        loader.Tick();
        // Just under the limit of 5 seconds set in MaxWaitTimeGoogle, so no failure may be raised
        // yet.
        f.Now = 4.9;
        loader.Tick();
        Assert.Empty(f.Failures);
        // Each round adds 6 seconds, more than the limit, taking the clock from 4.9 to 10.9, 16.9,
        // 22.9 and 28.9. However many ticks follow, just one failure event is expected.
        for (var i = 0; i < 4; i++)
        {
            f.Now += 6;
            loader.Tick();
        }

        Assert.StartsWith("[GoogleOnlineLoader] Max wait time reached, connection aborted, path: https://sheets.test/exec?ssid=", Assert.Single(f.Failures).Error);
    }

    [Fact]
    public void The_single_file_splits_into_one_sheet_text_per_member_whatever_its_texts_hold()
    {
        // The text in C holds brackets, a brace, an escaped quote and a comma, which a splitter
        // that only counts brackets would take for structure. Spaces between a member's name and
        // its value are dropped, while those inside the value stay, as in {"k": [3]}.
        var text = """{"A": [1,2], "B": {"k": [3]}, "C": [{"t": "] } [ \" ,"}]}""";

        var sheets = FileDefinitionsLoader.Split(Encoding.UTF8.GetBytes(text));

        Assert.Equal(
            [("A", """{"A":[1,2]}"""), ("B", """{"B":{"k": [3]}}"""), ("C", """{"C":[{"t": "] } [ \" ,"}]}""")],
            sheets);
    }

    [Fact]
    public void The_single_file_source_loads_every_sheet_and_refuses_an_unsafe_file_name()
    {
        using var f = new LoaderFixture();
        using var folder = DataFolders.Temp();
        // Strips the outer braces of each sheet file and joins the members with commas, so
        // {"A":[]} and {"B":[]} become {"A":[],"B":[]} once wrapped again.
        var all = string.Join(",", Directory.EnumerateFiles(DataFolders.Definitions, "*.json").Order()
            .Select(p => File.ReadAllText(p).Trim()[1..^1]));
        File.WriteAllText(folder.File("all.json"), "{" + all + "}");
        var settings = new DefinitionsSettings { FileDefinitions = true, DefinitionsUrl = "all", DefinitionsFileFolder = folder.Path };

        var loader = f.Loader(settings);
        // The good loader has to run first: Failures is shared by both loaders, and Run stops
        // ticking as soon as it holds an entry.
        f.Run(loader);
        var unsafeLoader = f.Loader(settings with { DefinitionsUrl = "../all" });
        f.Run(unsafeLoader);

        Assert.False(loader.IsWorking());
        Assert.Equal("The definitions file name is not a plain name", Assert.Single(f.Failures).Error);
    }

    [Fact]
    public void A_source_asked_for_no_sheets_completes_at_once_with_a_warning()
    {
        using var f = new LoaderFixture();
        var sources = new IDefinitionDownloader[]
        {
            new LocalStoreDefinitionLoader(f.Paths),
            new OfflineDefinitionDownloader(f.Paths),
            new GoogleDefinitionDownloader(Google, f.Http, () => 0),
        };
        using var log = new LogCapture("No definitions to download...");
        var done = 0;

        foreach (var source in sources)
        {
            // Subscribed before DownloadAll because an empty request completes inside that call,
            // without a Tick.
            source.OnAllDownloadedEvent += () => done++;
            source.DownloadAll([]);
        }

        Assert.Equal(3, done);
        Assert.Equal(3, log.Entries.Count);
        Assert.Empty(f.Http.Requests);
    }

    /// <summary>
    /// Runs the given function on every request, which lets a test count calls and change its
    /// answer from one call to the next.
    /// </summary>
    private sealed class AnswerHttp(Func<string, string> answer) : IDefinitionsHttp
    {
        public Task<HttpFetch> GetAsync(string url) => Task.FromResult(new HttpFetch(200, Encoding.UTF8.GetBytes(answer(url)), null));
    }
}
