using System.Globalization;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The own guild's donors, most donations first and medals for the first three; members who gave nothing are left
/// out. Every opening reads the members again, one query at a time.
/// </summary>
public sealed class GuildDonationRankingBehaviour : PopupBehaviour<ScreenProperties>
{
    private readonly List<GuildMemberSessionData> _ranked = new();
    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildDonationRanking;

    public List<GuildDonationRowBehaviour> Rows { get; } = new();

    public bool WaitingForDownload { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildMemberSessionData> Ranked => _ranked;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        DownloadLeaderBoard();
    }

    protected override void OnDeactivateCompleted()
    {
        _ranked.Clear();
        RefillCells(0);
        base.OnDeactivateCompleted();
    }

    public void DownloadLeaderBoard()
    {
        if (GuildOnline.Of(this) is not { } online || WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = true;
        Requests.Get<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, OnLeaderBoardObtained,
            new QuillMoor.Online.BackendRequestParameter { Id = "guild_id", Value = online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture) });
    }

    public void OnLeaderBoardObtained(GetRequestResponseData<List<GuildMemberSessionData>>? answer)
    {
        if (!WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = false;
        if (answer is { Success: true, Data: { } members } && IsActive)
        {
            ShowDonors(members);
        }
    }

    /// <summary>The members who donated, most first, ranked from 1; the list starts two rows above the player's own.</summary>
    public void ShowDonors(IEnumerable<GuildMemberSessionData> members)
    {
        if (GameContext is not { } game)
        {
            return;
        }

        _ranked.Clear();
        _ranked.AddRange(members.Where(m => m.Donor is { Total: > 0 }));
        var mine = RankedMembers.Rank(_ranked, m => m.Donor!.Total, game.PlayerModelReadOnly.GetPlayerId());

        RefillCells(RankedListWindow.Offset(mine, _ranked.Count));
    }

    public void RefillCells(int offset)
    {
        Offset = Math.Max(0, offset);
        RankedMembers.Fill(Rows, _ranked, Offset, GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0, (row, isMe, member) => row.SetData(isMe, member));
    }
}
