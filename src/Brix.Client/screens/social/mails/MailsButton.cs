/*
 * Keeps the mails button's badge in step with the mailbox and opens the mails popup on a click.
 * The badge is worked out afresh from the multiplayer context's conversations, app mails and guild
 * models, once at start and again after each registered event, so an event only says when to look.
 * Registering and unregistering go through the multiplayer context's aggregator and are skipped
 * when there is none. HasNews is static and takes the context, so it can be asked without a
 * button.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>The city HUD's mails button; one badge for unseen or announced system mails, conversations and guild mails.</summary>
public sealed class MailsButton : ButtonElement
{
    public Image? NotificationIcon { get; set; }

    public IPopupProcessor? Hud { get; set; }

    /// <summary>Whether anything in the mailbox waits to be seen.</summary>
    public static bool HasNews(MultiplayerContext multiplayer) =>
        multiplayer.ConversationsModel.GetNumberOfUnseen() + multiplayer.AppMailsModel.GetNumberOfUnseen() + multiplayer.MyGuildModel.GetNumberOfUnseenMails() > 0
        || multiplayer.ConversationsModel.HasNewMails() || multiplayer.AppMailsModel.HasNewMails() || multiplayer.MyGuildModel.HasNewMails();

    /// <summary>
    /// With no multiplayer context or no icon the badge keeps its last state; it is not hidden.
    /// </summary>
    public void RefreshMailNotifications()
    {
        if (SocialLink.Multiplayer(this) is { } multiplayer && NotificationIcon != null)
        {
            // With unseen counts of 0, 0 and 0 the sum fails, but a single HasNewMails flag still
            // lights the badge.
            NotificationIcon.Owner.SetActive(HasNews(multiplayer));
        }
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        // The events only report later changes, so mail already waiting at start needs this first
        // look.
        RefreshMailNotifications();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        if (SocialLink.Multiplayer(this)?.EventAggregator is not { } events)
        {
            return;
        }

        // Each type registered here has its counterpart in UnregisterEvents; a new event has to be
        // added to both lists.
        events.Register<ConversationsModel.NewConversationsEvent>(On, HandlerPriority.Normal);
        events.Register<ConversationsModel.ConversationsDownloadedEvent>(On, HandlerPriority.Normal);
        events.Register<ConversationsModel.ConversationDeletedEvent>(On, HandlerPriority.Normal);
        events.Register<ConversationsModel.ConversationSeenEvent>(On, HandlerPriority.Normal);
        events.Register<MyGuildModel.GuildMailSeenEvent>(On, HandlerPriority.Normal);
        events.Register<MyGuildModel.NewMailsEvent>(On, HandlerPriority.Normal);
        events.Register<AppMailsModel.NewMailsEvent>(On, HandlerPriority.Normal);
        events.Register<AppMailsModel.MailsDownloadedEvent>(On, HandlerPriority.Normal);
        events.Register<AppMailsModel.MailDeletedEvent>(On, HandlerPriority.Normal);
        events.Register<AppMailsModel.MailSeenEvent>(On, HandlerPriority.Normal);
        events.Register<AppMailsModel.MailsSeenEvent>(On, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (SocialLink.Multiplayer(this)?.EventAggregator is not { } events)
        {
            return;
        }

        events.Unregister<ConversationsModel.NewConversationsEvent>(On);
        events.Unregister<ConversationsModel.ConversationsDownloadedEvent>(On);
        events.Unregister<ConversationsModel.ConversationDeletedEvent>(On);
        events.Unregister<ConversationsModel.ConversationSeenEvent>(On);
        events.Unregister<MyGuildModel.GuildMailSeenEvent>(On);
        events.Unregister<MyGuildModel.NewMailsEvent>(On);
        events.Unregister<AppMailsModel.NewMailsEvent>(On);
        events.Unregister<AppMailsModel.MailsDownloadedEvent>(On);
        events.Unregister<AppMailsModel.MailDeletedEvent>(On);
        events.Unregister<AppMailsModel.MailSeenEvent>(On);
        events.Unregister<AppMailsModel.MailsSeenEvent>(On);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties(), Hud);
    }

    /// <summary>
    /// Taking the common IEvent lets one handler serve these unrelated event types; the event's
    /// content is not read.
    /// </summary>
    private void On(IEvent e) => RefreshMailNotifications();
}
