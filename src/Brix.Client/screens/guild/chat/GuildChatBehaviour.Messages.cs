/*
 * Takes messages into the guild rooms, pages through them, marks them as read and deletes them. A
 * new message goes through AddMessage, which finds its room, stores the row, measures it and sets
 * the delete right; the list is restarted only afterwards, because it asks for the cell sizes.
 * Both rooms collect rows, but only changes in the active room redraw the list. Deleting takes two
 * steps: OnDeleteRequested keeps the row in _toDelete and opens the confirmation, and confirming
 * or cancelling clears it.
 */
using Brix.Client.Screens.Framework.Scroll;
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Social;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildChatBehaviour
{
    /// <summary>Puts a message into its room's rows, measured, with its delete right; none for a room this popup does not show.</summary>
    public ChatScrollWidgetMessageData? AddMessage(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (IsInvalid || GetGuildChatRoomForMessage(message) is not { } room)
        {
            return null;
        }

        var row = room.ChatScrollWidgetData.AddMessage(message);
        RefreshSize(row);
        SetCanDelete(row, room);
        return row;
    }

    /// <summary>
    /// A room the role may not use is null in its field, and both are null after closing, so such
    /// messages find no room and the callers skip them.
    /// </summary>
    public ChatRoom? GetGuildChatRoomForMessage(ChatMessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        return _generalGuildChatRoom?.Id == message.RoomId ? _generalGuildChatRoom
            : _officialGuildChatRoom?.Id == message.RoomId ? _officialGuildChatRoom
            : null;
    }

    /// <summary>
    /// No room counts as active while none is shown, not even when null is passed in.
    /// </summary>
    public bool IsActiveGuildChatRoom(ChatRoom? room) => _activeGuildChatRoom != null && _activeGuildChatRoom == room;

    /// <summary>Measures the row's text in the hidden label of the message column's width.</summary>
    public void RefreshSize(ChatScrollWidgetMessageData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (FakeTextToDetermineHeight is { } fake)
        {
            // The label measures the text it holds, so the text has to be set before the height is
            // asked for. The width must be that of the real message column, or the lines would
            // break elsewhere and the height would not fit.
            fake.Text = row.Message;
            row.FontHeight = fake.PreferredHeight(fake.Owner.Rect?.Width ?? ChatScrollWidgetMessageData.Width);
        }
    }

    public void OnChatReceivedInitialMessages(List<ChatMessageData> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        // Holds the room of the message handled last, and after the loop it decides whether the
        // visible list is redrawn.
        ChatRoom? last = null;
        foreach (var message in messages)
        {
            last = GetGuildChatRoomForMessage(message);
            if (last == null)
            {
                continue;
            }

            if (last.ChatScrollWidgetData.Exists(message.Key))
            {
                // A message already known by its key is updated in place, so receiving it again
                // adds no second row. Its text may differ now, hence the new measurement.
                if (last.ChatScrollWidgetData.UpdateMessage(message) is { } updated)
                {
                    RefreshSize(updated);
                }
            }
            else if (AddMessage(message) != null && IsActiveGuildChatRoom(last))
            {
                Chats?.SetLastSeenMessage(last, message.Key);
            }
        }

        if (last != null && IsActiveGuildChatRoom(last))
        {
            ShowActiveRows();
            RefillToEnd();
        }
    }

    public void OnChatReceivedNewMessages(List<ChatMessageData> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        // refill says that the visible room changed, toEnd that the list should follow a new
        // message, and keep that the reader's place should be held. If one batch sets both toEnd
        // and keep, toEnd wins.
        bool refill = false, toEnd = false, keep = false;
        var saved = ScrollWidget?.ScrollRectView?.ContentAnchoredPosition ?? Vector2.Zero;
        foreach (var message in messages)
        {
            if (GetGuildChatRoomForMessage(message) is not { } room)
            {
                continue;
            }

            if (room.ChatScrollWidgetData.Exists(message.Key))
            {
                if (room.ChatScrollWidgetData.UpdateMessage(message) is { } updated)
                {
                    RefreshSize(updated);
                }

                if (IsActiveGuildChatRoom(room))
                {
                    saved = ScrollWidget?.ScrollRectView?.ContentAnchoredPosition ?? saved;
                    refill = true;
                    keep = true;
                }

                continue;
            }

            // A message for the room that is not shown is stored by AddMessage, but it leaves the
            // visible list alone.
            if (AddMessage(message) is not { } row || !IsActiveGuildChatRoom(room))
            {
                continue;
            }

            // Within 50 units of the end the reader counts as being there, and one's own message
            // is always followed. At a distance of 30 the list moves along; at 120 another
            // player's message becomes unread instead.
            var atEnd = MathF.Abs(ScrollWidget?.OffsetToEnd().Y ?? 0) <= PagingPull || row.IsMyself(Chats?.Uid);
            saved = ScrollWidget?.ScrollRectView?.ContentAnchoredPosition ?? saved;
            if (atEnd)
            {
                Chats?.SetLastSeenMessage(room, message.Key);
                toEnd = true;
            }
            else
            {
                // The row stays in the unread list until OnListMoved finds it in view.
                room.ChatScrollWidgetData.GetUnreadMessages().Add(row);
                row.IsUnread = true;
                keep = true;
            }

            refill = true;
        }

        if (!refill)
        {
            return;
        }

        ShowActiveRows();
        if (toEnd)
        {
            RefillToEnd();
        }
        else if (keep && ScrollWidget != null && IsActive)
        {
            // The list is restarted first and the saved position set after it, so someone reading
            // older messages stays where they were.
            ScrollWidget.StartWidget(true, 0);
            ScrollWidget.ScrollRectView?.SetContentAnchoredPosition(saved, false);
        }
    }

    /// <summary>Unread rows that came into view lose their badge and count as seen.</summary>
    private void OnListMoved(ScrollRectView view)
    {
        if (IsInvalid || _activeGuildChatRoom is not { } room || ScrollWidget == null || PresentationContext == null)
        {
            return;
        }

        var unread = room.ChatScrollWidgetData.GetUnreadMessages();
        if (unread.Count == 0)
        {
            return;
        }

        var rows = room.ChatScrollWidgetData.GetData();
        // Rows that were read are gathered here and removed after the loop, because changing the
        // unread list while it is being walked would throw.
        var read = new List<ChatScrollWidgetMessageData>();
        foreach (var row in unread)
        {
            var index = rows.IndexOf(row);
            // A row no longer among the room's rows has index -1 and stays unread.
            if (index >= 0 && ScrollWidget.IsItemOnIndexVisible(index))
            {
                row.IsUnread = false;
                if (ScrollWidget.GetComponentOnIndex(index)?.Owner is { } cell && Cell(cell) is { } component)
                {
                    component.SetAsRead(true);
                }

                Chats?.SetLastSeenMessage(room, room.ChatScrollWidgetData.LatestMessage?.Key);
                read.Add(row);
            }
        }

        unread.RemoveAll(read.Contains);
    }

    private void OnListDragEnded(ScrollRectView view, Brix.Engine.Input.PointerEventData data)
    {
        // The distance past an end, whose sign tells which end it is; Page reads it that way.
        var pull = view.CalculateOffset(Vector2.Zero).Y;
        Page(pull);
    }

    /// <summary>An overscroll of at least 50 past the newest end loads newer messages, past the oldest end older ones.</summary>
    public void Page(float pull)
    {
        // A pull of -60 asks for newer messages and one of 70 for older ones, while 30 does
        // nothing.
        if (pull <= -PagingPull)
        {
            _ = RefreshNewerMessages();
        }
        else if (pull >= PagingPull)
        {
            _ = RefreshOlderMessages(pull);
        }
    }

    public async Task RefreshNewerMessages()
    {
        LoadingAnimationWidgetBottom?.SetActive(true);
        if (_activeGuildChatRoom is { } room)
        {
            // The key of the newest known message tells the room where to go on; it is null while
            // the room has no messages. After the wait the popup may be gone, so IsInvalid is
            // asked again before anything is touched.
            var page = await room.GetLaterMessages(room.ChatScrollWidgetData.LatestMessage?.Key, 0);
            if (!IsInvalid)
            {
                foreach (var message in page)
                {
                    AddMessage(message);
                }
            }
        }

        if (!IsInvalid)
        {
            LoadingAnimationWidgetBottom?.SetActive(false);
        }
    }

    public async Task RefreshOlderMessages(float offset)
    {
        // Starts by taking back the pull and then grows by the height of each row added, so the
        // rows being read keep their place. A pull of 60 and new rows of 80, 46 and 100 give -60 +
        // 226 = 166.
        var correction = -offset;
        LoadingAnimationWidgetTop?.SetActive(true);
        ScrollWidget?.StopMovement();
        // The list is locked while the page loads, so that dragging does not work against the
        // correction made at the end.
        ScrollWidget?.LockMovement();
        if (_activeGuildChatRoom is { } room)
        {
            var page = await room.GetOlderMessages(room.ChatScrollWidgetData.FirstMessage?.Key, 0);
            if (IsInvalid)
            {
                return;
            }

            var collected = new List<ChatScrollWidgetMessageData>();
            for (var i = page.Count - 1; i >= 0; i--)
            {
                if (AddMessage(page[i]) is { } row)
                {
                    collected.Add(row);
                }
            }

            ShowActiveRows();
            // Indexes are looked up only after the whole page is in, since each added row can
            // shift the others. The active room is read again because the tab may have changed
            // during the wait; rows of the other room then give -1 and add no height.
            var rows = _activeGuildChatRoom?.ChatScrollWidgetData.GetData();
            foreach (var row in collected)
            {
                var index = rows?.IndexOf(row) ?? -1;
                if (index >= 0)
                {
                    correction += GetCellSize(index).Y;
                }
            }

            if (ScrollWidget != null && IsActive)
            {
                ScrollWidget.StartWidget(true, 0);
                ScrollWidget.AddOffsetToContentPosition(new Vector2(0, correction));
            }
        }

        if (!IsInvalid)
        {
            ScrollWidget?.UnlockMovement();
            LoadingAnimationWidgetTop?.SetActive(false);
        }
    }

    private void SetCanDelete(ChatScrollWidgetMessageData row, ChatRoom room)
    {
        // The order matters: a deleted message cannot be deleted again, not even by its author,
        // and one's own message needs no permission.
        if (!string.IsNullOrEmpty(row.DeletedByUid))
        {
            row.CanDelete = false;
        }
        else if (row.IsMyself(Chats?.Uid))
        {
            row.CanDelete = true;
        }
        else
        {
            // The right to delete others' messages is that of the message's own room.
            row.CanDelete = room.ChatType switch
            {
                ChatsPresentationModel.ChatTypeEnum.GuildGeneral => Allowed(GuildPermission.can_edit_general_chat),
                ChatsPresentationModel.ChatTypeEnum.GuildOfficials => Allowed(GuildPermission.can_edit_officials_chat),
                _ => false,
            };
        }
    }

    private async void OnDeleteRequested(GuildChatMessageTextBehaviour.GuildChatDeleteMessage e)
    {
        if (!IsActive || Chats is not { } chats)
        {
            return;
        }

        // Set before the wait, so that the back button or a cancel can already clear it. If that
        // happened while the name was being fetched, the check below keeps the confirmation from
        // opening.
        _toDelete = e.ScrollMessageData;
        var info = await chats.GetUserInfo(e.ScrollMessageData.Uid);
        if (IsInvalid || _toDelete == null || info == null)
        {
            return;
        }

        DeleteMessagePopupPlayerName.Put(ChatText.ToPlainText(info.n));
        DeleteMessagePopupPlayerTime.Put(_toDelete.DateTime.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        DeleteMessagePopupPlayerText.Put(_toDelete.Message);
        DeleteMessagePopup?.SetActive(true);
    }

    public void OnRemoveMessagePopupConfirm()
    {
        if (_toDelete is { ChatMessageData: { } message } row && GetGuildChatRoomForMessage(message) is { } room && Chats is { } chats)
        {
            // Checked again at the moment of deleting: the role may have changed since the cell was selected.
            SetCanDelete(row, room);
            if (row.CanDelete)
            {
                row.Delete(chats.Uid);
                room.UpdateMessage(message);
            }
        }

        // Cleared even if the right to delete was lost in the meantime, so the confirmation closes
        // in either case.
        _toDelete = null;
        DeleteMessagePopup?.SetActive(false);
    }

    public void OnRemoveMessagePopupCancel()
    {
        _toDelete = null;
        DeleteMessagePopup?.SetActive(false);
    }
}
