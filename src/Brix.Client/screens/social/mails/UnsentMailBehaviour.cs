using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>The popup "UnsentMail": back keeps writing, leave throws the text away.</summary>
public sealed class UnsentMailBehaviour : PopupBehaviour<ScreenProperties>
{
    public override PopupId PopupId => Popup.UnsentMail;

    public void OnBackClicked() => DeactivateView(true);

    public void OnLeaveClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnWriteCanceledEvent());
    }

    public sealed class OnWriteCanceledEvent : IEvent;
}
