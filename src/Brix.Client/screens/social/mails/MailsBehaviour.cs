using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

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

    private Guild.GuildRequests? _requests;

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

    /// <summary>
    /// The guild's tab from the first opening: a player whose guild this session has not read yet (the guild
    /// building not opened) gets the tab as soon as the backend names the guild.
    /// </summary>
    protected override void OnTabsOpening(ScreenProperties? properties)
    {
        var online = Guild.GuildOnline.Of(this);
        var inGuild = online?.MyGuildModel.GetMyGuild() is { IsEmpty: false };
        GuildTabButton?.Owner.SetActive(inGuild);
        if (online != null && !inGuild)
        {
            (_requests ??= new Guild.GuildRequests(this)).Get<GetRequestResponseData<MyGuildSessionData>>(GuildGetMyRequest.ApiId, OnGuildObtained);
        }
    }

    private void OnGuildObtained(GetRequestResponseData<MyGuildSessionData> answer)
    {
        if (!IsActive || answer is not { Success: true, Data: { Guild: { IsEmpty: false } guild } mine } || Guild.GuildOnline.Of(this) is not { } online)
        {
            return;
        }

        online.MyGuildModel.UpdateGuild(guild, mine.Member);
        GuildTabButton?.Owner.SetActive(true);
    }

    private void OnRecipientSelected(MailsWriteTabBehaviour.RecipientSelectedEvent e) => TabsElement?.SwitchTab(ConversationsTab);
}
