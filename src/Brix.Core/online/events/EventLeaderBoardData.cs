using QuillMoor.Game;

namespace QuillMoor.Online.Events;

/// <summary>One ranked player of an event.</summary>
public sealed class EventLeaderBoardData
{
    public int Rank { get; set; }

    public long Value { get; set; }

    public PlayerDetailData? Player { get; set; }
}
