using System.Globalization;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Core.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>The scrolling member and news lists, the enlarged members mode and the level info panel.</summary>
public sealed partial class GuildHeadquartersBehaviour
{
    [NotCopied] private readonly ScrollRectData<GuildMemberSessionData> _scrollRectData = new(false, true);
    [NotCopied] private readonly ScrollRectData<GuildNewsData> _scrollRectNewsData = new(false, true);
    [NotCopied] private bool _fullMembersMode;
    [NotCopied] private bool _wasShortDescriptionActive;
    [NotCopied] private bool _wasDescriptionActive;
    [NotCopied] private bool _wasButtonsActive;

    public ScrollRectWidget? MembersList { get; set; }

    public ScrollRectWidget? NewsList { get; set; }

    /// <summary>Say why the members or the news list has no rows: no connection, or no news yet.</summary>
    public EmptyListNote? MembersNote { get; set; }

    public EmptyListNote? NewsNote { get; set; }

    /// <summary>The guild's record and actions; the enlarged members mode lays the lists over it.</summary>
    public SceneObject? InfoPanel { get; set; }

    /// <summary>The own guild's mail, applications and edit buttons.</summary>
    public SceneObject? ButtonsPanel { get; set; }

    /// <summary>The lists' area; the enlarged mode stretches it over the record.</summary>
    public SceneObject? ListsPanel { get; set; }

    public SceneObject? FullScrollOnButton { get; set; }

    public SceneObject? FullScrollOffButton { get; set; }

    public SceneObject? LevelInfoPanel { get; set; }

    /// <summary>One line per guild level: its level, the experience it takes and the members it holds.</summary>
    public List<Brix.Engine.Ui.Label> LevelInfoLines { get; } = new();

    /// <summary>Where the lists' area starts from the left when the record shows beside it.</summary>
    public float ListsLeft { get; set; }

    /// <summary>The rows' width beside the record; the enlarged mode widens them with the lists.</summary>
    public float RowWidth { get; set; } = 1000;

    public bool IsFullMembersMode => _fullMembersMode;

    /// <summary>The member rows seen in the list now, from the top down.</summary>
    public IReadOnlyList<GuildMemberRowBehaviour> MemberRows => ScrollList.Seen<GuildMemberRowBehaviour>(MembersList);

    /// <summary>The news rows seen in the list now, from the top down.</summary>
    public IReadOnlyList<GuildNewsRowBehaviour> NewsRows => ScrollList.Seen<GuildNewsRowBehaviour>(NewsList);

    public IReadOnlyList<GuildMemberSessionData> ListedMembers => _scrollRectData.GetFilteredData();

    protected override void Init()
    {
        base.Init();
        MembersList?.Init(_scrollRectData, false, FillMemberCell);
        NewsList?.Init(_scrollRectNewsData, false, FillNewsCell);
        LevelInfoPanel?.SetActive(false);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        MembersList?.StartWidget(false, 0);
        NewsList?.StartWidget(false, 0);
        MembersList?.RefillCells(0);
        NewsList?.RefillCells(0);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        MembersList?.Stop(true);
        NewsList?.Stop(true);
        LoadingAnimation?.SetActive(false);
    }

    /// <summary>Each opening starts with the record beside the lists, the level info closed.</summary>
    private void ResetPanels()
    {
        MembersList?.BeforeStart();
        NewsList?.BeforeStart();
        LevelInfoPanel?.SetActive(false);
        if (_fullMembersMode)
        {
            OnFullScrollClicked();
        }

        ApplyMode();
    }

    private void ShowMembers(List<GuildMemberSessionData> members)
    {
        _scrollRectData.SetExternData(members);
        MembersList?.RefillCells(0);
        HideNoteOverRows(MembersNote, members.Count);
    }

    private void ShowNews(List<GuildNewsData> news)
    {
        _scrollRectNewsData.SetExternData(news);
        NewsList?.RefillCells(0);
        HideNoteOverRows(NewsNote, news.Count);
    }

    // The note stands in for rows that could not be read; once there are rows to show it goes.
    private static void HideNoteOverRows(EmptyListNote? note, int rows)
    {
        if (rows > 0)
        {
            note?.Hide();
        }
    }

