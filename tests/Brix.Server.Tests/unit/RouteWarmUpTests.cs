/*
 * Checks the warm-up request that the server sends to its own offline route and recognises by a
 * random token. HoldingHandler takes the place of the network: it hands the test the request and
 * holds the answer until released, so Claims can be tried while the run is under way. A run ends
 * once its request is answered and Posted is called, or on the answer alone if that is a refusal.
 */
using System.Net;
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brix.Server.Tests.Unit;

public sealed class RouteWarmUpTests
{
    private static readonly Uri Base = new("http://0.0.0.0:16000/");

    [Fact]
    public async Task Only_the_start_up_request_with_its_own_token_is_taken_for_it_and_only_while_it_runs()
    {
        using var handler = new HoldingHandler();
        using var client = new HttpClient(handler);
        var warmUp = new RouteWarmUp(client, Base);
        // Before a run there is no token, and a request without the header must not match that
        // absence.
        Assert.False(warmUp.Claims(WithToken(null)));

        var running = warmUp.RunAsync("{}", NullLogger.Instance, CancellationToken.None);
        var sent = await handler.Sent.Task.WaitAsync(Patience.Limit);

        // Sent on loopback to the offline route, its token in the header.
        Assert.Equal(HttpMethod.Post, sent.Method);
        Assert.Equal("http://127.0.0.1:16000/offline", sent.RequestUri!.ToString());
        var token = Assert.Single(sent.Headers.GetValues(RouteWarmUp.TokenHeader));
        // 32 hexadecimal digits are 16 bytes. Upper case matters, because Claims compares exactly.
        Assert.Matches("^[0-9A-F]{32}$", token);
        Assert.True(warmUp.Claims(WithToken(token)));
        // The near misses are no header, an empty one, lower case, a changed last digit and the
        // token given twice. The last digit becomes A, or B if it was A, so it does differ.
        foreach (var other in new[] { null, string.Empty, token.ToLowerInvariant(), token[..^1] + (token[^1] == 'A' ? 'B' : 'A'), token + "," + token })
        {
            Assert.False(warmUp.Claims(WithToken(other)), other);
        }

        // Done once its result is posted: from then on not even its own token is taken.
        handler.Release.SetResult();
        // Gives the run time to take in the answer; without the pause it might look unfinished
        // merely because it had not got that far.
        await Task.Delay(50);
        Assert.False(running.IsCompleted);
        warmUp.Posted();
        await running.WaitAsync(Patience.Limit);
        Assert.False(warmUp.Claims(WithToken(token)));

        // Each start draws its own token.
        using var second = new HoldingHandler();
        using var secondClient = new HttpClient(second);
        second.Release.SetResult();
        var again = new RouteWarmUp(secondClient, Base);
        var secondRun = again.RunAsync("{}", NullLogger.Instance, CancellationToken.None);
        Assert.NotEqual(token, Assert.Single((await second.Sent.Task.WaitAsync(Patience.Limit)).Headers.GetValues(RouteWarmUp.TokenHeader)));
        again.Posted();
        await secondRun.WaitAsync(Patience.Limit);
    }

    [Fact]
    public async Task A_refused_start_up_request_does_not_wait_for_a_result()
    {
        using var handler = new HoldingHandler(HttpStatusCode.ServiceUnavailable);
        // Released beforehand, so the refusal comes at once. Posted is not called in this test, so
        // a run that still waited for a result would time out.
        handler.Release.SetResult();
        using var client = new HttpClient(handler);
        var warmUp = new RouteWarmUp(client, Base);
        await warmUp.RunAsync("{}", NullLogger.Instance, CancellationToken.None).WaitAsync(Patience.Limit);
        // The token is dropped after a refusal too, not just after a posted result.
        Assert.False(warmUp.Claims(WithToken(Assert.Single((await handler.Sent.Task).Headers.GetValues(RouteWarmUp.TokenHeader)))));
    }

    private static DefaultHttpContext WithToken(string? token)
    {
        var context = new DefaultHttpContext();
        if (token != null)
        {
            // A comma splits the text into separate header values, which is how the doubled token
            // becomes two values. Null leaves the header out, while an empty text sets it empty.
            context.Request.Headers[RouteWarmUp.TokenHeader] = token.Split(',');
        }

        return context;
    }

    // Answers every request with the given status once released, and shows the request it was sent.
    private sealed class HoldingHandler(HttpStatusCode status = HttpStatusCode.OK) : HttpMessageHandler
    {
        public TaskCompletionSource<HttpRequestMessage> Sent { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // TrySetResult keeps the first request; SetResult would throw if a second one came.
            Sent.TrySetResult(request);
            // Waiting with the token lets a cancelled request end even if the test does not
            // release it.
            await Release.Task.WaitAsync(cancellationToken);
            return new HttpResponseMessage(status);
        }
    }
}
