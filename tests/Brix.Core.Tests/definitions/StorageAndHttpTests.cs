/*
 * Covers two edges of definition loading: what a storage does with sheets it does not know or was
 * never given, and how the HTTP client reports answers and failures. The HTTP tests put the Answer
 * handler under a real HttpClient, so HttpDefinitionsClient runs its own code without touching the
 * network.
 */
using System.Net;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class StorageAndHttpTests
{
    [Fact]
    public void Json_for_an_unknown_sheet_is_ignored_but_a_database_for_one_fails()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);

        storage.LoadFromJson("NoSuchSheet", "{}");

        // The null service is never reached: the lookup of the sheet name fails first, with
        // KeyNotFoundException.
        Assert.Throws<KeyNotFoundException>(() => storage.LoadFromSqlite("NoSuchSheet", null!));
        // Ignoring the unknown sheet must not add a model for it. The number has to change when a
        // sheet model is added or removed.
        Assert.Equal(113, storage.GetModels().Count);
    }

    [Fact]
    public void A_sheet_that_was_never_fed_fails_when_its_rows_are_asked_for()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);

        var e = Assert.Throws<InvalidOperationException>(() => definitions.HeroDefModel.GetDefinitions());
        Assert.Equal("definition [Heroes] was never loaded", e.Message);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, 200, true)]
    [InlineData(HttpStatusCode.NotFound, 404, false)]
    [InlineData(HttpStatusCode.InternalServerError, 500, false)]
    public async Task Http_answers_carry_their_status_and_a_body_only_on_success(HttpStatusCode status, long code, bool body)
    {
        // The same two bytes are sent with all three statuses, so a failed fetch for 404 or 500
        // follows from the status and not from an empty body.
        var client = new HttpDefinitionsClient(new HttpClient(new Answer(_ => new HttpResponseMessage(status) { Content = new ByteArrayContent([1, 2]) })));

        var fetch = await client.GetAsync("http://127.0.0.1/x");

        Assert.Equal(code, fetch.ResponseCode);
        Assert.Equal(body, fetch.Succeeded);
    }

    [Fact]
    public async Task A_transport_failure_comes_back_as_code_zero_without_throwing()
    {
        // The exception leaves the handler before there is an answer, so no status exists. The
        // client reports code 0 and keeps the exception's message, "refused", as the error.
        var client = new HttpDefinitionsClient(new HttpClient(new Answer(_ => throw new HttpRequestException("refused"))));

        var fetch = await client.GetAsync("http://127.0.0.1/x");

        Assert.Equal((0L, false, "refused"), (fetch.ResponseCode, fetch.Succeeded, fetch.Error));
    }

    private sealed class Answer(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            => Task.FromResult(answer(request));
    }
}
