using QuillMoor.Online;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// What a screen tells the player when a request of theirs got no answer from the game server: there is no
/// connection, rather than that something went wrong. Nothing was changed by the request, so trying again once the
/// connection is back is safe.
/// </summary>
public static class NoConnectionNotice
{
    public const string TitleCode = "SYS010";

    public const string TextCode = "SYS011";

    /// <summary>
    /// True for a failed reply that never reached a running game server (refused connection, time-out, a server
    /// fault or overload); false for a success and for a refusal the server gave for what it holds.
    /// </summary>
    public static bool IsConnectionLost(ResponseData? reply) =>
        reply is { Success: false, Error: not null } && CollectionFailures.Classify(reply) == CollectionFailure.ConnectionLost;

    /// <summary>The short text for a request that failed: no connection when it never reached the server, else "try again".</summary>
    public static string FailedTextCode(ResponseData? reply) => IsConnectionLost(reply) ? TitleCode : SomethingWentWrongCode;

    public const string SomethingWentWrongCode = "SYS026";

    /// <summary>The request for the information popup that says so, closed with <paramref name="closeCode"/>.</summary>
    public static InfoPopupHandler.ShowInfoPopupRequestedEvent Request(Func<string, string> translate, string closeCode = "GUI012")
    {
        ArgumentNullException.ThrowIfNull(translate);
        return new InfoPopupHandler.ShowInfoPopupRequestedEvent(
            ConfirmPopupBehaviour.Context.UnknownError, translate(TextCode), translate(closeCode), null, false, translate(TitleCode));
    }
}
