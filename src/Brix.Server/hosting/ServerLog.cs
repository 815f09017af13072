/*
 * Declares the server's log texts as partial methods whose bodies the logging source generator
 * writes from each attribute. Placeholders are matched to parameters by name, so renaming one
 * without the other breaks the pair, while an Exception parameter is attached to the entry and
 * needs no placeholder. ServerBehaviour sets the minimum level to Information, so the Debug lines
 * here stay silent under that setup. The class keeps no state: callers pass their own logger.
 */
namespace Brix.Server.Hosting;

/// <summary>The server's log lines, one method each, so every line has a fixed text and level.</summary>
internal static partial class ServerLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "Listening on {Address}, definitions root {Root}, {Slots} offline slots, results to {Endpoint}")]
    public static partial void Listening(ILogger logger, Uri address, string root, int slots, string endpoint);

    /// <summary>
    /// StartAsync writes this when the fourth argument was absent or empty, since
    /// HasResponseEndpoint is false for both.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "No response endpoint given: offline results go to the default {Endpoint}")]
    public static partial void EndpointMissing(ILogger logger, string endpoint);

    [LoggerMessage(Level = LogLevel.Warning, Message = "The response endpoint {Endpoint} is this server's own address: offline results will come back here and be refused")]
    public static partial void EndpointIsSelf(ILogger logger, string endpoint);

    /// <summary>
    /// The slash is part of the text, so a route is passed without one; the empty legacy word
    /// prints as "/".
    /// </summary>
    [LoggerMessage(Level = LogLevel.Debug, Message = "Request /{Route} answered {Status}")]
    public static partial void Answered(ILogger logger, string route, int status);

    [LoggerMessage(Level = LogLevel.Information, Message = "Request /{Route} refused with {Status}: {Reason}")]
    public static partial void Refused(ILogger logger, string route, int status, string reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Calculation on /{Route} failed")]
    public static partial void CalculationFailed(ILogger logger, string route, Exception exception);

    [LoggerMessage(Level = LogLevel.Information, Message = "Request /{Route} dropped: its client has gone")]
    public static partial void ClientGone(ILogger logger, string route);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Offline calculation {CalculationId} failed")]
    public static partial void OfflineFailed(ILogger logger, int calculationId, Exception exception);

    /// <summary>
    /// ServerBehaviour hands this to the offline queue as its error callback, so it has no
    /// calculation id to report.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Error, Message = "Offline calculation task failed")]
    public static partial void OfflineTaskFailed(ILogger logger, Exception exception);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Offline calculation {CalculationId} refused: the server stopped before it started")]
    public static partial void OfflineRefusedOnStop(ILogger logger, int calculationId);

    /// <summary>
    /// Both counts come from a snapshot taken just before the queue is told to stop, so Queued
    /// still includes the calculations about to be refused.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Stopping: {Queued} queued offline calculations refused, waiting for {Running} running")]
    public static partial void Stopping(ILogger logger, int queued, int running);

    /// <summary>
    /// DisposeAsync writes this after the queue is disposed but before the host is, because the
    /// logger comes from the host's services.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Stopped: every accepted offline calculation answered")]
    public static partial void Stopped(ILogger logger);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Result post to {Address} failed: {Reason}")]
    public static partial void PostFailed(ILogger logger, string address, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "Failed to send error response to error url, error: {Reason}")]
    public static partial void ErrorPostFailed(ILogger logger, string reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Async Response failed, StatusCode: {Status} from {Address}")]
    public static partial void PostRefused(ILogger logger, int status, string address);

    /// <summary>
    /// ServerWarmUp passes only the exception's message and start-up carries on.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Debug, Message = "Start-up warm-up failed: {Reason}")]
    public static partial void WarmUpFailed(ILogger logger, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "Definitions warm-up skipped for {Folder}: {Reason}")]
    public static partial void DefinitionsWarmUpSkipped(ILogger logger, string folder, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "Definitions version {Version} warmed up: {Runs} runs in {Milliseconds} ms, the runtime has stopped compiling for them")]
    public static partial void DefinitionsWarmedUp(ILogger logger, string version, int runs, long milliseconds);

    /// <summary>
    /// Seconds is the configured limit and Milliseconds the time spent; their order differs from
    /// the text, which is harmless because binding is by name.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Definitions version {Version} warm-up stopped at its limit of {Seconds} s: {Runs} runs in {Milliseconds} ms, the runtime still compiling")]
    public static partial void DefinitionsWarmUpLimited(ILogger logger, string version, int runs, long milliseconds, int seconds);

    /// <summary>
    /// Counted from the entry of StartAsync, so it includes host start and both warm-ups.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Ready {Milliseconds} ms after the start: /health answers ok")]
    public static partial void Ready(ILogger logger, long milliseconds);
}
