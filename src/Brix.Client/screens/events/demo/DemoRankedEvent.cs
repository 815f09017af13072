using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Demo;

/// <summary>A ranked event for the leaderboard's developer scene: the calendar has no ranked kind yet.</summary>
public sealed class DemoRankedEvent(EventDefData row, DateTime end) : IEventInstanceReadOnly
{
    public EventDefData EventDefData { get; } = row;

    public DateTime EndTime { get; } = end;

    public DateTime AvailableEndTime { get; } = end;

    public bool IsFinished() => false;

    public bool CanShowCurrency() => false;

    public EventLeaderBoardQuery? GetLeaderBoardGetRequest() => EventLeaderBoardQuery.For(EventDefData.def_id);

    public bool IsNotification(IEntrancesModel entrancesModel) => false;
}
