using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Events;

/// <summary>What the events screens build alike.</summary>
public static class EventScreens
{
    /// <summary>A clipped column filling <paramref name="parent"/>, dragged up and down and stopping at its ends.</summary>
    public static VerticalScrollList ScrolledColumn(SceneObject parent, string name, float spacing, Padding padding = default)
    {
        var list = VerticalScrollList.Create(new SceneObject(name, parent, rect: true).Fill(), spacing, padding);
        list.View!.MovementType = MovementType.Clamped;
        return list;
    }
}
