using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.Screens.Dungeon;

/// <summary>One row of the dungeon ranking; the player's own row is highlighted with dark text.</summary>
public sealed class DungeonLeaderBoardRowBehaviour : Behaviour
{
    public static readonly Rgba MyColor = LeaderBoardRowParts.MyColor;
    public static readonly Rgba OtherColor = LeaderBoardRowParts.OtherColor;

    public Image? PlayerIcon { get; set; }

    public Label? RankText { get; set; }

    public Label? MaxFloorText { get; set; }

    public Label? MaxFloorValueText { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? GuildNameText { get; set; }

    public Image? BgImage { get; set; }

    public DungeonLeaderBoardData? Data { get; private set; }

    public bool IsMe { get; private set; }

    /// <summary>The popup the row belongs to, carried by its click.</summary>
    public PopupId PopupId { get; set; } = Popup.None;

    /// <summary>Raised by the row's button; the summary row carries no data and raises nothing.</summary>
    public void OnClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new DungeonLeaderBoardRowClickedEvent(Data, PopupId));
        }
    }

    public void Show(DungeonLeaderBoardData data, bool isMe)
    {
        Data = data;
        IsMe = isMe;
        LeaderBoardRowParts.Tint(isMe, BgImage, PlayerNameText, MaxFloorText, GuildNameText, RankText, MaxFloorValueText);

        PlayerNameText.PutText(data.Player?.Name ?? string.Empty);
        RankText.PutText(data.Rank.ToString(CultureInfo.InvariantCulture) + ".");
        MaxFloorValueText.PutText(data.MaxStage.ToString(CultureInfo.InvariantCulture));
        GuildNameText.PutText(string.Empty);
        ShowIcon(data.Player?.IconId ?? 0);
    }

    /// <summary>The player icon's portrait; an unknown icon keeps the last one.</summary>
    public void ShowIcon(int iconId) => LeaderBoardRowParts.ShowPortrait(this, PlayerIcon, iconId);

    /// <summary>The summary row of a player outside the list: their name, and rank and stage or "-".</summary>
    public void ShowSummary(string name, int iconId, int myRank, int maxStage)
    {
        ShowIcon(iconId);
        Data = null;
        IsMe = true;
        BgImage?.Owner.SetActive(true);
        PlayerNameText.PutText(name);
        RankText.PutText(myRank != 0 ? myRank.ToString(CultureInfo.InvariantCulture) + "." : "-");
        MaxFloorValueText.PutText(myRank != 0 && maxStage >= 1 ? maxStage.ToString(CultureInfo.InvariantCulture) : "-");
        GuildNameText.PutText(string.Empty);
    }

    public sealed record DungeonLeaderBoardRowClickedEvent(DungeonLeaderBoardData Data, PopupId PopupId) : QuillMoor.Common.IEvent;
}
