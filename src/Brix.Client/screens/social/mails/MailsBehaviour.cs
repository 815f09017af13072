using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "Mails": system mails, the write page and the conversations as tab pages, and the guild's mails for
/// players in a guild. It always opens on its first tab; a recipient chosen on the write page moves the tab bar to
/// the conversations.
/// </summary>
public sealed class MailsBehaviour : TabbedPopupBehaviour<ScreenProperties>
{
    public const int ConversationsTab = 2;

    public const int GuildTab = 3;

    /// <summary>The guild page's tab button, shown only while the player is in a guild.</summary>
    public ButtonElement? GuildTabButton { get; set; }

    public override PopupId PopupId => Popup.Mails;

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

    protected override void OnTabsOpening(ScreenProperties? properties) =>
        GuildTabButton?.Owner.SetActive(Guild.GuildOnline.Of(this)?.MyGuildModel.GetMyGuild() is { IsEmpty: false });

    private void OnRecipientSelected(MailsWriteTabBehaviour.RecipientSelectedEvent e) => TabsElement?.SwitchTab(ConversationsTab);
}
