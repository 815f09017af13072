using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// One row of the tower rankings: rank (a medal for the first three), avatar, name and highest floor; the player's
/// own row is highlighted with dark text.
/// </summary>
public sealed class TowerLeaderBoardRowBehaviour : Behaviour
{
    public Image? PlayerIcon { get; set; }

    public Label? RankText { get; set; }

    public Label? MaxFloorText { get; set; }

    public Label? MaxFloorValueText { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? GuildNameText { get; set; }

    public Image? MedalImage { get; set; }

    public Image? BgImage { get; set; }

    public TowerLeaderBoardData? Data { get; private set; }

    public bool IsMe { get; private set; }

    /// <summary>The popup the row belongs to, carried by its click.</summary>
    public PopupId PopupId { get; set; } = Popup.None;

    /// <summary>Raised by the row's button; the summary row carries no data and raises nothing.</summary>
    public void OnClicked()
    {
        if (Data != null)
        {
            EventAggregator?.Trigger(new TowerLeaderBoardRowClickedEvent(Data, PopupId));
        }
    }

    public void SetFriendData(bool isMe, TowerLeaderBoardData data, PopupId popupId)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        IsMe = isMe;
        PopupId = popupId;
        Colour(isMe);
        PlayerNameText.PutText(data.Player?.Name ?? string.Empty);
        RankText.PutText(data.Rank.ToString(CultureInfo.InvariantCulture) + ".");
        var medal = data.Rank switch { 1 => "Medal1st", 2 => "Medal2nd", 3 => "Medal3rd", _ => null };
        var sprite = medal == null ? null : new ScreenKit(Owner.Scene.Host).Sprite("icons/badges", medal);
        MedalImage?.Sprite = sprite;
        MedalImage?.Owner.SetActive(sprite != null);
        RankText?.Owner.SetActive(sprite == null);
        MaxFloorValueText.PutText(data.MaxFloor.ToString(CultureInfo.InvariantCulture));
        GuildNameText.PutText(string.Empty);
        ShowIcon(data.Player?.IconId ?? 0);
    }

    /// <summary>The summary row of a player outside the list: their name, and rank and floor or "-".</summary>
    public void ShowSummary(string name, int iconId, int myRank, int maxFloor)
    {
        Data = null;
        IsMe = true;
        Colour(true);
        ShowIcon(iconId);
        PlayerNameText.PutText(name);
        MedalImage?.Owner.SetActive(false);
        RankText?.Owner.SetActive(true);
        RankText.PutText(myRank != 0 ? myRank.ToString(CultureInfo.InvariantCulture) + "." : "-");
        MaxFloorValueText.PutText(myRank != 0 && maxFloor >= 1 ? maxFloor.ToString(CultureInfo.InvariantCulture) : "-");
        GuildNameText.PutText(string.Empty);
    }

    private void Colour(bool isMe) =>
        LeaderBoardRowParts.Tint(isMe, BgImage, PlayerNameText, MaxFloorText, GuildNameText, RankText, MaxFloorValueText);

    private void ShowIcon(int iconId) => LeaderBoardRowParts.ShowPortrait(this, PlayerIcon, iconId);

    /// <summary>The row's parts, laid out as the dungeon ranking's rows, with the medal over the rank.</summary>
    public static TowerLeaderBoardRowBehaviour Build(SceneObject parent, ScreenKit kit, string name, string valueCaption)
    {
        var parts = LeaderBoardRowParts.Build(parent, kit, name, valueCaption);
        var row = parts.Root.AddComponent<TowerLeaderBoardRowBehaviour>();
        parts.Tap.Bind<TowerLeaderBoardRowBehaviour>(r => r.OnClicked());
        row.BgImage = parts.BgImage;
        row.RankText = parts.RankText;
        row.PlayerIcon = parts.PlayerIcon;
        row.PlayerNameText = parts.PlayerNameText;
        row.GuildNameText = parts.GuildNameText;
        row.MaxFloorText = parts.MaxFloorText;
        row.MaxFloorValueText = parts.MaxFloorValueText;
        row.MedalImage = kit.Icon(parts.Root, "MedalImage", null, new Vector2(72, 72));
        row.MedalImage.Owner.At(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(29, 0));
        row.MedalImage.Owner.SetActive(false);
        return row;
    }

    public sealed record TowerLeaderBoardRowClickedEvent(TowerLeaderBoardData Data, PopupId PopupId) : QuillMoor.Common.IEvent;
}
