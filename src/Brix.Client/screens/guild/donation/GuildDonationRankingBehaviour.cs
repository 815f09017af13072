/*
 * Loads the guild's members and shows those who donated as a ranked list. Once the popup is open,
 * DownloadLeaderBoard sends the query and OnLeaderBoardObtained takes the answer, passing the
 * members to ShowDonors or reporting a failure to EmptyNote. ShowDonors refills _scrollRectData,
 * has it ranked and calls RefillCells; the scroll widget then asks for its cells through
 * OnUpdateCellEvent, which reads the same data. WaitingForDownload links query and answer, and is
 * cleared only when an answer arrives.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The own guild's donors in a scrolling list, most donations first and medals for the first three; members who
/// gave nothing are left out. Every opening reads the members again, one query at a time.
/// </summary>
public sealed class GuildDonationRankingBehaviour : PopupBehaviour<ScreenProperties>
{
    [NotCopied] private readonly ScrollRectData<GuildMemberSessionData> _scrollRectData = new();
    [NotCopied] private int _playerId;
    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildDonationRanking;

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>Says why the ranking has no rows: still loading, no connection, or nobody donated.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    /// <summary>The donor rows seen in the list now, from the top down.</summary>
    public IReadOnlyList<GuildDonationRowBehaviour> Rows => ScrollList.Seen<GuildDonationRowBehaviour>(ScrollWidget);

    public bool WaitingForDownload { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildMemberSessionData> Ranked => _scrollRectData.GetFilteredData();

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    /// <summary>
    /// Closes without animation, whatever the caller asks for.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void Init()
    {
        base.Init();
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        ScrollWidget?.StartWidget(false, 0);
        DownloadLeaderBoard();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    public void DownloadLeaderBoard()
    {
        if (GuildOnline.Of(this) is not { } online || WaitingForDownload)
        {
            return;
        }

        // Set before sending, because the answer may arrive inside Get. The check after the call
        // then finds it cleared, and Asking does not overwrite the note that the answer has
        // already set.
        WaitingForDownload = true;
        var sent = Requests.Get<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, OnLeaderBoardObtained,
            new QuillMoor.Online.BackendRequestParameter { Id = "guild_id", Value = online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture) });
        if (WaitingForDownload)
        {
            EmptyNote?.Asking(sent, _scrollRectData.GetTotalCount());
        }
    }

    public void OnLeaderBoardObtained(GetRequestResponseData<List<GuildMemberSessionData>>? answer)
    {
        // An answer that no query is waiting for is dropped, such as a second one for the same
        // query.
        if (!WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = false;
        // The flag is already cleared here, so an answer that finds the popup closed shows nothing
        // but leaves the next opening free to ask again.
        if (!IsActive)
        {
            return;
        }

        if (answer is { Success: true, Data: { } members })
        {
            ShowDonors(members);
            EmptyNote?.Answered(_scrollRectData.GetTotalCount());
        }
        else
        {
            // A failed read does not clear the data, so the note is given the count of rows still
            // held from an earlier answer.
            EmptyNote?.Refused(_scrollRectData.GetTotalCount());
        }
    }

    /// <summary>The members who donated, most first, ranked from 1; the list starts two rows above the player's own.</summary>
    public void ShowDonors(IEnumerable<GuildMemberSessionData> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        // Read again for each answer; without a game context the id already held is kept.
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? _playerId;
        _scrollRectData.Clear();
        foreach (var member in members.Where(m => m.Donor is { Total: > 0 }))
        {
            _scrollRectData.AddData(member);
        }

        // Donor cannot be null here, since the filter above passes only members whose Donor has a
        // Total above 0.
        var mine = RankedMembers.Rank(_scrollRectData.GetFilteredData(), m => m.Donor!.Total, _playerId);
        RefillCells(RankedListWindow.Offset(mine, _scrollRectData.GetTotalCount()));
    }

    public void RefillCells(int offset)
    {
        // A negative offset becomes 0, the top of the list.
        Offset = Math.Max(0, offset);
        ScrollWidget?.RefillCells(Offset);
    }

    /// <summary>
    /// Runs for each cell the widget wants filled; _playerId lets the row be marked as the player's
    /// own.
    /// </summary>
    private void OnUpdateCellEvent(Transform cell, int index) =>
        RankedMembers.FillCell<GuildDonationRowBehaviour>(cell, index, _scrollRectData, _playerId, (row, isMe, member) => row.SetData(isMe, member));
}
