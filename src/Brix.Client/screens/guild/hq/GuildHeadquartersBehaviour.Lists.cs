/*
 * Loads the headquarters' member and news lists, runs the leave-guild flow and responds to row
 * taps, popup closings and guild model events. Downloads raise the shared loading animation and
 * disable input, then pass a successful answer to the list display and its note. Members go
 * through GuildMembersModel, which RefillMembers reads back, while news goes straight to ShowNews.
 * Leaving runs from OnLeaveClicked through a confirm popup to one of two handlers, which are
 * registered together and removed together. Member changes made in other popups only set
 * _downloadMembers, and the reload starts once such a popup has closed.
 */
using QuillMoor.Common;
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildHeadquartersBehaviour
{
    public void DownloadMembers()
    {
        // The active loading animation doubles as the busy flag, and DownloadNews tests the same
        // one, so a member and a news request do not overlap while it shows.
        if (LoadingAnimation?.ActiveSelf == true || _guild is not { IsEmpty: false } guild)
        {
            return;
        }

        DisableInteractable();
        LoadingAnimation?.SetActive(true);
        MembersNote?.Hide();
        Requests.Get<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, answer =>
        {
            // Deactivating the screen switches the animation off, so an answer arriving after a
            // close, even one followed by a reopening, is dropped here unless a new download has
            // switched it on again.
            if (LoadingAnimation?.ActiveSelf != true || !IsActive)
            {
                return;
            }

            EnableInteractable();
            LoadingAnimation?.SetActive(false);
            if (answer is { Success: true, Data: { } members })
            {
                // The leader on top and each role above the ones below it; within a role the most recently active first.
                members.Sort((a, b) => b.Role != a.Role ? b.Role.CompareTo(a.Role) : LastActive(b).CompareTo(LastActive(a)));
                // The sorted list must be in the model before RefillMembers runs, because that
                // method takes its rows from the model and not from this answer.
                Online?.GuildMembersModel.Load(members);
                RefillMembers();
                MembersNote?.Answered(_scrollRectData.GetTotalCount());
            }
            else
            {
                // A failed request leaves the earlier rows in place, so the note is given the
                // count still listed.
                MembersNote?.Refused(_scrollRectData.GetTotalCount());
            }
        }, new BackendRequestParameter("guild_id", guild.Id.ToString(CultureInfo.InvariantCulture)));
    }

    public void DownloadNews()
    {
        if (LoadingAnimation?.ActiveSelf == true || _guild is not { IsEmpty: false } || Online is not { } online)
        {
            return;
        }

        DisableInteractable();
        LoadingAnimation?.SetActive(true);
        NewsNote?.Hide();
        Requests.Get<GetRequestResponseData<List<GuildNewsData>>>(GuildGetNewsRequest.ApiId, answer =>
        {
            if (!IsActive)
            {
                return;
            }

            EnableInteractable();
            LoadingAnimation?.SetActive(false);
            if (answer is { Success: true, Data: { } news })
            {
                // Marks alternate rows by position: index 0 gets false, 1 true, 2 false. The flags
                // are set before ShowNews refills the cells from these objects.
                for (var i = 0; i < news.Count; i++)
                {
                    news[i].IsSecond = i % 2 == 1;
                }

                ShowNews(news);
                NewsNote?.Answered(news.Count);
            }
            else
            {
                NewsNote?.Refused(_scrollRectNewsData.GetTotalCount());
            }
        }, new BackendRequestParameter("guild_id", online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture)));
    }

    public void RefillMembers()
    {
        var members = Online?.GuildMembersModel.GetMembers() ?? [];
        // Without a guild the level passed is 0, and without a game context the limit is 0. With
        // 12 members and a limit of 30 the label reads "12/30".
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(_guild?.Level ?? 0) ?? 0;
        GuildMembersText.Put(members.Count.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture));
        ShowMembers(members);
    }

    /// <summary>Asks first; while the answer waits the screen takes no input, so a second leave cannot be sent.</summary>
    public void OnLeaveClicked()
    {
        if (!IsActive || IsLeaving || Online is not { } online)
        {
            return;
        }

        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnLeaveConfirmed, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnLeaveCanceled, HandlerPriority.Normal);
        PresentationContext?.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = ConfirmPopupBehaviour.Context.LeaveGuild,
            CancelButtonText = Translate("GUI136"),
            ConfirmButtonText = Translate("GUI137"),
            ShowConfirmButton = true,
            Text = Translate("GLD159", online.MyGuildModel.GetMyGuildName()),
        });
    }

    private void OnLeaveCanceled(ConfirmPopupBehaviour.OnDeleteCanceledEvent e)
    {
        // Confirm popup events carry a context, so an answer to some other question is ignored and
        // both handlers stay registered for the leave answer.
        if (e.Context != ConfirmPopupBehaviour.Context.LeaveGuild)
        {
            return;
        }

        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnLeaveConfirmed);
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnLeaveCanceled);
    }

    private void OnLeaveConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        if (e.Context != ConfirmPopupBehaviour.Context.LeaveGuild || Online is not { } online || _guild == null)
        {
            return;
        }

        // Both handlers go whichever answer came, otherwise the unused one would stay registered
        // and react to a later leave question.
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnLeaveConfirmed);
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnLeaveCanceled);
        // Name and emblem are read before the request, since MyGuildModel.Leave needs them once
        // the reply confirms the departure.
        _prevGuildName = online.MyGuildModel.GetMyGuildName();
        _prevGuildEmblem = online.MyGuildModel.GetMyGuild().Emblem;
        IsLeaving = true;
        DisableInteractable();
        // A leader's departure destroys the guild, while other roles only leave it.
        PostCommandData post = online.MyGuildModel.GetMyMemberInfo().Role == (int)GuildRole.Leader
            ? new GuildDestroyPostRequest { GuildId = _guild.Id }
            : new GuildLeavePostRequest { GuildId = _guild.Id };
        Requests.Post(post, reply =>
        {
            // The flag and the input are restored before the reply is examined, so a null or
            // refused reply also leaves the screen usable.
            IsLeaving = false;
            EnableInteractable();
            if (reply == null)
            {
                return;
            }

            if (reply.Success)
            {
                online.MyGuildModel.Leave(_prevGuildName, _prevGuildEmblem);
                OnCloseButtonClicked();
            }
            else if (PresentationContext is { } presentation)
            {
                GuildScreens.ErrorHandler(presentation).Process(reply, true, GuildScreens.ViewportPosition(Owner));
            }
        });
    }

    private void OnMemberClicked(GuildMemberRowBehaviour.MemberPlayerClickedEvent e)
    {
        // A tap on the player's own row, or on a row without player data, opens nothing.
        if (!IsActive || Online is not { } online || e.Data.Player is not { } player || player.Id == (GameContext as GameContext)?.PlayerModel.GetPlayerId())
        {
            return;
        }

        // Managers go straight to member management from their own list.
        if (_isMyGuild && online.MyGuildModel.CanManage())
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildMemberManage, new GuildMemberManageBehaviour.OpenProperties { Member = e.Data });
        }
        else
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.PlayerDetail, new Social.PlayerDetailBehaviour.OpenProperties { PlayerData = player, FriendRequestSent = player.IsRequested, ShowSendMessage = _isMyGuild });
        }
    }

    private void OnDownloadMembersRequested(DownloadMembersRequestedEvent e) => _downloadMembers = true;

    private void OnApplicantAccepted(GuildApplicationsBehaviour.DownloadMembersRequestedEvent e) => _downloadMembers = true;

    private void OnPopupClosed(OnPopupCloseCompletedEvent e)
    {
        // The flag is cleared before the download, so one reported change causes one reload.
        // Closing other popups leaves it set.
        if (IsActive && _downloadMembers && (e.PopupId == Popup.GuildMemberManage || e.PopupId == Popup.GuildApplications))
        {
            _downloadMembers = false;
            DownloadMembers();
        }
    }

    private void OnGuildChanged(MyGuildModel.GuildChangedEvent e)
    {
        if (IsActive)
        {
            RedrawButtons();
            DrawInfo();
        }
    }

    private void OnMemberRemoved(GuildMembersModel.MemberRemovedEvent e)
    {
        if (IsActive)
        {
            RefillMembers();
        }
    }

    /// <summary>
    /// A missing or unreadable time becomes DateTime.MinValue, which sorts that member last within
    /// the role. Times without an offset are taken as UTC and others converted to it, so
    /// "12:00+02:00" compares as 10:00.
    /// </summary>
    private static DateTime LastActive(GuildMemberSessionData member) =>
        DateTime.TryParse(member.Player?.LastActiveAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) ? at : DateTime.MinValue;
}
