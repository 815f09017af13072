using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// One kind of icon click that a <see cref="Tooltips"/> turns into a reward's detail. The features own their icons,
/// so the application hands their click events to the presentation context as sources.
/// </summary>
public interface ITooltipSource
{
    void Register(EventAggregator events, Tooltips tooltips);

    void Unregister(EventAggregator events, Tooltips tooltips);
}
