namespace QuillMoor.Game;

/// <summary>The stored scores under "event_system_leader_board", in the order they were first written.</summary>
public sealed class EventLeaderBoardsSessionData : List<EventLeaderBoardSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        if (Exists(r => r == null))
        {
            throw new InvalidDataException("event_system_leader_board: an empty record");
        }
    }
}
