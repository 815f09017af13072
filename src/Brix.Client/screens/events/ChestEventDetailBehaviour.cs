/*
 * Rebuilds one card per chest whenever the event's data is set, then registers for one-second
 * ticks, on which each card redraws its purchase count and sold-out state.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The chest sale's panel: one card per chest the sale offered the player, side by side.</summary>
public sealed class ChestEventDetailBehaviour : EventDetailBehaviour
{
    private readonly List<ChestEventDetailItemBehaviour> _rows = new();

    public SceneObject? ContentContainer { get; set; }

    public IReadOnlyList<ChestEventDetailItemBehaviour> Rows => _rows;

    public override void TickOneSecond()
    {
        base.TickOneSecond();
        _rows.ForEach(r => r.Refresh());
    }

    protected override void SetDataInternal()
    {
        // Without a chest event, a container and a kit nothing is rebuilt, and the existing cards
        // stay as they are.
        if (_eventInstanceReadOnly is not IChestEventInstanceReadOnly instance || ContentContainer == null || Kit == null)
        {
            return;
        }

        // ToList takes a copy because destroying a child at once changes the collection being
        // walked.
        foreach (var child in ContentContainer.Children.ToList())
        {
            child.Destroy(now: true);
        }

        _rows.Clear();
        foreach (var chest in instance.ItemsReadOnly)
        {
            // The count before adding serves as the card's index, so the cards are numbered 0, 1,
            // 2 in sale order.
            var row = ChestEventDetailItemBehaviour.Build(ContentContainer, Kit, _rows.Count);
            row.SetData(chest);
            _rows.Add(row);
        }

        PresentationContext?.AddTickableOneSecondBehaviour(this);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
    }

    public static ChestEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("ChestEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<ChestEventDetailBehaviour>();
        panel.Kit = kit;
        panel.ContentContainer = kit.Row(root, "ContentContainer", spacing: 30);
        return panel;
    }
}
