using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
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
    public const float MyRowHeight = 155;
    private readonly List<GuildMemberSessionData> _ranked = new();
    private GuildRequests? _requests;

    public override PopupId PopupId => Popup.GuildDungeonBossLeaderBoard;

    public Label? BossNameText { get; set; }

    public List<GuildBossLeaderBoardRowBehaviour> Rows { get; } = new();

    public GuildBossLeaderBoardRowBehaviour? MyRow { get; set; }

    public SceneObject? List { get; set; }

    public float DefaultHeight { get; set; } = 835;

    public bool WaitingForDownload { get; private set; }

    public int Offset { get; private set; }

    public IReadOnlyList<GuildMemberSessionData> Ranked => _ranked;

    private GuildRequests Requests => _requests ??= new GuildRequests(this);

    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        BossNameText.Put(Translate("GLD144", GuildOnline.Of(this)?.MyGuildModel.GetCurrentDungeonBossDefId() ?? 0));
        Download();
    }

    protected override void OnDeactivateCompleted()
    {
        SetListHeight(DefaultHeight);
        MyRow?.Owner.SetActive(false);
        base.OnDeactivateCompleted();
    }

    public void Download()
    {
        if (GuildOnline.Of(this) is not { } online || WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = true;
        Requests.Get<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, OnMembersObtained,
            new QuillMoor.Online.BackendRequestParameter { Id = "guild_id", Value = online.MyGuildModel.GetMyGuildId().ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>Members with damage, highest first; ranks from 1.</summary>
    public void OnMembersObtained(GetRequestResponseData<List<GuildMemberSessionData>>? answer)
    {
        if (!WaitingForDownload)
        {
            return;
        }

        WaitingForDownload = false;
        if (answer is { Data: { } members } && IsActive)
        {
            ShowMembers(members);
        }
    }

    /// <summary>Ranks the members who dealt damage; a player without damage gets the own row under the list.</summary>
    public void ShowMembers(IEnumerable<GuildMemberSessionData> members)
    {
        if (GameContext is not { } game || GuildOnline.Of(this) is not { } online)
        {
            return;
        }

        _ranked.Clear();
        _ranked.AddRange(members.Where(m => m.DungeonDamageDone > 0));
        var mine = RankedMembers.Rank(_ranked, m => m.DungeonDamageDone, game.PlayerModelReadOnly.GetPlayerId());

        if (mine >= 0)
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            SetListHeight(DefaultHeight - MyRowHeight);
            MyRow.Owner.SetActive(true);
            MyRow.SetMine(game.PlayerModelReadOnly.GetPlayerDetailData().Name, online.MyGuildModel.GetMyMemberInfo().Role);
        }

        RefillCells(RankedListWindow.Offset(mine, _ranked.Count));
    }

    public void RefillCells(int offset)
    {
        Offset = Math.Max(0, offset);
        RankedMembers.Fill(Rows, _ranked, Offset, GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0, (row, isMe, member) => row.SetData(isMe, member));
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
