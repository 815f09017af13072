using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>One challenger of the arena ranking: rank, name and rating; the player's own row is highlighted.</summary>
public sealed class ArenaLeaderBoardRowBehaviour : Behaviour
{
    private SegmentPlayer? _leaderBoardData;
    private PopupId _popupId = Popup.None;
    private bool _isMe;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? RankText { get; set; }

    /// <summary>Shows the rating.</summary>
    public Label? MaxFloorValueText { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? GuildNameText { get; set; }

    /// <summary>The caption over the rating: gold on the dark plate, dark on the player's own cream row.</summary>
    public Label? RatingCaptionText { get; set; }

    public Image? BgImage { get; set; }

    public SegmentPlayer? Data => _leaderBoardData;

    public bool IsMe => _isMe;

    public void SetFriendData(bool isMe, SegmentPlayer data, PopupId popupId)
    {
        ArgumentNullException.ThrowIfNull(data);
        _isMe = isMe;
        _leaderBoardData = data;
        _popupId = popupId;
        BgImage?.Owner.SetActive(isMe);
        foreach (var label in new[] { PlayerNameText, RankText, MaxFloorValueText, GuildNameText })
        {
            label?.Colour = isMe ? ScreenKit.TextDark : ScreenKit.TextLight;
        }

        RatingCaptionText?.Colour = isMe ? ScreenKit.TextDark : ScreenKit.TextGold;

        PlayerNameText.Put(data.Player?.Name);
        RankText.Put(data.Rank.ToString(CultureInfo.InvariantCulture) + ".");
        MaxFloorValueText.Put(data.Elo.ToString(CultureInfo.InvariantCulture));
        GuildNameText.Put(string.Empty);
        if (data.Player != null)
        {
            PlayerIcon?.SetData(data.Player);
        }
    }

    public void OnClicked()
    {
        if (_leaderBoardData != null)
        {
            EventAggregator?.Trigger(new ArenaLeaderBoardRowClickedEvent(_leaderBoardData, _popupId));
        }
    }

    /// <summary>A row of the ranking was pressed.</summary>
    public sealed record ArenaLeaderBoardRowClickedEvent(SegmentPlayer? Data, PopupId PopupId) : QuillMoor.Common.IEvent;
}
