using System.Text;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Hosting;

/// <summary>
/// Runs the offline route's request reading, answer writing, a request body through the host and the HTTP
/// client's post once before the server reports itself listening, so the first calculation does not also pay for
/// compiling them. Nothing is calculated, stored or posted anywhere but to its own health route.
/// </summary>
internal static class ServerWarmUp
{
    private const string Request =
        "{\"DefinitionsVersion\":\"warm-up\",\"Seed\":1,\"CalculationId\":1,\"MaxCalculationDuration\":1,\"StopAtCheckpoint\":1,\"LootTimeLeft\":1,"
        + "\"Player\":{\"Id\":1,\"Level\":1},\"Campaign\":{\"Stage\":1,\"MaxStage\":1,\"LastStageEndedAt\":\"2026-01-01T00:00:00Z\"},"
        + "\"Squad\":{\"DefId\":1,\"Slots\":[{\"SlotDefId\":1,\"HeroInstId\":1}]},"
        + "\"Heroes\":[{\"InstId\":1,\"DefId\":1,\"Level\":1,\"Stars\":1,\"Equipment\":{\"WeaponId\":0}}],\"Weapons\":[]}";

    public static async Task RunAsync(HttpClient client, Uri baseAddress, ILogger log)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            ServerInputFactory.GetServerInput(Request, ServerInputFactory.Offline);
            var output = new OfflineOutput();
            output.AddWin(1, 1, 1000, 1, true);
            output.AddLoose(1, 2, 1000, 1);
            var answer = new OutputEnvelope<OfflineOutput>(output).ToJsonString();
            ErrorOutputEnvelope.ForMessage("warm-up");

            // Health answers any method, so this sends a body as a result post does and as a request comes in, and nothing reads it.
            using var content = new StringContent(answer, Encoding.UTF8, "text/plain");
            using var reply = await client.PostAsync(Loopback(baseAddress, CalculationRouter.Health), content, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidDataException or HttpRequestException or TaskCanceledException or IOException)
        {
            // A warm-up that fails only leaves the first request slower.
            ServerLog.WarmUpFailed(log, e.Message);
        }
    }

    /// <summary>The server's own <paramref name="route"/>; a listener on every address is reached through loopback.</summary>
    internal static Uri Loopback(Uri baseAddress, string route)
    {
        var address = new UriBuilder(baseAddress);
        address.Host = address.Host switch
        {
            "0.0.0.0" or "*" or "+" => "127.0.0.1",
            "[::]" => "[::1]",
            _ => address.Host,
        };
        address.Path = baseAddress.AbsolutePath.TrimEnd('/') + "/" + route;
        return address.Uri;
    }
}
