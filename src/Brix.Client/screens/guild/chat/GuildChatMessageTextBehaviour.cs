using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// A message's text, alone as the continuation of its sender's group or inside the full cell: the unread badge,
/// the selection for deleting, and a deleted message's "deleted by" line once the deleter's name is known.
/// </summary>
public sealed class GuildChatMessageTextBehaviour : Behaviour, IChatMessageComponent
{
    private ChatScrollWidgetMessageData? _scrollMessageData;
    private bool _isSelected;
    private bool _isMyself;
    private bool _defaultFontTaken;
    private Brix.Engine.Text.FontAsset? _defaultFont;

    /// <summary>Raised by every fill and every return to the pool: a late name lookup of an earlier fill is dropped.</summary>
    public static int DataCounter { get; private set; }

    public SceneObject? Left { get; set; }

    public SceneObject? Right { get; set; }

    public Label? LeftText { get; set; }

    public Label? RightText { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public SceneObject? SelectedBg { get; set; }

    public SceneObject? MyselfBg { get; set; }

    public SceneObject? DeleteIconLeft { get; set; }

    public SceneObject? DeleteIconRight { get; set; }

    public bool IsSelected => _isSelected;

    /// <summary>The text fields whose font follows the message's characters; the first one's font is the default.</summary>
    public IReadOnlyList<Label> ChatTexts => new[] { LeftText, RightText }.OfType<Label>().ToList();

    public ChatScrollWidgetMessageData? Row => _scrollMessageData;

    private ChatsPresentationModel? Chats => ChatsPresentationModel.Of(PresentationContext);

    public void SetData(ChatScrollWidgetMessageData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        DataCounter++;
        _scrollMessageData = row;
        _isMyself = row.IsMyself(Chats?.Uid);
        ApplyFont(row);
        Left?.SetActive(!_isMyself);
        Right?.SetActive(_isMyself);
        SelectedBg?.SetActive(false);
        MyselfBg?.SetActive(_isMyself);
        DeleteIconLeft?.SetActive(false);
        DeleteIconRight?.SetActive(false);
        _isSelected = false;
        ShownText.Put(row.Message);
        if (!string.IsNullOrEmpty(row.DeletedByUid))
        {
            _ = UpdateNameAsync();
        }

        NotificationIcon?.SetActive(row.IsUnread);
        var height = row.GetTextOnlyHeight();
        SetHeight(Owner, height);
    }

    public async Task UpdateNameAsync()
    {
        var counter = DataCounter;
        var deleter = _scrollMessageData?.DeletedByUid;
        if (string.IsNullOrEmpty(deleter) || Chats is not { } chats)
        {
            return;
        }

        var info = await chats.GetUserInfo(deleter);
        if (info != null && counter == DataCounter && !IsInvalid)
        {
            ShownText.Put(Translate("GLD156", QuillMoor.Online.Realtime.ChatText.ToPlainText(info.n)));
        }
    }

    public void Select(bool select)
    {
        _isSelected = select;
        MyselfBg?.SetActive(!select && _isMyself);
        SelectedBg?.SetActive(select);
        DeleteIconLeft?.SetActive(select);
        DeleteIconRight?.SetActive(select);
        if (Chats is { } chats)
        {
            if (select)
            {
                chats.SelectedMessage = this;
            }
            else if (chats.SelectedMessage == this)
            {
                chats.SelectedMessage = null;
            }
        }
    }

    /// <summary>A tap on the message: selects a deletable one, deselecting any other.</summary>
    public void OnClicked()
    {
        if (_scrollMessageData is not { CanDelete: true })
        {
            return;
        }

        if (Chats?.SelectedMessage is GuildChatMessageTextBehaviour other && other != this && !other.IsInvalid)
        {
            other.Select(false);
        }

        Select(!_isSelected);
    }

    public void OnDeleteMessage()
    {
        if (_scrollMessageData is not { } row)
        {
            return;
        }

        Select(false);
        EventAggregator?.Trigger(new GuildChatDeleteMessage(row));
    }

    public void SetAsRead(bool tween)
    {
        // The badge simply goes: the fade is cosmetic and the list redraws cells freely.
        NotificationIcon?.SetActive(false);
    }

    public void SetAsUnread() => NotificationIcon?.SetActive(true);

    public void ReturnToPool()
    {
        Select(false);
        DataCounter++;
    }

    protected override void OnDestroyHook()
    {
        if (Chats is { } chats && chats.SelectedMessage == this)
        {
            chats.SelectedMessage = null;
        }

        base.OnDestroyHook();
    }

    private Label? ShownText => _isMyself ? RightText : LeftText;

    private void ApplyFont(ChatScrollWidgetMessageData row)
    {
        var texts = ChatTexts;
        if (!_defaultFontTaken && texts.Count > 0)
        {
            _defaultFontTaken = true;
            _defaultFont = texts[0].Font;
        }

        var font = row.ChatMessageData is { } message && Chats is { } chats ? chats.Fonts.GetFontAsset(message, _defaultFont) : _defaultFont;
        foreach (var text in texts)
        {
            text.Font = font;
        }
    }

    private static void SetHeight(SceneObject? o, float height)
    {
        // Only a free-standing cell takes the row's height; inside the full cell the text part stretches with it.
        if (o?.Rect is { } rect && rect.AnchorMin == rect.AnchorMax)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    /// <summary>Raised on the presentation bus by a cell's delete button.</summary>
    public sealed class GuildChatDeleteMessage(ChatScrollWidgetMessageData scrollMessageData) : IEvent
    {
        public ChatScrollWidgetMessageData ScrollMessageData { get; } = scrollMessageData;
    }
}
