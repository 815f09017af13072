/*
 * Runs the guild chat popup from opening to closing. OnActivateStarted prepares the list, picks
 * the rooms the role may use, shows one and joins both; DeactivateView leaves them and clears the
 * fields. The active room's rows are the shared state: ShowActiveRows hands them to
 * _scrollRectData, and the list then asks by index for the cell kind, the size and the content,
 * which RowAt looks up in that same room. After a room switch or a change of rows, ShowActiveRows
 * therefore comes before the list is restarted.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

using QuillMoor.Online.Guild;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild's two chat rooms, one at a time: the list of message cells, room tabs with unseen badges, paging
/// when the list is pulled past an end, sending, and deleting (one's own always, others' where the message's room
/// allows it). The rooms belong to the chat model; the popup only shows them.
/// </summary>
public sealed partial class GuildChatBehaviour : PopupBehaviour<GuildChatBehaviour.GuildChatProperties>
{
    /// <summary>
    /// Serves two purposes: the pull that loads another page, and the distance from the end within
    /// which the list follows new messages. Changing it moves both.
    /// </summary>
    public const float PagingPull = 50;
    public const float SeparatorHeight = 170;

    private ScrollRectData<ChatScrollWidgetMessageData>? _scrollRectData;
    /// <summary>
    /// Set from the delete request until it is confirmed, cancelled or the popup closes. While it
    /// is set, the back button cancels the deletion instead of closing the popup.
    /// </summary>
    private ChatScrollWidgetMessageData? _toDelete;
    /// <summary>
    /// Either one of the two rooms below or null; nearly all the list code reads its rows through
    /// this field.
    /// </summary>
    private ChatRoom? _activeGuildChatRoom;
    private ChatRoom? _generalGuildChatRoom;
    private ChatRoom? _officialGuildChatRoom;
    /// <summary>
    /// The popup can be opened again and again on the same widget. This flag keeps the handlers
    /// from being added a second time, which would run them twice per event.
    /// </summary>
    private bool _listHooked;
    private bool _inputHooked;
    private Brix.Engine.Text.FontAsset? _defaultFont;

    public override PopupId PopupId => Popup.GuildChat;

    public override bool ProcessBackButtonClose
    {
        // Reading this has an effect: with a deletion pending it cancels that and returns false,
        // so the popup stays open, and the next back press returns true.
        get
        {
            if (_toDelete != null || DeleteMessagePopup?.ActiveSelf == true)
            {
                OnRemoveMessagePopupCancel();
                return false;
            }

            return true;
        }
    }

    protected override bool IsFromPrefab => true;

    public TextField? InputField { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public Label? FakeTextToDetermineHeight { get; set; }

    public SceneObject? LoadingAnimationWidgetTop { get; set; }

    public SceneObject? LoadingAnimationWidgetBottom { get; set; }

    public SceneObject? DeleteMessagePopup { get; set; }

    public Label? DeleteMessagePopupPlayerName { get; set; }

    public Label? DeleteMessagePopupPlayerTime { get; set; }

    public Label? DeleteMessagePopupPlayerText { get; set; }

    public SceneObject? GeneralChatActiveButton { get; set; }

    public SceneObject? GeneralChatInactiveButton { get; set; }

    public SceneObject? GeneralChatNotify { get; set; }

    public SceneObject? OfficialsChatActiveButton { get; set; }

    public SceneObject? OfficialsChatInactiveButton { get; set; }

    public SceneObject? OfficialsChatNotify { get; set; }

    public Label? CommonChatActiveName { get; set; }

    public Label? CommonChatInactiveName { get; set; }

    public ChatRoom? ActiveRoom => _activeGuildChatRoom;

    /// <summary>The row waiting for the delete confirmation, or none.</summary>
    public ChatScrollWidgetMessageData? PendingDelete => _toDelete;

    private ChatsPresentationModel? Chats => ChatsPresentationModel.Of(PresentationContext);

    private MyGuildModel? Guild => GuildOnline.Of(this)?.MyGuildModel;

    /// <summary>
    /// Without a guild nothing is allowed.
    /// </summary>
    private bool Allowed(GuildPermission permission) => Guild?.HasPermission(permission) ?? false;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildChatMessageTextBehaviour.GuildChatDeleteMessage>(OnDeleteRequested, HandlerPriority.Normal);
        EventAggregator?.Register<ChatsPresentationModel.NewUnseenChatMessageEvent>(OnNewUnseen, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildChatMessageTextBehaviour.GuildChatDeleteMessage>(OnDeleteRequested);
        EventAggregator?.Unregister<ChatsPresentationModel.NewUnseenChatMessageEvent>(OnNewUnseen);
    }

    protected override void OnActivateStarted(GuildChatProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Each opening starts with fresh list data, and its kind and size providers are set before
        // Init hands it to the widget.
        _scrollRectData = new ScrollRectData<ChatScrollWidgetMessageData>(false, true);
        _scrollRectData.SetPoolIndexProvider(GetPoolIndex);
        _scrollRectData.SetCellSizeProvider(GetCellSize);
        if (ScrollWidget != null)
        {
            // The cell handler is passed on the first opening only, and null after that.
            ScrollWidget.Init(_scrollRectData, false, _listHooked ? null : OnUpdateCellEvent);
            if (!_listHooked && ScrollWidget.ScrollRectView is { } view)
            {
                view.OnLateUpdateEvent += OnListMoved;
                view.OnEndDragEvent += OnListDragEnded;
            }

            _listHooked = true;
        }

        if (InputField != null)
        {
            InputField.Text = "";
            InputField.CharacterLimit = ChatMessageData.MaxTextLength;
            HookInputFont(InputField);
        }

        var caption = Translate("GLD151", ChatText.ToPlainText(properties?.GuildData?.Name)) ?? "";
        CommonChatActiveName.Put(caption);
        CommonChatInactiveName.Put(caption);
        LoadingAnimationWidgetTop?.SetActive(false);
        LoadingAnimationWidgetBottom?.SetActive(false);
        DeleteMessagePopup?.SetActive(false);
        // All tabs and badges are hidden first, so nothing stays visible from an earlier opening
        // under another role.
        foreach (var tab in new[] { GeneralChatActiveButton, GeneralChatInactiveButton, GeneralChatNotify, OfficialsChatActiveButton, OfficialsChatInactiveButton, OfficialsChatNotify })
        {
            tab?.SetActive(false);
        }

        var general = Allowed(GuildPermission.can_use_general_chat);
        var officials = Allowed(GuildPermission.can_use_officials_chat);
        // Both looks of an allowed tab are switched on here; OnShowGeneralChat or
        // OnShowOfficialsChat then turns off the one that does not apply.
        OfficialsChatActiveButton?.SetActive(officials);
        OfficialsChatInactiveButton?.SetActive(officials);
        GeneralChatActiveButton?.SetActive(general);
        GeneralChatInactiveButton?.SetActive(general);

        // Only the rooms the role may use now: a room made before a demotion is neither shown nor read.
        var guildId = properties?.GuildData?.Id ?? 0;
        // Without a valid guild id both rooms stay null. The tabs may still show, but
        // SwitchChatRoom ignores a null room.
        _officialGuildChatRoom = officials && guildId > 0 ? Chats?.GetChatRoom(GuildBehaviour.GetChatRoomId(guildId, ChatsPresentationModel.ChatTypeEnum.GuildOfficials)) : null;
        _generalGuildChatRoom = general && guildId > 0 ? Chats?.GetChatRoom(GuildBehaviour.GetChatRoomId(guildId, ChatsPresentationModel.ChatTypeEnum.GuildGeneral)) : null;
        // The wanted room is only a wish: a role that asks for the officials' chat but may use
        // just the general one gets the general one. With neither right no room becomes active.
        var wanted = properties?.OpenThisChat ?? ChatsPresentationModel.ChatTypeEnum.Default;
        if (wanted == ChatsPresentationModel.ChatTypeEnum.GuildGeneral && general)
        {
            OnShowGeneralChat();
        }
        else if (wanted == ChatsPresentationModel.ChatTypeEnum.GuildOfficials && officials)
        {
            OnShowOfficialsChat();
        }
        else if (general)
        {
            OnShowGeneralChat();
        }
        else if (officials)
        {
            OnShowOfficialsChat();
        }

        // Joined only after a room was chosen, because the callbacks compare with the active room
        // to decide what to redraw and mark as seen. The hidden room is joined too, so its rows
        // are ready when its tab is opened.
        _officialGuildChatRoom?.Join(OnChatReceivedInitialMessages, OnChatReceivedNewMessages);
        _generalGuildChatRoom?.Join(OnChatReceivedInitialMessages, OnChatReceivedNewMessages);
        RefreshUnseenBadges();
    }

    /// <summary>
    /// The rooms are left before their fields are cleared, as the fields are the only way to reach
    /// them here. With the fields null, a message that still arrives finds no room. The animation
    /// argument is ignored.
    /// </summary>
    public override void DeactivateView(bool withAnimation = true)
    {
        Chats?.ChatPopupClosed();
        _generalGuildChatRoom?.Leave();
        _officialGuildChatRoom?.Leave();
        _generalGuildChatRoom = null;
        _officialGuildChatRoom = null;
        _activeGuildChatRoom = null;
        _toDelete = null;
        ScrollWidget?.Stop(true);
        base.DeactivateView(false);
    }

    protected override void OnDestroyHook()
    {
        // After a normal close this field is already null, so the room is not left a second time.
        _activeGuildChatRoom?.Leave();
        _activeGuildChatRoom = null;
        if (ScrollWidget != null)
        {
            ScrollWidget.UpdateCellRequest -= OnUpdateCellEvent;
        }

        base.OnDestroyHook();
    }

    public void OnShowGeneralChat()
    {
        GeneralChatActiveButton?.SetActive(true);
        GeneralChatInactiveButton?.SetActive(false);
        GeneralChatNotify?.SetActive(false);
        // The other tab is touched only if the role may use it; otherwise this would bring a
        // hidden tab back into view.
        if (Allowed(GuildPermission.can_use_officials_chat))
        {
            OfficialsChatActiveButton?.SetActive(false);
            OfficialsChatInactiveButton?.SetActive(true);
        }

        SwitchChatRoom(_generalGuildChatRoom);
    }

    public void OnShowOfficialsChat()
    {
        OfficialsChatActiveButton?.SetActive(true);
        OfficialsChatInactiveButton?.SetActive(false);
        OfficialsChatNotify?.SetActive(false);
        if (Allowed(GuildPermission.can_use_general_chat))
        {
            GeneralChatActiveButton?.SetActive(false);
            GeneralChatInactiveButton?.SetActive(true);
        }

        SwitchChatRoom(_officialGuildChatRoom);
    }

    public void SwitchChatRoom(ChatRoom? room)
    {
        // A missing room changes nothing, and the room shown before stays active.
        if (room == null)
        {
            return;
        }

        // Set before anything else, because ShowActiveRows and the size and kind lookups read the
        // rows through this field.
        _activeGuildChatRoom = room;
        ShowActiveRows();
        // Opening a room counts all its messages as seen, up to the newest one.
        Chats?.SetLastSeenMessage(room, room.ChatScrollWidgetData.LatestMessage?.Key);
        if (Chats != null)
        {
            Chats.LastChatRoomOpened = room.ChatType;
        }

        RefillToEnd();
    }

    /// <summary>
    /// The send button: a text of more than blanks goes to the shown room and the input clears; a text the chat
    /// database did not take comes back into the input, without a popup.
    /// </summary>
    public void OnSendChatMessage()
    {
        if (InputField == null || _activeGuildChatRoom == null)
        {
            return;
        }

        var text = InputField.Text;
        if (!ChatRoom.IsSendable(text))
        {
            return;
        }

        // The send is started but not awaited here, so the input clears at once and the player can
        // go on typing. The text is kept in a local for GiveBackUnsent, which waits for the
        // result.
        var sent = _activeGuildChatRoom.TrySendMessage(new ChatMessageData { m = text, d = "" });
        InputField.Text = "";
        _ = GiveBackUnsent(sent, text);
    }

    private async Task GiveBackUnsent(Task<bool> sent, string text)
    {
        // True means the message was taken, so there is nothing to give back.
        if (await sent || IsInvalid || InputField == null)
        {
            return;
        }

        // Whatever was typed since follows the text that did not leave.
        InputField.Text = InputField.Text.Length == 0 ? text : text + " " + InputField.Text;
    }

    /// <summary>
    /// Chooses the cell kind: 2 for a day separator, 1 for a text-only row, 0 for the rest and for
    /// an index without a row. The numbers must agree with the order in which the list's cells are
    /// set up.
    /// </summary>
    public int GetPoolIndex(int index)
    {
        var row = RowAt(index);
        return row == null ? 0 : row.IsDaySeparator ? 2 : row.IsOnlyText ? 1 : 0;
    }

    /// <summary>
    /// The height comes from the row's measured text, so RefreshSize has to run before the list
    /// asks. An index without a row gets 46, so the layout still has a size to work with.
    /// </summary>
    public Vector2 GetCellSize(int index)
    {
        var row = RowAt(index);
        return new Vector2(ChatScrollWidgetMessageData.Width, row == null ? 46 : row.IsDaySeparator ? SeparatorHeight : row.GetTotalHeight());
    }

    public void OnUpdateCellEvent(Transform cell, int index)
    {
        ArgumentNullException.ThrowIfNull(cell);
        // The index may no longer have a row, and the object may hold none of the known cell
        // kinds; the cell is then left as it is.
        if (RowAt(index) is { } row && cell.Owner.GetComponent<Component>() is { } && Cell(cell.Owner) is { } component)
        {
            component.SetData(row);
        }
    }

    /// <summary>
    /// Tries the three cell kinds in turn and gives null if the object has none of them.
    /// </summary>
    private static IChatMessageComponent? Cell(SceneObject o) =>
        (IChatMessageComponent?)o.GetComponent<GuildChatMessageBehaviour>() ?? (IChatMessageComponent?)o.GetComponent<GuildChatMessageTextBehaviour>() ?? o.GetComponent<GuildChatMessageDaySeparatorBehaviour>();

    private ChatScrollWidgetMessageData? RowAt(int index)
    {
        var rows = _activeGuildChatRoom?.ChatScrollWidgetData.GetData();
        // Any index outside the rows gives null instead of throwing, and so does having no active
        // room; the callers supply their own defaults.
        return rows != null && index >= 0 && index < rows.Count ? rows[index] : null;
    }

    /// <summary>
    /// With no active room the list gets an empty set, so no rows of a former room stay behind.
    /// </summary>
    private void ShowActiveRows()
    {
        if (_scrollRectData != null)
        {
            _scrollRectData.SetExternData(_activeGuildChatRoom?.ChatScrollWidgetData.GetData() ?? []);
        }
    }

    private void RefillToEnd()
    {
        if (ScrollWidget == null || !IsActive)
        {
            return;
        }

        // The restart lays out the current rows, so the jump to the end has to follow it to reach
        // the newest one.
        ScrollWidget.StartWidget(true, 0);
        ScrollWidget.SetToEnd();
    }

    private void RefreshUnseenBadges()
    {
        // The room on screen gets no badge, even if it reports an unseen message.
        GeneralChatNotify?.SetActive(_generalGuildChatRoom?.HasUnseenMessage == true && _activeGuildChatRoom != _generalGuildChatRoom);
        OfficialsChatNotify?.SetActive(_officialGuildChatRoom?.HasUnseenMessage == true && _activeGuildChatRoom != _officialGuildChatRoom);
    }

    private void OnNewUnseen(ChatsPresentationModel.NewUnseenChatMessageEvent e) => RefreshUnseenBadges();

    /// <summary>The typed text is drawn in a font that has its characters; the field's own font is the default.</summary>
    private void HookInputFont(TextField input)
    {
        if (input.TextLabel is not { } label)
        {
            return;
        }

        if (!_inputHooked)
        {
            _inputHooked = true;
            // Remembered before the first change of font, since OnInputFieldValueChanged later
            // replaces the label's font.
            _defaultFont = label.Font;
            input.OnValueChanged.AddListener(OnInputFieldValueChanged);
        }

        // The input starts empty on each opening, so a font picked for earlier text is put back to
        // the default.
        label.Font = _defaultFont;
    }

    private void OnInputFieldValueChanged(string text)
    {
        if (InputField?.TextLabel is { } label && Chats is { } chats)
        {
            // The font is picked anew from the whole text on every change, with the field's own
            // font handed over as the default.
            label.Font = chats.Fonts.GetFontAsset(text, _defaultFont);
        }
    }

    public sealed class GuildChatProperties : ScreenProperties
    {
        public GuildSessionData? GuildData { get; set; }

        /// <summary>
        /// If the wanted room is not set or not allowed, the general chat is tried first and then
        /// the officials' chat.
        /// </summary>
        public ChatsPresentationModel.ChatTypeEnum OpenThisChat { get; set; }
    }
}
