/*
 * Rebuilds the list of objective rows whenever the panel is bound to a currency event. Build
 * creates the panel and gives it its kit and list; the inherited SetData then stores the event and
 * parent and calls SetDataInternal, which makes and binds one row per item. From there the rows
 * follow progress themselves, while the inherited one-second tick closes the view after the event
 * ends.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The currency event's panel: its objectives in a scrolled list below the header.</summary>
public sealed class CurrencyEventDetailBehaviour : EventDetailBehaviour
{
    private readonly List<CurrencyEventDetailItemBehaviour> _rows = new();

    public VerticalScrollList? List { get; set; }

    public IReadOnlyList<CurrencyEventDetailItemBehaviour> Rows => _rows;

    protected override void SetDataInternal()
    {
        if (_eventInstanceReadOnly is not ICurrencyEventInstanceReadOnly instance || List == null || Kit == null)
        {
            return;
        }

        // The list and _rows are emptied together: _rows.Count is the next row's index, so the
        // first new row is Objective0 again.
        List.ClearRows();
        _rows.Clear();
        foreach (var item in instance.ItemsReadOnly)
        {
            var row = CurrencyEventDetailItemBehaviour.Build(List.Content, Kit, _rows.Count);
            row.SetData(item, _parentBehaviour);
            _rows.Add(row);
        }

        // Registered so that the inherited TickOneSecond runs and can compare the clock with
        // EndTime.
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
    }

    public static CurrencyEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("CurrencyEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<CurrencyEventDetailBehaviour>();
        panel.Kit = kit;
        // Room under the last objective, so it clears the panel's bottom edge.
        panel.List = EventScreens.ScrolledColumn(root, "Objectives", 12, new Padding(0, 0, 0, 32));
        return panel;
    }
}
