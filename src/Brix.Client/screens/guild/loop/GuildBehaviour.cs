/*
 * Runs the guild screen's life cycle and its reading of the guild. Activation hides the panel,
 * sets the buttons from the guild already in the online model and starts a download; the answer
 * updates that model, then the chat rooms and notifications, and ends in Draw. LoadingAnimation
 * doubles as the gate for requests: while it waits, a further Download is skipped, and an answer
 * that finds it no longer waiting is dropped. Deactivation ends the one-second tick and the chat
 * checks that the opening started.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild building's screen. It reads the player's guild at every opening, registers the guild's chat rooms the
/// role may use (dropping those it no longer may), shows the server's notifications, and leads to every guild room:
/// with a guild the rooms open their popups, without one they are locked and the finder opens.
/// </summary>
public sealed partial class GuildBehaviour : LoopBehaviour<ScreenProperties>, ITickableOneSecond
{
    /// <summary>
    /// Ids of the rooms whose message checkers this screen runs. OnNewUnseen looks through them for
    /// unseen messages, and deactivation needs them to stop the checkers.
    /// </summary>
    private readonly List<string> _chatRooms = new();
    private GuildRequests? _requests;
    /// <summary>
    /// Snapshot of the model's guild, renewed only by Refresh, at activation and on
    /// GuildChangedEvent. HasGuild and the room buttons go by it, while Draw reads the model
    /// directly.
    /// </summary>
    private GuildSessionData? _guild;
    /// <summary>
    /// Compared with the player's highest campaign stage at activation. It comes from guild
    /// definition 1 and is 0 when that definition is missing.
    /// </summary>
    private int _createStage;
    /// <summary>
    /// Set by OnGuildJoined and consumed by the next successful answer, since the card needs the
    /// name and emblem that this answer brings; a failed download leaves it standing.
    /// </summary>
    private bool _showWelcomeNotification;
    /// <summary>
    /// While this is set, the server's notifications have not been reported as seen;
    /// OnDonationClicked reports them and lowers it.
    /// </summary>
    private bool _showDonationNotification;

    // The finder opens by itself once per showing of a guildless screen; closed, it stays closed until asked for.
    private bool _finderOffered;
    /// <summary>
    /// What ProcessNotifications returned; a value below 1 means nothing waits for a visit to the
    /// donations.
    /// </summary>
    private int _donationNotificationId;

    public override CoreLoop LoopId => CoreLoop.Guild;

    public override bool IsInteractable
    {
        // Input is refused while a download is waiting. The comparison with true lets a screen
        // without a loading animation stay usable.
        get => base.IsInteractable && LoadingAnimation?.WaitingForDownload != true;
        set => base.IsInteractable = value;
    }

    public SceneObject? GuildPanel { get; set; }

    public Label? GuildNameText { get; set; }

    /// <summary>The guild's own emblem above its name.</summary>
    public GuildEmblemIconBehaviour? EmblemIcon { get; set; }

    public Label? LevelText { get; set; }

    public Label? MembersText { get; set; }

    public Label? DonationLevelText { get; set; }

    public SceneObject? XpFill { get; set; }

    public Label? XpText { get; set; }

    public Label? NoQuestsText { get; set; }

    /// <summary>Shown to members whose role may accept players.</summary>
    public ButtonElement? ApplicationsButton { get; set; }

    public LoadingAnimationWidget? LoadingAnimation { get; set; }

    public GuildNotificationsBehaviour? GuildNotifications { get; set; }

    public List<GuildQuestRowBehaviour> QuestRows { get; } = new();

    /// <summary>The chat rooms this screen registered with the chat model.</summary>
    public IReadOnlyList<string> ChatRoomIds => _chatRooms;

    /// <summary>
    /// Built on first use because a field initializer cannot pass this to the constructor.
    /// </summary>
    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    private ChatsPresentationModel? Chats => ChatsPresentationModel.Of(PresentationContext);

    /// <summary>
    /// A snapshot that is still null and one that holds an empty guild both count as having none.
    /// </summary>
    private bool HasGuild => _guild is { IsEmpty: false };

    protected override void Init()
    {
        base.Init();
        MatchHeight.ProcessOn(Owner);
        _createStage = DefinitionsModel?.GuildDefModel.GetDefinition(1, true, false)?.create_stage ?? 0;
        // RefreshButtons does not include these three rooms, so its unlocking for guild members
        // leaves this lock in place.
        foreach (var room in new[] { WarButton, RaidButton, SkillTreeButton })
        {
            room?.Lock(LockType.Default);
        }

        GuildChatNotificationIcon?.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildFindBehaviour.GuildEnteredEvent>(OnGuildEntered, HandlerPriority.Normal);
        EventAggregator?.Register<ChatsPresentationModel.NewUnseenChatMessageEvent>(OnNewUnseen, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupClosed, HandlerPriority.Normal);
        EventAggregator?.Register<HideRequestedEvent>(OnHideRequested, HandlerPriority.Normal);
        EventAggregator?.Register<ShowRequestedEvent>(OnShowRequested, HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.NewQuestsAddedEvent>(OnQuestsAdded, HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.QuestRemovedEvent>(OnQuestRemoved, HandlerPriority.Normal);
        // A second handler for the same event: OnPopupClosed decides whether to download again,
        // this one only whether the quests badge needs a refresh.
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnQuestsPopupClosed, HandlerPriority.Normal);
        RegisterBadgeEvents();
        // The guild's own events travel on the online context's bus, so without that context none
        // of these six are registered.
        if (Online is { } online)
        {
            online.EventAggregator.Register<MyGuildModel.GuildCreatedEvent>(OnGuildCreated, HandlerPriority.Normal);
            online.EventAggregator.Register<MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp, HandlerPriority.Normal);
            online.EventAggregator.Register<MyGuildModel.GuildChangedEvent>(OnGuildChanged, HandlerPriority.Normal);
            online.EventAggregator.Register<MyGuildModel.GuildLeavedEvent>(OnGuildLeaved, HandlerPriority.Normal);
            online.EventAggregator.Register<MyGuildModel.GuildJoinedEvent>(OnGuildJoined, HandlerPriority.Normal);
            online.EventAggregator.Register<MyGuildModel.GuildNewsEvent>(OnGuildNews, HandlerPriority.Normal);
        }
    }

    /// <summary>
    /// Mirrors RegisterEvents and RegisterBadgeEvents. A handler added there needs its counterpart
    /// here, or it would go on being called after the screen has unregistered.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildFindBehaviour.GuildEnteredEvent>(OnGuildEntered);
        EventAggregator?.Unregister<ChatsPresentationModel.NewUnseenChatMessageEvent>(OnNewUnseen);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupClosed);
        EventAggregator?.Unregister<HideRequestedEvent>(OnHideRequested);
        EventAggregator?.Unregister<ShowRequestedEvent>(OnShowRequested);
        EventAggregatorGame?.Unregister<GuildModel.NewQuestsAddedEvent>(OnQuestsAdded);
        EventAggregatorGame?.Unregister<GuildModel.QuestRemovedEvent>(OnQuestRemoved);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnQuestsPopupClosed);
        UnregisterBadgeEvents();
        if (Online is { } online)
        {
            online.EventAggregator.Unregister<MyGuildModel.GuildCreatedEvent>(OnGuildCreated);
            online.EventAggregator.Unregister<MyGuildModel.GuildDonationLevelUpEvent>(OnDonationLevelUp);
            online.EventAggregator.Unregister<MyGuildModel.GuildChangedEvent>(OnGuildChanged);
            online.EventAggregator.Unregister<MyGuildModel.GuildLeavedEvent>(OnGuildLeaved);
            online.EventAggregator.Unregister<MyGuildModel.GuildJoinedEvent>(OnGuildJoined);
            online.EventAggregator.Unregister<MyGuildModel.GuildNewsEvent>(OnGuildNews);
        }
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _finderOffered = false;
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        // The hidden panel also holds back TickOneSecond and OnQuestsChanged, so no rows are drawn
        // until Draw has shown it for a guild.
        GuildPanel?.SetActive(false);
        var maxStage = (GameContext as GameContext)?.CampaignModelReadOnly.GetMaxStageIdEver() ?? 0;
        if (CreateButton?.ButtonElement is { } create)
        {
            if (maxStage < _createStage)
            {
                create.Lock(LockType.Default, Translate("CTY014", _createStage), true, null);
            }
            else
            {
                create.Unlock(LockType.Default);
            }
        }

        // Puts the buttons in the state of the guild known so far, so the screen does not wait for
        // the answer. It comes before Download because it also hides the donation and headquarters
        // icons that the answer may light.
        Refresh();
        RefreshQuestsBadge();
        Download();
        RefreshDungeonBadge();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // An opened screen starts without this icon, whatever its state was before, until the next
        // unseen message event.
        GuildChatNotificationIcon?.SetActive(false);
    }

    protected override void OnDeactivateStarted()
    {
        PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        // The checkers must be stopped before the list is cleared, because the list is the record
        // of which ones were started. The rooms themselves stay in the chat model.
        foreach (var id in _chatRooms)
        {
            Chats?.StopAutoCheckerForNewMessages(id);
        }

        _chatRooms.Clear();
        base.OnDeactivateStarted();
    }

    /// <summary>
    /// Redraws the rows so that their remaining seconds count down; nothing is downloaded here.
    /// </summary>
    public void TickOneSecond()
    {
        if (IsActive && GuildPanel?.ActiveSelf == true)
        {
            DrawQuests();
        }
    }

    /// <summary>Reads the player's guild from the backend; without one the finder opens.</summary>
    public void Download()
    {
        // A call during a running request is dropped, not queued. Without a loading animation the
        // comparison is null == true, so every call goes through.
        if (LoadingAnimation?.WaitingForDownload == true)
        {
            return;
        }

        LoadingAnimation?.Show();
        Requests.Get<GetRequestResponseData<MyGuildSessionData>>(GuildGetMyRequest.ApiId, OnGuildObtained);
    }

    private void OnGuildObtained(GetRequestResponseData<MyGuildSessionData> answer)
    {
        if (LoadingAnimation?.WaitingForDownload == false)
        {
            return;
        }

        // Hidden before the checks below, so an answer that reaches a closed screen still opens
        // the gate; otherwise later downloads would be refused.
        LoadingAnimation?.Hide();
        if (!IsActive || Online is not { } online)
        {
            return;
        }

        // A failed answer changes nothing in the model, and Draw below shows what was known
        // before.
        if (answer is { Success: true, Data: { } mine })
        {
            // Must be read before UpdateGuild replaces the guild, because RegisterChatRooms
            // compares the old id with the new one.
            var previous = online.MyGuildModel.GetMyGuildId();
            online.MyGuildModel.UpdateGuild(mine.Guild, mine.Member);
            online.MyGuildModel.UpdateDungeon(mine.Dungeon);
            RegisterChatRooms(online, previous, mine.Guild?.Id ?? 0);
            // Only raises the flag; an answer without new invitations leaves an earlier one
            // standing until OnFindGuildClicked lowers it.
            if (mine.NewInvitations)
            {
                online.MyGuildModel.UpdateInvitationsNotification(true);
            }

            _donationNotificationId = GuildNotifications?.ProcessNotifications(mine.Notifications ?? []) ?? 0;
            if (_showWelcomeNotification)
            {
                _showWelcomeNotification = false;
                GuildNotifications?.ShowWelcome(0, online.MyGuildModel.GetMyGuildName(), online.MyGuildModel.GetMyGuild().Emblem);
            }

            // Without a donation notice the notifications are reported as seen at once; with one,
            // that waits until the player opens the donations.
            if (_donationNotificationId < 1)
            {
                online.MyGuildModel.OnNotificationsSeen();
            }
            else
            {
                _showDonationNotification = true;
                DonationsNotificationIcon?.SetActive(true);
            }

            // Set after UpdateGuild, since Refresh, which runs on GuildChangedEvent, hides this
            // icon and the donations icon.
            HeadquartersNotificationIcon?.SetActive(online.MyGuildModel.HasNewInvitations());
            RefreshChatButton();
        }

        // Comes after the notifications because, for a player without a guild, Draw checks for
        // waiting cards before it offers the finder.
        Draw();
    }

    /// <summary>Rooms of another guild, and rooms whose permission the role lost, are dropped before the allowed ones are made.</summary>
    private void RegisterChatRooms(MultiplayerContext online, int previousGuild, int guildId)
    {
        if (Chats is not { } chats)
        {
            return;
        }

        // An id of 0 means no guild: both permissions come out false, so every room is dropped and
        // none is added.
        var general = guildId > 0 && online.MyGuildModel.HasPermission(GuildPermission.can_use_general_chat);
        var officials = guildId > 0 && online.MyGuildModel.HasPermission(GuildPermission.can_use_officials_chat);
        // The copy lets the loop remove rooms from the collection it walks.
        foreach (var room in chats.ChatRooms.ToList())
        {
            // From guild 7 to guild 9 every room goes. Staying in 7 but losing the officers'
            // permission drops official_guild_7 and keeps general_guild_7.
            var keep = guildId > 0 && guildId == previousGuild
                && ((general && room.Id == GetChatRoomId(guildId, ChatsPresentationModel.ChatTypeEnum.GuildGeneral))
                    || (officials && room.Id == GetChatRoomId(guildId, ChatsPresentationModel.ChatTypeEnum.GuildOfficials)));
            if (!keep)
            {
                chats.RemoveChatRoom(room.Id);
                _chatRooms.Remove(room.Id);
            }
        }

        // The list and the chat model are checked separately: after a reopening the list is empty
        // while the model may still hold the room.
        void Add(bool allowed, ChatsPresentationModel.ChatTypeEnum type)
        {
            if (allowed)
            {
                var id = GetChatRoomId(guildId, type);
                if (!_chatRooms.Contains(id))
                {
                    _chatRooms.Add(id);
                }

                chats.CreateChatRoomIfNotExists(id, type);
            }
        }

        Add(general, ChatsPresentationModel.ChatTypeEnum.GuildGeneral);
        Add(officials, ChatsPresentationModel.ChatTypeEnum.GuildOfficials);
        chats.SaveMyUserInfo();
        // While the chat is not initialized no checker starts; the next successful download passes
        // here again.
        if (chats.Initialized)
        {
            foreach (var id in _chatRooms)
            {
                chats.StartAutoCheckerForNewMessages(id);
            }
        }
    }

    /// <summary>
    /// Both icons go dark here and are lit again only by a download's answer.
    /// </summary>
    private void Refresh()
    {
        _guild = Online?.MyGuildModel.GetMyGuild();
        RefreshButtons();
        DonationsNotificationIcon?.SetActive(false);
        HeadquartersNotificationIcon?.SetActive(false);
    }
}