    private void FillMemberCell(Transform cell, int index)
    {
        if (index < _scrollRectData.GetTotalCount() && cell.Owner.GetComponent<GuildMemberRowBehaviour>() is { } row)
        {
            Widen(cell, MembersList);
            row.SetData(_scrollRectData.GetDataAtIndex(index));
        }
    }

    private void FillNewsCell(Transform cell, int index)
    {
        if (index < _scrollRectNewsData.GetTotalCount() && cell.Owner.GetComponent<GuildNewsRowBehaviour>() is { } row)
        {
            Widen(cell, NewsList);
            row.SetData(_scrollRectNewsData.GetDataAtIndex(index));
        }
    }

    /// <summary>
    /// Toggles the enlarged members mode: entering keeps the description and buttons panels' states and hides the
    /// record, so the lists take the whole window; leaving brings the record back as it was.
    /// </summary>
    public void OnFullScrollClicked()
    {
        _fullMembersMode = !_fullMembersMode;
        if (_fullMembersMode)
        {
            _wasShortDescriptionActive = ShortDescriptionPanel?.ActiveSelf ?? false;
            _wasDescriptionActive = DescriptionPanel?.ActiveSelf ?? false;
            _wasButtonsActive = ButtonsPanel?.ActiveSelf ?? false;
            ShortDescriptionPanel?.SetActive(false);
            DescriptionPanel?.SetActive(false);
            ButtonsPanel?.SetActive(true);
        }
        else
        {
            ShortDescriptionPanel?.SetActive(_wasShortDescriptionActive);
            DescriptionPanel?.SetActive(_wasDescriptionActive);
            ButtonsPanel?.SetActive(_wasButtonsActive);
        }

        ApplyMode();
        MembersList?.RefillCells(0);
        NewsList?.RefillCells(0);
    }

    private void ApplyMode()
    {
        InfoPanel?.SetActive(!_fullMembersMode);
        FullScrollOnButton?.SetActive(!_fullMembersMode);
        FullScrollOffButton?.SetActive(_fullMembersMode);
        if (ListsPanel?.Rect is { } rect)
        {
            rect.OffsetMin = new System.Numerics.Vector2(_fullMembersMode ? 0 : ListsLeft, rect.OffsetMin.Y);
            foreach (var list in new[] { MembersList, NewsList })
            {
                list?.CellSize = new System.Numerics.Vector2(RowWidth + (_fullMembersMode ? ListsLeft : 0), list.CellSize.Y);
            }
        }
    }

    /// <summary>Shows the levels' table: the guild's own level is marked.</summary>
    public void OnLevelInfoClicked()
    {
        var levels = DefinitionsModel?.GuildLevelDefModel.GetDefinitions().OrderBy(r => r.level).ToList() ?? [];
        for (var i = 0; i < LevelInfoLines.Count; i++)
        {
            var line = LevelInfoLines[i];
            line.Owner.SetActive(i < levels.Count);
            if (i < levels.Count)
            {
                var row = levels[i];
                var mark = row.level == _guild?.Level ? "> " : "";
                line.Text = mark + Translate("GLD653", row.level, NumberFormatter.ToFormattedString(row.guild_xp), row.member_count.ToString(CultureInfo.InvariantCulture));
            }
        }

        LevelInfoPanel?.SetActive(true);
    }

    public void OnLevelInfoCloseClicked() => LevelInfoPanel?.SetActive(false);

    /// <summary>The back key closes the guild levels over the headquarters before the headquarters.</summary>
    public override bool ProcessBackButtonClose
    {
        get
        {
            if (LevelInfoPanel?.ActiveSelf != true)
            {
                return true;
            }

            OnLevelInfoCloseClicked();
            return false;
        }
    }

    /// <summary>A pooled row takes the list's current row width (wider in the enlarged mode).</summary>
    private static void Widen(Transform cell, ScrollRectWidget? list)
    {
        if (list != null && cell.Owner.Rect is { } rect && rect.SizeDelta.X != list.CellSize.X)
        {
            rect.SizeDelta = new System.Numerics.Vector2(list.CellSize.X, rect.SizeDelta.Y);
        }
    }
}
