using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>A click event of one icon kind, read as the popup the icon was filled for and the reward it shows.</summary>
public sealed class TooltipSource<TEvent> : ITooltipSource
    where TEvent : IEvent
{
    private readonly Func<TEvent, TooltipClick?> _read;
    private readonly Dictionary<Tooltips, QuillMoor.Common.EventHandler<TEvent>> _handlers = new();

    /// <param name="read">The click as a tooltip sees it; null when the event carries nothing to show.</param>
    public TooltipSource(Func<TEvent, TooltipClick?> read)
    {
        _read = read;
    }

    public void Register(EventAggregator events, Tooltips tooltips)
    {
        if (_handlers.ContainsKey(tooltips))
        {
            return;
        }

        QuillMoor.Common.EventHandler<TEvent> handler = e =>
        {
            if (_read(e) is { } click)
            {
                tooltips.OnIconClicked(click);
            }
        };
        _handlers[tooltips] = handler;
        events.Register(handler, HandlerPriority.Normal);
    }

    public void Unregister(EventAggregator events, Tooltips tooltips)
    {
        if (_handlers.Remove(tooltips, out var handler))
        {
            events.Unregister(handler);
        }
    }
}
