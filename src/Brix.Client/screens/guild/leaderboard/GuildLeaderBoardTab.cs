using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One tab of the guild rankings: it reads its list each time it is shown (one query while one is pending), lists
/// the guilds in a scrolling list from the row that puts the own guild third, and pins the own guild under the list
/// when it is not listed.
/// </summary>
public sealed class GuildLeaderBoardTab : Behaviour
{
    public const float PinnedRowHeight = 155;
    [NotCopied] private readonly RankingList<GuildLeaderBoardData> _list = new(RankedListWindow.VisibleRows);
    private GuildRequests? _requests;

    public string QueryId { get; set; } = GuildGlobalLeaderBoardGetRequest.ApiId;

    public GuildLeaderBoardType Type { get; set; }

    /// <summary>The rows seen inside the list now, from the top down.</summary>
    public IReadOnlyList<GuildLeaderBoardRowBehaviour> Rows => ScrollList.Seen<GuildLeaderBoardRowBehaviour>(ScrollWidget);

    public GuildLeaderBoardRowBehaviour? MyRow { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>Says why the list has no rows: still loading, no connection, or no guild ranked.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    public bool WaitingForDownload { get; private set; }

    public int GuildId { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildLeaderBoardData> Entries => _list.Entries;

    /// <summary>True while the own guild is pinned under a shortened list.</summary>
    public bool MyRowPinned => _list.Pinned;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    public void Show()
    {
        Owner.SetActive(true);
        _list.Init(ScrollWidget, FillCell);
        _list.Start();
        GuildId = Online?.MyGuildModel.GetMyGuildId() ?? 0;
        DownloadLeaderBoard();
    }

    public void Hide()
    {
        Owner.SetActive(false);
        _list.Pin(0);
        MyRow?.Owner.SetActive(false);
    }

    /// <summary>The popup closed: the list gives its cells back.</summary>
    public void StopList() => _list.Stop();

    protected override void Init()
    {
        base.Init();
        _list.Init(ScrollWidget, FillCell);
    }

    private void FillCell(Transform cell, int index, GuildLeaderBoardData entry) =>
        cell.Owner.GetComponent<GuildLeaderBoardRowBehaviour>()?.SetData(entry.Guild?.Id == GuildId && GuildId != 0, entry, Type);

    public void DownloadLeaderBoard()
    {
        if (Online == null || WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = true;
        var sent = Requests.Get<GetRequestResponseData<GuildLeaderBoardsData>>(QueryId, OnLeaderBoardObtained);
        if (WaitingForDownload)
        {
            EmptyNote?.Asking(sent, _list.Count);
        }
    }

    public void OnLeaderBoardObtained(GetRequestResponseData<GuildLeaderBoardsData>? answer)
    {
        if (!WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = false;
        if (!IsActive || Online is not { } online)
        {
            return;
        }

        if (answer is not { Success: true, Data: { } data })
        {
            EmptyNote?.Refused(_list.Count);
            return;
        }

        var own = _list.Fill(data.Guilds ?? new(), e => e.Guild?.Id == GuildId && GuildId != 0);
        var mine = online.MyGuildModel.GetMyGuild();
        if (own >= 0 || mine.IsEmpty)
        {
            _list.Pin(0);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            _list.Pin(PinnedRowHeight);
            MyRow.Owner.SetActive(true);
            if (Type == GuildLeaderBoardType.Dungeon)
            {
                mine.DungeonBoss = online.MyGuildModel.GetCurrentDungeonBossDefId();
            }

            var value = Type switch { GuildLeaderBoardType.Donation => mine.DonationLevel, GuildLeaderBoardType.Dungeon => mine.DungeonBoss, _ => mine.Level };
            MyRow.SetPinned(mine, data.MyRank, Type, value);
        }

        RefillCells(RankedListWindow.Offset(own, _list.Count));
        EmptyNote?.Answered(_list.Count);
    }

    /// <summary>A developer scene's answer, taken as if it had been asked for.</summary>
    public void OnLeaderBoardObtainedForDemo(GetRequestResponseData<GuildLeaderBoardsData> answer)
    {
        WaitingForDownload = true;
        OnLeaderBoardObtained(answer);
    }

    public void RefillCells(int offset)
    {
        _list.Refill(offset);
        Offset = _list.Offset;
    }
}
