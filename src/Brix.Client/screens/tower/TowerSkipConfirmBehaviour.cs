using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Tower;

/// <summary>Asks before the open secret floor is skipped; it only turns its two buttons into two events.</summary>
public sealed class TowerSkipConfirmBehaviour : PopupBehaviour<ScreenProperties>
{
    public ButtonElement? SkipButton { get; set; }

    public override PopupId PopupId => Popup.TowerSkipConfirm;

    /// <summary>The back key cancels as the close button does, so the tower hears the answer it waits for.</summary>
    public override bool ProcessBackButtonClose => CloseAsCloseButtonDoes();

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        EventAggregator?.Trigger(new OnSkipCanceledEvent());
    }

    public void OnSkipClicked()
    {
        DeactivateView(true);
        EventAggregator?.Trigger(new OnSkipConfirmedEvent());
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        SkipButton?.OnClickEvent.AddListener(OnSkipClicked);
    }

    /// <summary>The player confirmed the skip.</summary>
    public sealed class OnSkipConfirmedEvent : IEvent;

    /// <summary>The player closed the popup without skipping.</summary>
    public sealed class OnSkipCanceledEvent : IEvent;
}
