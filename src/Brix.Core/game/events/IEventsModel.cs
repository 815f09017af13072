namespace QuillMoor.Game;

/// <summary>The running and upcoming timed events as screens and other models read them.</summary>
public interface IEventsModel
{
    IReadOnlyList<IEventInstanceReadOnly> ActiveEventsReadOnly { get; }

    /// <summary>The first instance built since start-up for the row, running or ended.</summary>
    IEventInstanceReadOnly? GetEventInstance(int defId);

    /// <summary>The row is upcoming or due and the player could still get it (possibly locked by stage).</summary>
    bool CanPossiblyStartEvent(EventDefData eventDefData, DateTime currentTime);

    bool IsEventActiveByMarketId(int marketId);

    bool IsActiveNotification { get; }

    bool HasAnyEventNotification { get; }
}
