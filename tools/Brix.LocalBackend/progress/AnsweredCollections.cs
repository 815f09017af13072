using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.State;

namespace Brix.LocalBackend.Progress;

/// <summary>
/// The answers to the latest command collections, by player and request id. The player's game sends a collection
/// again under its first request id (a try after a lost reply, or one it held over a restart): it gets the first
/// answer again and its commands are not run twice.
/// </summary>
internal sealed class AnsweredCollections
{
    public const int MaxKept = 256;
    public const int MaxRequestIdLength = 64;

    private readonly Dictionary<(int Player, string RequestId), string> _answers = new();
    private readonly Queue<(int Player, string RequestId)> _order = new();

    /// <summary>The answer given to the player's collection of that request id, or null when none is kept.</summary>
    public string? Of(int player, string? requestId) => requestId != null && _answers.TryGetValue((player, requestId), out var answer) ? answer : null;

    public void Add(int player, string? requestId, string answer)
    {
        if (string.IsNullOrEmpty(requestId) || !_answers.TryAdd((player, requestId), answer))
        {
            return;
        }

        _order.Enqueue((player, requestId));
        if (_order.Count > MaxKept)
        {
            _answers.Remove(_order.Dequeue());
        }
    }

    /// <summary>What the state file keeps, oldest first.</summary>
    public List<SavedCollectionAnswer> Export() => _order.Select(k => new SavedCollectionAnswer { PlayerId = k.Player, RequestId = k.RequestId, Answer = _answers[k] }).ToList();

    /// <summary>Throws <see cref="InvalidDataException"/> saying what is wrong with kept answers; <paramref name="lastPlayer"/> is the last player id given out.</summary>
    public static void Check(List<SavedCollectionAnswer>? kept, int lastPlayer)
    {
        if (kept == null || kept.Count > MaxKept)
        {
            throw new InvalidDataException("it keeps no list of collection answers or more than " + MaxKept.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var seen = new HashSet<(int, string)>();
        foreach (var answer in kept)
        {
            if (answer == null || answer.PlayerId <= 0 || answer.PlayerId > lastPlayer || string.IsNullOrEmpty(answer.RequestId)
                || answer.RequestId.Length > MaxRequestIdLength || !seen.Add((answer.PlayerId, answer.RequestId)) || !IsObject(answer.Answer))
            {
                throw new InvalidDataException("a collection answer is kept twice, for a player never given out, under a bad request id or is no JSON object (\"" + answer?.RequestId + "\")");
            }
        }
    }

    /// <summary>Replaces what is kept by checked answers.</summary>
    public void Import(List<SavedCollectionAnswer> kept)
    {
        _answers.Clear();
        _order.Clear();
        foreach (var answer in kept)
        {
            Add(answer.PlayerId, answer.RequestId, answer.Answer);
        }
    }

    private static bool IsObject(string? text)
    {
        try
        {
            return text != null && JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
