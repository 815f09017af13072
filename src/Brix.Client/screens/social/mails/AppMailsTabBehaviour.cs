/*
 * Feeds the mail list from the local model and the backend. Show puts the model's mails into
 * _source, then either requests a new list or draws the detail at once; OnAppMailsObtained loads
 * the answer into the model and repaints. Rows and the first detail are read from _source, so it
 * must be set before RefillCells or RefreshDetail. Selected links list and detail: ShowDetail and
 * HideDetail set it, and FillCell compares its id to mark the row.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using AppMailsModel = QuillMoor.Online.Social.AppMailsModel;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The system mails page: the list with a detail of the selected mail, claiming one or all (after the hero and
/// weapon storage checks) and deleting the claimed ones. Claims and deletions are local at once and reported as
/// game commands; opening a mail posts its seen mark.
/// </summary>
public sealed partial class AppMailsTabBehaviour : MailsListTabBehaviour<AppMailData>
{
    /// <summary>
    /// RefillCells steps back by this many rows plus one from the offset it is given.
    /// </summary>
    public const int MAX_ON_PAGE = 5;
    public const string SystemMailName = "System mail";
    public const string VipOneTime = "VIP_one_time";
    public const int MaxBodyLength = 2000;

    private readonly List<IRewardSlot> _rewardIcons = new();
    /// <summary>
    /// True once a request was sent and has not failed. It is set before the answer arrives, so
    /// showing the page again meanwhile does not by itself send a second request.
    /// </summary>
    private bool _wasGet;

    public SceneObject? AllPanel { get; set; }

    public SceneObject? MailPanel { get; set; }

    public SceneObject? RewardsPanel { get; set; }

    public SceneObject? RewardsContainer { get; set; }

    /// <summary>The slot with the VIP badge for a subscription delivery's bonus; hidden while unused.</summary>
    public Shop.Vip.VIPRewardSlotWithBadge? VIPRewardSlotWithBadge { get; set; }

    public SceneObject? NotificationIcon { get; set; }

    public Label? NameText { get; set; }

    public Label? BodyText { get; set; }

    public Label? ClaimedText { get; set; }

    public TextButtonElement? ClaimButton { get; set; }

    public TextButtonElement? ClaimAllButton { get; set; }

    public TextButtonElement? DeleteClaimedButton { get; set; }

    public AppMailData? Selected { get; private set; }

    private MultiplayerContext? Multiplayer => SocialLink.Multiplayer(this);

    private AppMailsModel? Mails => Multiplayer?.AppMailsModel;

    public override void Show()
    {
        base.Show();
        if (Mails is not { } mails)
        {
            return;
        }

        _source.SetExternData(mails.GetMails());
        // When a request goes out the detail waits for the answer; the list below is filled at
        // once from what the model already holds.
        if (mails.HasNewMails() || !_wasGet)
        {
            _wasGet = true;
            SocialLink.Requests(this, ref _requests)?.SendGetRequest<AppMailsGetRequest>(AppMailsGetRequest.ApiId, OnAppMailsObtained);
        }
        else
        {
            RefreshDetail();
        }

        RefillCells(0);
    }

    public override void OnDeactivateParent()
    {
        base.OnDeactivateParent();
        // Drops the pending text and reward timers of ShowDetail so they do not fire after the
        // parent is deactivated.
        DisposeLocalDelayedTasks();
    }

    public void RefreshCells()
    {
        if (!ParentActive)
        {
            return;
        }

        ScrollWidget?.RefreshCells();
        RefreshNotifications();
        RefreshButtons();
    }

    public void RefillCells(int offset)
    {
        if (!ParentActive)
        {
            return;
        }

        // An offset of 20 starts the list at 20 - 6 = 14, while offsets up to 6 start at 0, so
        // short lists are never scrolled past their beginning.
        ScrollWidget?.RefillCells(Math.Max(offset - (MAX_ON_PAGE + 1), 0));
        RefreshNotifications();
        RefreshButtons();
    }

    public void RefreshDetail()
    {
        if (!ParentActive)
        {
            return;
        }

        var list = _source.GetFilteredData();
        if (list.Count == 0)
        {
            HideDetail();
        }
        else
        {
            // Picks the first mail of the filtered list, and ShowDetail marks it seen if it was
            // not.
            ShowDetail(list[0]);
        }
    }

    /// <summary>
    /// Without a mail model the count is taken as 0 and the icon is hidden.
    /// </summary>
    public void RefreshNotifications() => NotificationIcon?.SetActive((Mails?.GetNumberOfUnseen() ?? 0) > 0);

    /// <summary>Claim all needs a mail with rewards not yet claimed; delete claimed needs a mail it would delete.</summary>
    public void RefreshButtons()
    {
        if (Mails is not { } mails)
        {
            return;
        }

        // Uses the same test as OnClaimAll, an unclaimed mail with at least one reward, so the
        // button is locked exactly when that method would collect nothing.
        var claimable = mails.GetMails().Count(m => !m.Claimed && mails.GetRewards(m.Id).Count > 0);
        var deletable = mails.GetMails().Count(m => m.Claimed || (mails.GetRewards(m.Id).Count == 0 && m.Visited));
        Lock(ClaimAllButton, claimable == 0);
        Lock(DeleteClaimedButton, deletable == 0);
    }

    public void HideDetail()
    {
        Selected = null;
        EmptyMailboxText?.Owner.SetActive(true);
        AllPanel?.SetActive(false);
        MailPanel?.SetActive(false);
    }

    protected override void Init()
    {
        base.Init();
        // Starts with the empty-mailbox text and no selection until a mail is shown.
        HideDetail();
    }

    private static void Lock(TextButtonElement? button, bool locked)
    {
        if (locked)
        {
            button?.Lock(LockType.Default, null, false, null);
        }
        else
        {
            button?.Unlock(LockType.Default);
        }
    }

    protected override void FillCell(Transform cell, int index)
    {
        // The scroll widget may ask for a cell beyond the data, and such a cell is left as it is.
        if (index < _source.GetFilteredData().Count && cell.Owner.GetComponent<AppMailBehaviour>() is { } row)
        {
            var mail = _source.GetDataAtIndex(index);
            row.SetMailData(mail, Selected?.Id == mail.Id);
        }
    }

    private void OnAppMailsObtained(AppMailsGetRequest answer)
    {
        // The answer arrives later, when this behaviour may no longer be valid; nothing is touched
        // then.
        if (IsInvalid)
        {
            return;
        }

        if (answer is not { Success: true, Data: { } data } || Mails is not { } mails)
        {
            // Asked again on the next showing.
            _wasGet = false;
            ShowMailboxState(false);
            return;
        }

        // The model is loaded first, because the source, the detail and the rows are all drawn
        // from it. OnMailsDownloaded comes last, when the page already shows the new mails.
        mails.Load(data);
        _source.SetExternData(mails.GetMails());
        RefreshDetail();
        ShowMailboxState(true);
        RefillCells(0);
        mails.OnMailsDownloaded();
    }

    /// <summary>The mail's name and text: its row's texts, or "System mail" and the backend's text without a row.</summary>
    public static (string Name, string Text) Describe(Behaviour owner, AppMailData mail, string systemName)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(mail);
        var row = owner.DefinitionsModel?.AppMailsDefModel.GetDefinition(mail.DefId, true, false);
        if (row == null)
        {
            return (systemName, mail.Body ?? string.Empty);
        }

        // The one-time VIP mail has the level put into its title and description. If no VIP
        // definition is found, its texts are translated without a level like those of other mails.
        if (row.id == VipOneTime && owner.DefinitionsModel!.VIP.GetDefinition(mail.Metadata?.VipLevel ?? 0, false, false) is { } vip)
        {
            return (owner.Translate(row.title, vip.level) ?? row.title, owner.Translate(row.description, vip.level) ?? row.description);
        }

        // A text without a translation falls back to the row's own string, so the name and body
        // are not null on account of a missing translation.
        return (owner.Translate(row.title) ?? row.title, owner.Translate(row.description) ?? row.description);
    }
}
