using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>A ranked player of the tower event's panel: the event row, whose tap goes to the tower event's panel.</summary>
public sealed class TowerEventDetailItemBehaviour : EventLeaderBoardRowBehaviour
{
    public override void OnClicked()
    {
        if (Data is { } data)
        {
            EventAggregator?.Trigger(new TowerEventItemClickedEvent(data));
        }
    }

    public static new TowerEventDetailItemBehaviour Build(SceneObject parent, ScreenKit kit, string name) =>
        Build<TowerEventDetailItemBehaviour>(parent, kit, name);

    /// <summary>A ranked row of the tower event's panel was tapped.</summary>
    public readonly record struct TowerEventItemClickedEvent(EventLeaderBoardData Data) : IEvent;
}
