/*
 * Answers leaderboard queries from a function, one update late, so callers go through the same
 * request and callback steps as with a real download. Request stores the query, Update answers it
 * and Cancel drops it; Ranking builds a board to hand out.
 */
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Demo;

/// <summary>A ranking the developer scenes and tests hand out on the next update instead of asking the backend.</summary>
public sealed class FixedEventLeaderBoardSource(Func<EventLeaderBoardQuery, EventLeaderBoardsData?> ranking) : IEventLeaderBoardSource
{
    /// <summary>
    /// Holds one query at most: a second request before the next update replaces the first, whose
    /// callback is then never called.
    /// </summary>
    private (EventLeaderBoardQuery Query, Action<EventLeaderBoardGetRequest> Answer)? _pending;

    public List<EventLeaderBoardQuery> Asked { get; } = new();

    public bool Request(EventLeaderBoardQuery query, Action<EventLeaderBoardGetRequest> answer)
    {
        Asked.Add(query);
        _pending = (query, answer);
        return true;
    }

    public void Cancel() => _pending = null;

    public void Update()
    {
        if (_pending is not { } pending)
        {
            return;
        }

        // Cleared before the callback runs, so a new request made inside it is kept for the next
        // update.
        _pending = null;
        var data = ranking(pending.Query);
        pending.Answer(new EventLeaderBoardGetRequest { Success = data != null, Data = data });
    }

    /// <summary>Forty players with falling scores; the player sits at the given index, or is absent below 0.</summary>
    public static EventLeaderBoardsData Ranking(int playerId, int playerIndex, int count = 40)
    {
        string[] names = ["Ayla", "Borin", "Cass", "Dain", "Esme", "Finn", "Gwen", "Hask", "Iris", "Jory"];
        var board = new EventLeaderBoardsData();
        for (var i = 0; i < count; i++)
        {
            var me = i == playerIndex;
            board.Players.Add(new EventLeaderBoardData
            {
                Rank = i + 1,
                Value = 90000 - (i * 1700),
                Player = new PlayerDetailData { Id = me ? playerId : 5000 + i, Name = me ? "You" : names[i % names.Length] + " " + (i + 1), Level = 60 - i, IconId = 1 + (i % 24) },
            });
        }

        // An index of -1 gives rank 0 and value 0, meaning unranked. Otherwise the index must be
        // below count, as the player's row is read back.
        board.MyRank = playerIndex + 1;
        board.MyValue = playerIndex >= 0 ? board.Players[playerIndex].Value : 0;
        return board;
    }
}
