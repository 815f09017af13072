/*
 * Lists guild members by the damage they did to the current boss. Opening starts the scroll widget
 * and then asks for the members; the answer passes through OnMembersObtained to ShowMembers, which
 * filters, ranks and refills the list, after which the widget asks for its cells through
 * UpdateCellRequest. Ranking and cell filling share the scroll data and the player id, so both
 * must be current before a refill. WaitingForDownload goes up before the request and comes down
 * when an answer arrives, so a second request cannot overlap the first.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The own guild's members ranked by their damage to the current boss, medals for the first three; a player without
/// damage sees an own row with dashes under the list. Every opening reads the members again.
/// </summary>
public sealed class GuildDungeonBossLeaderBoard : PopupBehaviour<ScreenProperties>
{
    /// <summary>
    /// Height taken from the list while the own row shows: a list of 835 shrinks to 680.
    /// </summary>
    public const float MyRowHeight = 155;
    [NotCopied] private readonly ScrollRectData<GuildMemberSessionData> _scrollRectData = new();
    /// <summary>
    /// Stays 0 without a game context; ShowMembers reads it again before ranking.
    /// </summary>
    [NotCopied] private int _playerId;
    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildDungeonBossLeaderBoard;

    public Label? BossNameText { get; set; }

    /// <summary>The member rows seen in the list now, from the top down.</summary>
    public IReadOnlyList<GuildBossLeaderBoardRowBehaviour> Rows => ScrollList.Seen<GuildBossLeaderBoardRowBehaviour>(ScrollWidget);

    public GuildBossLeaderBoardRowBehaviour? MyRow { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>Says why the ranking has no rows: still loading, no connection, or nobody attacked the boss.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    /// <summary>
    /// The 835 holds until Init replaces it with the widget's real height; hiding the own row or
    /// closing restores this value.
    /// </summary>
    public float DefaultHeight { get; set; } = 835;

    public bool WaitingForDownload { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildMemberSessionData> Ranked => _scrollRectData.GetFilteredData();

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void Init()
    {
        base.Init();
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
        ScrollWidget?.Init(_scrollRectData, false);
        // Must be read before SetListHeight first runs, since that overwrites the same size and
        // the full height would be lost.
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            DefaultHeight = rect.SizeDelta.Y;
        }

        MyRow?.Owner.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        // Mirrors the subscription in RegisterEvents; left in place, a later registration would
        // fill each cell twice.
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        ScrollWidget?.BeforeStart();
        BossNameText.Put(Translate("GLD144", GuildOnline.Of(this)?.MyGuildModel.GetCurrentDungeonBossDefId() ?? 0));
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // The list starts before the download, because an answer can arrive inside that call and
        // refill it at once.
        ScrollWidget?.StartWidget(false, 0);
        Download();
    }

    protected override void OnDeactivateCompleted()
    {
        SetListHeight(DefaultHeight);
        MyRow?.Owner.SetActive(false);
        ScrollWidget?.Stop(true);
        base.OnDeactivateCompleted();
    }

    public void Download()
    {
        if (GuildOnline.Of(this) is not { } online || WaitingForDownload)
        {
            return;
        }

        // Raised before sending, since OnMembersObtained drops an answer that finds the flag down,
        // even one arriving before Get returns.
        WaitingForDownload = true;
        var sent = Requests.Get<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, OnMembersObtained,
            new QuillMoor.Online.BackendRequestParameter { Id = "guild_id", Value = online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture) });
        // If the flag is already down, the answer has set the note, and a loading text would
        // overwrite it.
        if (WaitingForDownload)
        {
            EmptyNote?.Asking(sent, _scrollRectData.GetTotalCount());
        }
    }

    /// <summary>Members with damage, highest first; ranks from 1.</summary>
    public void OnMembersObtained(GetRequestResponseData<List<GuildMemberSessionData>>? answer)
    {
        if (!WaitingForDownload)
        {
            return;
        }

        // Lowered before the IsActive check, so an answer to a closed popup is discarded but the
        // next opening can ask again.
        WaitingForDownload = false;
        if (!IsActive)
        {
            return;
        }

        if (answer is { Data: { } members })
        {
            ShowMembers(members);
            EmptyNote?.Answered(_scrollRectData.GetTotalCount());
        }
        else
        {
            // A null answer or null Data lands here; rows from an earlier answer stay, and their
            // count goes to the note.
            EmptyNote?.Refused(_scrollRectData.GetTotalCount());
        }
    }

    /// <summary>Ranks the members who dealt damage; a player without damage gets the own row under the list.</summary>
    public void ShowMembers(IEnumerable<GuildMemberSessionData> members)
    {
        if (GameContext is not { } game || GuildOnline.Of(this) is not { } online)
        {
            return;
        }

        _playerId = game.PlayerModelReadOnly.GetPlayerId();
        _scrollRectData.Clear();
        foreach (var member in members.Where(m => m.DungeonDamageDone > 0))
        {
            _scrollRectData.AddData(member);
        }

        var mine = RankedMembers.Rank(_scrollRectData.GetFilteredData(), m => m.DungeonDamageDone, _playerId);

        // A negative index means the player is not among the ranked members, because the filter
        // above dropped anyone with no damage.
        if (mine >= 0)
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            SetListHeight(DefaultHeight - MyRowHeight);
            MyRow.Owner.SetActive(true);
            MyRow.SetMine(game.PlayerModelReadOnly.GetPlayerDetailData(), online.MyGuildModel.GetMyMemberInfo().Role);
        }

        RefillCells(RankedListWindow.Offset(mine, _scrollRectData.GetTotalCount()));
    }

    public void RefillCells(int offset)
    {
        // A negative offset becomes 0, the top of the list.
        Offset = Math.Max(0, offset);
        ScrollWidget?.RefillCells(Offset);
    }

    private void OnUpdateCellEvent(Transform cell, int index) =>
        RankedMembers.FillCell<GuildBossLeaderBoardRowBehaviour>(cell, index, _scrollRectData, _playerId, (row, isMe, member) => row.SetData(isMe, member));

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    private void SetListHeight(float height)
    {
        // Only the height changes; the width is carried over from the current size.
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
        }
    }
}
