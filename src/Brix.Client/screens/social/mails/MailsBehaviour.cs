using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "Mails": system mails, the write page and the conversations as tab pages. It always opens on its first
/// tab; a recipient chosen on the write page moves the tab bar to the conversations.
/// </summary>
public sealed class MailsBehaviour : PopupBehaviour<ScreenProperties>
{
    public const int ConversationsTab = 2;

    public TabsElement? TabsElement { get; set; }

    public override PopupId PopupId => Popup.Mails;

    protected override void Init()
    {
        base.Init();
        TabsElement?.SetParent(this);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<MailsWriteTabBehaviour.RecipientSelectedEvent>(OnRecipientSelected, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<MailsWriteTabBehaviour.RecipientSelectedEvent>(OnRecipientSelected);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        TabsElement?.OnActivateParent();
        TabsElement?.OnTabClicked(0);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        TabsElement?.OnActivateParentCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        TabsElement?.OnDeactivateParent();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        TabsElement?.OnDeactivateParentCompleted();
    }

    private void OnRecipientSelected(MailsWriteTabBehaviour.RecipientSelectedEvent e) => TabsElement?.SwitchTab(ConversationsTab);
}
