namespace QuillMoor.Game;

/// <summary>A started event as screens and other models see it.</summary>
public interface IEventInstanceReadOnly
{
    EventDefData EventDefData { get; }

    DateTime EndTime { get; }

    DateTime AvailableEndTime { get; }

    bool IsFinished();

    bool CanShowCurrency();

    /// <summary>The query that reads the event's leaderboard; null for kinds without one.</summary>
    EventLeaderBoardQuery? GetLeaderBoardGetRequest();

    bool IsNotification(IEntrancesModel entrancesModel);
}
