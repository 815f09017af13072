/*
 * Runs the conversations page from the download of the list to the open conversation. Show either
 * starts a download, answered in OnConversations, or reuses the model's list; in both cases
 * ChosenIndex picks a row and ShowDetail opens it. ShowDetail draws the mails at once or asks for
 * them and leaves the drawing to OnMails, and DrawDetail also reports an unread conversation as
 * seen. Selected is what the rows, the answers and the event handlers take as the open
 * conversation, so ShowDetail sets it before it requests or draws.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using ConversationsModel = QuillMoor.Online.Social.ConversationsModel;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The conversations page: the list at the left, the open conversation at the right. It downloads the list when new
/// mails are announced or it never did; a recipient handed over from the write page gets an empty conversation at
/// the top until the backend knows one.
/// </summary>
public sealed partial class ConversationsTabBehaviour : MailsListTabBehaviour<ConversationData>
{
    public const int MAX_ON_PAGE = 4;

    /// <summary>
    /// Set as soon as Show takes the download path, not when the answer comes; OnRecipientSelected
    /// clears it to force another download.
    /// </summary>
    private bool _wasGet;
    /// <summary>
    /// Player id to open next, used once: ChosenIndex and ShowDetail reset it to 0, which means no
    /// particular one.
    /// </summary>
    private int _lastSelectedConversation;
    /// <summary>
    /// Waits for the downloaded list, where OnConversations adds it if the model has no
    /// conversation with this player; Hide drops it.
    /// </summary>
    private PlayerDetailData? _recipient;

    public SceneObject? NotificationIcon { get; set; }

    public SceneObject? RightPanel { get; set; }

    public ConversationMailsBehaviour? ConversationMailsBehaviour { get; set; }

    public ConversationData? Selected { get; private set; }

    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    private ConversationsModel? Conversations => Multiplayer?.ConversationsModel;

    public override void Show()
    {
        base.Show();
        if (Conversations is not { } model)
        {
            return;
        }

        if (model.HasNewMails() || !_wasGet)
        {
            // The list and the right panel are emptied so that no old rows stay while the download
            // runs.
            _source.SetExternData(new List<ConversationData>());
            _wasGet = true;
            HideDetail();
            DownloadConversations();
        }
        else
        {
            _source.SetExternData(model.GetConversations());
            if (ChosenIndex() is { } index)
            {
                ShowDetail(model.GetConversations()[index], true);
            }
            else
            {
                HideDetail();
            }
        }

        RefillCells(0);
    }

    public override void Hide()
    {
        base.Hide();
        _recipient = null;
    }

    public override void OnDeactivateParentCompleted()
    {
        base.OnDeactivateParentCompleted();
        HideDetail();
    }

    public void DownloadConversations()
    {
        if (ParentActive && IsActive)
        {
            SocialLink.Requests(this, ref _requests)?.SendGetRequest<ConversationsGetRequest>(ConversationsGetRequest.ApiId, OnConversations);
        }
    }

    /// <summary>Opens the write-mail popup for the open conversation.</summary>
    public void OnReplyClicked()
    {
        if (Selected != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties { Conversation = Selected });
        }
    }

    public void ShowDetail(ConversationData conversation, bool forceDownload)
    {
        _lastSelectedConversation = 0;
        Selected = conversation;
        RightPanel?.SetActive(true);
        // Null mails are drawn as none without a request, an empty list counts as not loaded yet,
        // and a filled one is asked for again only when forced. With 12 mails held, a click on the
        // row draws them, while Show downloads them anew.
        if (conversation.Mails != null && (conversation.Mails.Count == 0 || forceDownload) && conversation.Player is { } player)
        {
            SocialLink.Requests(this, ref _requests)?.SendGetRequest<ConversationMailsGetRequest>(
                ConversationMailsGetRequest.ApiId, OnMails, [new BackendRequestParameter("friend_id", player.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        }
        else
        {
            DrawDetail();
        }
    }

    public void HideDetail()
    {
        Selected = null;
        RightPanel?.SetActive(false);
        ConversationMailsBehaviour?.Hide();
    }

    protected override void Init()
    {
        base.Init();
        HideDetail();
    }

    protected override void OnListStarting() => RefreshBadges();

    /// <summary>
    /// Gives the row to open, or null for an empty list, which leaves the wanted id in place. With
    /// player ids 7, 12 and 9, a wanted 12 gives 1; a wanted 0 or an id not in the list gives 0,
    /// the first row.
    /// </summary>
    private int? ChosenIndex()
    {
        var list = _source.GetFilteredData();
        if (list.Count == 0)
        {
            return null;
        }

        var wanted = _lastSelectedConversation;
        _lastSelectedConversation = 0;
        var index = wanted == 0 ? -1 : list.FindIndex(c => c.Player?.Id == wanted);
        return Math.Max(0, index);
    }

    private void OnConversations(ConversationsGetRequest answer)
    {
        if (IsInvalid)
        {
            return;
        }

        if (answer is not { Success: true, Data: { } data } || Conversations is not { } model)
        {
            ShowMailboxState(false);
            return;
        }

        ShowMailboxState(true);
        model.Load(data);
        var list = model.GetConversations();
        if (_recipient is { } recipient && model.Find(recipient.Id) == null)
        {
            // Not written to yet: an empty conversation without mails, so no mails query is asked for it.
            list.Insert(0, new ConversationData { Player = recipient });
            _recipient = null;
        }

        // Set after the insert and before ChosenIndex, which searches the source and must be able
        // to find the new recipient.
        _source.SetExternData(list);
        var index = ChosenIndex();
        if (index is { } chosen)
        {
            ShowDetail(list[chosen], false);
        }
        else
        {
            HideDetail();
        }

        // Rows 0 to 3 keep the list at the top, while row 6 gives offset 6; a null index counts as
        // row 0.
        RefillCells((index ?? 0) < MAX_ON_PAGE ? 0 : index!.Value);
        model.OnMailsDownloaded();
    }

    private void OnMails(ConversationMailsGetRequest answer)
    {
        if (answer is not { Success: true, Data: { } data } || IsInvalid || !IsActive || Selected == null)
        {
            return;
        }

        // Kept on the conversation, so opening it again without force needs no request once it has
        // mails.
        Selected.Mails = data;
        DrawDetail();
    }

    private void DrawDetail()
    {
        if (Selected is not { Player: { } player } conversation || !ParentActive)
        {
            return;
        }

        ConversationMailsBehaviour?.Show(conversation.Mails ?? [], player.Name ?? string.Empty, player.Id);
        // Only an unread conversation is reported, so drawing a read one again sends nothing. The
        // local model is told without waiting for the answer.
        if (conversation.HasUnreadMails)
        {
            SocialLink.Requests(this, ref _requests)?.SendPostRequest(new ConversationSeenData { PlayerId = player.Id, LastSentAt = conversation.LastMailAt }, _ => { });
            Conversations?.SeenConversation(player.Id);
        }
    }

    private void RefillCells(int offset)
    {
        if (!ParentActive && !IsActive)
        {
            return;
        }

        ScrollWidget?.RefillCells(offset);
        RefreshBadges();
        EmptyMailboxText?.Owner.SetActive(_source.GetFilteredData().Count == 0);
    }

    private void RefreshCells()
    {
        if (ParentActive)
        {
            ScrollWidget?.RefreshCells();
            RefreshBadges();
        }
    }

    private void RefreshBadges()
    {
        if (Conversations is { } model)
        {
            NotificationIcon?.SetActive(model.GetNumberOfUnseen() > 0 || model.HasNewMails());
        }
    }

    protected override void FillCell(Transform cell, int index)
    {
        if (index < _source.GetFilteredData().Count && cell.Owner.GetComponent<ConversationBehaviour>() is { } row)
        {
            var conversation = _source.GetDataAtIndex(index);
            // Matched by player id, so the mark does not depend on the list holding the same
            // object as Selected.
            row.SetConversationData(conversation, Selected?.Player?.Id == conversation.Player?.Id);
        }
    }
}
