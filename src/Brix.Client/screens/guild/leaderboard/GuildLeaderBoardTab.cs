using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One tab of the guild rankings: it reads its list each time it is shown (one query while one is pending), lists
/// the guilds from the row that puts the own guild third, and pins the own guild under the list when it is not listed.
/// </summary>
public sealed class GuildLeaderBoardTab : Behaviour
{
    public const float PinnedRowHeight = 155;
    private readonly List<GuildLeaderBoardData> _entries = new();
    private GuildRequests? _requests;

    public string QueryId { get; set; } = GuildGlobalLeaderBoardGetRequest.ApiId;

    public GuildLeaderBoardType Type { get; set; }

    public List<GuildLeaderBoardRowBehaviour> Rows { get; } = new();

    public GuildLeaderBoardRowBehaviour? MyRow { get; set; }

    public SceneObject? List { get; set; }

    public float DefaultHeight { get; set; } = 835;

    public bool WaitingForDownload { get; private set; }

    public int GuildId { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildLeaderBoardData> Entries => _entries;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    private MultiplayerContext? Online => GuildOnline.Of(this);

    public void Show()
    {
        Owner.SetActive(true);
        GuildId = Online?.MyGuildModel.GetMyGuildId() ?? 0;
        DownloadLeaderBoard();
    }

    public void Hide()
    {
        Owner.SetActive(false);
        SetListHeight(DefaultHeight);
        MyRow?.Owner.SetActive(false);
    }

    public void DownloadLeaderBoard()
    {
        if (Online == null || WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = true;
        Requests.Get<GetRequestResponseData<GuildLeaderBoardsData>>(QueryId, OnLeaderBoardObtained);
    }

    public void OnLeaderBoardObtained(GetRequestResponseData<GuildLeaderBoardsData>? answer)
    {
        if (!WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = false;
        if (answer is not { Success: true, Data: { } data } || !IsActive || Online is not { } online)
        {
            return;
        }

        _entries.Clear();
        _entries.AddRange(data.Guilds ?? new());
        var own = _entries.FindIndex(e => e.Guild?.Id == GuildId);
        var mine = online.MyGuildModel.GetMyGuild();
        if (own >= 0 || mine.IsEmpty)
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            SetListHeight(DefaultHeight - PinnedRowHeight);
            MyRow.Owner.SetActive(true);
            if (Type == GuildLeaderBoardType.Dungeon)
            {
                mine.DungeonBoss = online.MyGuildModel.GetCurrentDungeonBossDefId();
            }

            var value = Type switch { GuildLeaderBoardType.Donation => mine.DonationLevel, GuildLeaderBoardType.Dungeon => mine.DungeonBoss, _ => mine.Level };
            MyRow.SetPinned(mine, data.MyRank, Type, value);
        }

        RefillCells(RankedListWindow.Offset(own, _entries.Count));
    }

    /// <summary>A developer scene's answer, taken as if it had been asked for.</summary>
    public void OnLeaderBoardObtainedForDemo(GetRequestResponseData<GuildLeaderBoardsData> answer)
    {
        WaitingForDownload = true;
        OnLeaderBoardObtained(answer);
    }

    public void RefillCells(int offset)
    {
        Offset = Math.Clamp(offset, 0, Math.Max(0, _entries.Count - 1));
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = Offset + i;
            var shown = index < _entries.Count;
            Rows[i].Owner.SetActive(shown);
            if (shown)
            {
                Rows[i].SetData(_entries[index].Guild?.Id == GuildId && GuildId != 0, _entries[index], Type);
            }
        }
    }

    public void OnScrollUpClicked() => RefillCells(Offset - Rows.Count);

    public void OnScrollDownClicked()
    {
        if (Offset + Rows.Count < _entries.Count)
        {
            RefillCells(Offset + Rows.Count);
        }
    }

    public float ListHeight => List?.Rect?.SizeDelta.Y ?? DefaultHeight;

    private void SetListHeight(float height)
    {
        if (List?.Rect is { } rect)
        {
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
        }
    }
}
