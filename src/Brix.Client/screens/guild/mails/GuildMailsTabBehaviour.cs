/*
 * Runs the guild mail page: the list, the open mail and the unread marks. Show either starts a
 * download, which ends in OnMailsObtained, or reuses the mails the guild model holds. Both ways
 * pick a mail, pass it to ShowDetail and then redraw through RefillCells. That order matters,
 * because RefillCells takes the highlight from the selection and the unread icon from the model,
 * and ShowDetail changes both. Row clicks and confirmed deletes arrive as events and follow the
 * same two steps.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The guild page of the mail box: downloads the guild's mails on its first showing and after new mails were
/// announced, lists them, shows the selected one and marks a mail read the first time it is opened and deletes a mail once the player confirms.
/// </summary>
public sealed class GuildMailsTabBehaviour : TabBehaviour
{
    /// <summary>
    /// The builder makes this many rows, and the offsets below count on it to decide what fits on a
    /// page.
    /// </summary>
    public const int MAX_ON_PAGE = 4;

    private GuildRequests? _requests;
    private List<GuildMailData> _shown = new();
    private GuildMailData? _selectedMailData;
    private bool _wasGet;
    /// <summary>
    /// Id of the mail to open again after a reload; 0 means none. HideDetail leaves it alone, so
    /// the choice outlives the cleared panel while a download runs.
    /// </summary>
    private int _lastSelectedMail;
    private int _offset;

    public List<GuildMailBehaviour> Rows { get; } = new();

    public const string EmptyMailboxCode = "FRM009";

    public Label? EmptyMailboxText { get; set; }

    public SceneObject? MailPanel { get; set; }

    public Label? NameText { get; set; }

    public Label? BodyText { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public GuildMailData? SelectedMail => _selectedMailData;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MyGuildModel? Guild => GuildOnline.Of(this)?.MyGuildModel;

    /// <summary>
    /// The deletion event comes from the online part's own aggregator, the other two from the
    /// view's. UnregisterEvents has to mirror the three.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<GuildMailBehaviour.OnGuildMailClickedEvent>(OnMailClicked, HandlerPriority.Normal);
        EventAggregator?.Register<Social.ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed, HandlerPriority.Normal);
        GuildOnline.Of(this)?.EventAggregator.Register<MyGuildModel.GuildMailDeletedEvent>(OnMailDeleted, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<GuildMailBehaviour.OnGuildMailClickedEvent>(OnMailClicked);
        EventAggregator?.Unregister<Social.ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed);
        GuildOnline.Of(this)?.EventAggregator.Unregister<MyGuildModel.GuildMailDeletedEvent>(OnMailDeleted);
    }

    public override void Show()
    {
        base.Show();
        if (Guild is not { } guild)
        {
            return;
        }

        if (guild.HasNewMails() || !_wasGet)
        {
            // The old list and the open mail are dropped first, so the loading note has an empty
            // page to stand on until the answer comes.
            _shown = [];
            _wasGet = true;
            HideDetail();
            EmptyMailboxText.Put(Translate(EmptyListNote.LoadingCode));
            DownloadMails();
        }
        else
        {
            _shown = guild.GetMails();
            // Reopens the last mail if it still exists, otherwise the first one; an empty list
            // opens nothing.
            var open = _shown.Count == 0 ? null : _shown.Find(m => m.Id == _lastSelectedMail) ?? _shown[0];
            _lastSelectedMail = 0;
            if (open != null)
            {
                ShowDetail(open);
            }
            else
            {
                HideDetail();
            }
        }

        RefillCells(0);
    }

    public void DownloadMails() => Requests.Get<GetRequestResponseData<List<GuildMailData>>>(GuildMailsGetRequest.ApiId, OnMailsObtained);

    public void OnMailsObtained(GetRequestResponseData<List<GuildMailData>> answer)
    {
        // The answer may come after the page is gone.
        if (IsInvalid)
        {
            return;
        }

        // Mails that could not be read are not an empty mailbox.
        if (answer is not { Success: true, Data: { } mails } || Guild is not { } guild)
        {
            EmptyMailboxText.Put(Translate(EmptyListNote.NoConnectionCode));
            return;
        }

        EmptyMailboxText.Put(Translate(EmptyMailboxCode));

        // The model takes the mails in first, and the page then shows the model's list rather than
        // the raw answer.
        guild.LoadMails(mails);
        _shown = guild.GetMails();
        var index = -1;
        if (_shown.Count > 0)
        {
            // FindIndex gives -1 when the remembered mail is gone, and Max turns that into the
            // first mail.
            index = Math.Max(0, _shown.FindIndex(m => m.Id == _lastSelectedMail));
            _lastSelectedMail = 0;
            ShowDetail(_shown[index]);
        }
        else
        {
            HideDetail();
        }

        // A mail on the first page keeps the list at its top; a later one becomes the top row.
        // Index 2 gives offset 0 and the third row, index 6 gives offset 6 and the first row.
        RefillCells(index < MAX_ON_PAGE ? 0 : index);
        guild.OnMailsDownloaded();
    }

    public void ShowDetail(GuildMailData mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        _selectedMailData = mail;
        _lastSelectedMail = mail.Id;
        MailPanel?.SetActive(true);
        NameText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(mail.Guild?.Name));
        BodyText.Put(QuillMoor.Online.Realtime.ChatText.ToPlainText(mail.Text));
        // Visited keeps a mail that was already read from being reported again. The server is told
        // and the model marked without waiting for a reply.
        if (!mail.Visited && Guild is { } guild)
        {
            Requests.Post(new GuildMailMarkAsVisitedData { GuildMailId = mail.Id });
            guild.MarkMailAsSeen(mail.Id);
        }
    }

    public void HideDetail()
    {
        _selectedMailData = null;
        MailPanel?.SetActive(false);
    }

    public void RefillCells(int offset)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, as Clamp throws when its
        // maximum lies below its minimum. With 7 mails, offset 9 becomes 6.
        _offset = Math.Clamp(offset, 0, Math.Max(0, _shown.Count - 1));
        for (var i = 0; i < Rows.Count; i++)
        {
            // Row i shows mail offset + i, and rows past the end are hidden: 6 mails at offset 4
            // fill two rows.
            var at = _offset + i;
            Rows[i].Owner.SetActive(at < _shown.Count);
            if (at < _shown.Count)
            {
                Rows[i].SetMailData(_shown[at], _shown[at].Id == _selectedMailData?.Id);
            }
        }

        // The same label carries the loading, no-connection and empty notes, so it shows whenever
        // the list has no mails.
        EmptyMailboxText?.Owner.SetActive(_shown.Count == 0);
        NotificationIcon?.SetActive((Guild?.GetNumberOfUnseenMails() ?? 0) > 0);
    }

    private void OnMailDeleted(MyGuildModel.GuildMailDeletedEvent e) => RefillCells(0);

    // The row that asked has already deleted its mail (its handler runs first): open the last one left and show the end of the list.
    private void OnDeleteConfirmed(Social.ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent e)
    {
        if (!IsActive || Guild is not { } guild)
        {
            return;
        }

        _shown = guild.GetMails();
        if (_shown.Count == 0)
        {
            HideDetail();
        }
        else
        {
            ShowDetail(_shown[^1]);
        }

        // Puts the last mail in the bottom row: 6 mails give offset 2 and rows 2 to 5, while 3
        // mails give offset 0.
        RefillCells(Math.Max(0, _shown.Count - MAX_ON_PAGE));
    }

    private void OnMailClicked(GuildMailBehaviour.OnGuildMailClickedEvent e)
    {
        if (IsActive)
        {
            ShowDetail(e.GuildMailData);
            // Keeps the current offset, so the list does not jump under the player's click.
            RefillCells(_offset);
        }
    }
}
