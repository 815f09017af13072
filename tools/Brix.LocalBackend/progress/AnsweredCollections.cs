namespace Brix.LocalBackend.Progress;

/// <summary>
/// The answers to the latest command collections, by player and request id. The player's game sends a collection
/// again under its first request id (a try after a lost reply, or one it held over a restart): it gets the first
/// answer again and its commands are not run twice.
/// </summary>
internal sealed class AnsweredCollections
{
    public const int MaxKept = 256;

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
}
