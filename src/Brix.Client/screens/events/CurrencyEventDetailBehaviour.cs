using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The currency event's panel: its objectives in a scrolled list below the header.</summary>
public sealed class CurrencyEventDetailBehaviour : EventDetailBehaviour
{
    private readonly List<CurrencyEventDetailItemBehaviour> _rows = new();

    public SceneObject? Content { get; set; }

    public IReadOnlyList<CurrencyEventDetailItemBehaviour> Rows => _rows;

    protected override void SetDataInternal()
    {
        if (_eventInstanceReadOnly is not ICurrencyEventInstanceReadOnly instance || Content == null || Kit == null)
        {
            return;
        }

        foreach (var row in _rows)
        {
            row.Owner.Destroy(now: true);
        }

        _rows.Clear();
        foreach (var item in instance.ItemsReadOnly)
        {
            var row = CurrencyEventDetailItemBehaviour.Build(Content, Kit, _rows.Count);
            row.SetData(item, _parentBehaviour);
            _rows.Add(row);
        }

        Content.Parent!.Rect!.SizeDelta = new Vector2(0, (_rows.Count * 122) + 20);
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
    }

    public static CurrencyEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("CurrencyEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<CurrencyEventDetailBehaviour>();
        panel.Kit = kit;
        panel.Content = EventScreens.ScrolledColumn(root, kit, "Objectives", 12);
        return panel;
    }
}
