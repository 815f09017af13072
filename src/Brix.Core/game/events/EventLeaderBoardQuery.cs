namespace QuillMoor.Game;

/// <summary>The backend query of one event's ranked players: the query id and its parameters, in order.</summary>
public sealed record EventLeaderBoardQuery(string Api, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public const string ApiId = "query/event-system-leaderboard";

    public const string DefIdParameter = "event_system_def_id";

    public static EventLeaderBoardQuery For(int eventDefId) =>
        new(ApiId, [new(DefIdParameter, eventDefId.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
}
