using System.Text.Json.Nodes;

namespace Brix.LocalBackend;

/// <summary>
/// Commands waiting for the next reply to a player: each player's own queue, which only that player's replies take,
/// and the commands for everyone, which every player (and a caller without a player) takes once.
/// </summary>
public sealed class PushQueues
{
    // Callers without a player take the commands for everyone under this key; no player has id 0.
    private const int Nobody = 0;

    private readonly object _gate = new();
    private readonly Dictionary<int, List<JsonNode>> _own = new();
    private readonly List<JsonNode> _everyone = new();
    private readonly Dictionary<int, int> _everyoneTaken = new();

    public void ToEveryone(JsonNode command)
    {
        lock (_gate)
        {
            _everyone.Add(command);
        }
    }

    public void To(int player, JsonNode command)
    {
        lock (_gate)
        {
            if (!_own.TryGetValue(player, out var queue))
            {
                queue = new List<JsonNode>();
                _own[player] = queue;
            }

            queue.Add(command);
        }
    }

    /// <summary>What the player has not taken yet, oldest first: the commands for everyone, then its own.</summary>
    public JsonArray Take(int? player)
    {
        var key = player ?? Nobody;
        var list = new JsonArray();
        lock (_gate)
        {
            var taken = _everyoneTaken.GetValueOrDefault(key);
            for (var i = taken; i < _everyone.Count; i++)
            {
                // One node for every taker: each reply gets its own copy.
                list.Add(_everyone[i].DeepClone());
            }

            _everyoneTaken[key] = _everyone.Count;
            if (player is int own && _own.Remove(own, out var queue))
            {
                foreach (var command in queue)
                {
                    list.Add(command);
                }
            }
        }

        return list;
    }
}
