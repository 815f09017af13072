using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Brix.LocalBackend;

// One live session per player: a sign-in replaces the player's earlier access tokens, so a second game of the same
// player cannot run commands beside the first. A request under a replaced token gets HTTP 403, which the game
// takes as "logged in twice" (it stops sending, keeps what it holds and offers a restart), never as an unknown
// token, which it would answer with a new sign-in of its own and so throw the other game out in turn.
public sealed partial class LocalGameBackend
{
    /// <summary>Replaced tokens kept; an older one is unknown again (code 3), as after a backend restart.</summary>
    public const int MaxReplacedSessions = 10_000;

    private readonly ConcurrentDictionary<string, int> _replacedSessions = new();
    private readonly ConcurrentQueue<string> _replacedOrder = new();

    /// <summary>Access tokens that a later sign-in of their player replaced, by token.</summary>
    public IReadOnlyDictionary<string, int> ReplacedSessions => _replacedSessions;

    // Routes a replaced game may still reach: signing in again, finding the backend, and its logs.
    private static readonly HashSet<string> OpenRoutes = ["login", "discovery", "applogs", "dwh", "dwh_query"];

    /// <summary>
    /// Gives the player a new access token. A sign-in that carries one of the player's live tokens is the same game
    /// signing in again (its requests still out under the older token go on); any other sign-in starts a new
    /// session, and every earlier token of the player stops working.
    /// </summary>
    private void OpenSession(string access, int player, string? carried)
    {
        var sameGame = carried != null && AccessTokens.TryGetValue(carried, out var owner) && owner == player;
        if (!sameGame)
        {
            foreach (var (token, holder) in AccessTokens)
            {
                if (holder == player && AccessTokens.TryRemove(token, out _))
                {
                    _replacedSessions[token] = player;
                    _replacedOrder.Enqueue(token);
                }
            }

            while (_replacedOrder.Count > MaxReplacedSessions && _replacedOrder.TryDequeue(out var oldest))
            {
                _replacedSessions.TryRemove(oldest, out _);
            }
        }

        AccessTokens[access] = player;
    }

    // Asked under the state's lock, so a request that waited there while its player signed in again is refused too.
    private bool IsReplacedSession(RecordedRequest r) =>
        !OpenRoutes.Contains(r.Route) && r.Header("QLMR-Game-Access-Token") is { } token && _replacedSessions.ContainsKey(token);

    private JsonObject ReplacedSessionRefusal(RecordedRequest r) => Failed(403, "The player signed in elsewhere", Id(r));
}
