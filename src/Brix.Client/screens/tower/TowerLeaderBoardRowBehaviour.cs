using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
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

    private void Colour(bool isMe)
    {
        BgImage?.Owner.SetActive(isMe);
        foreach (var label in new[] { PlayerNameText, MaxFloorText, GuildNameText, RankText, MaxFloorValueText })
        {
            label?.Colour = isMe ? DungeonLeaderBoardRowBehaviour.MyColor : DungeonLeaderBoardRowBehaviour.OtherColor;
        }
    }

    /// <summary>The player icon's portrait; an unknown icon keeps the last one.</summary>
    private void ShowIcon(int iconId)
    {
        if (PlayerIcon != null && DefinitionsModel?.PlayerIconsDefModel.GetDefinition(iconId, true, false) is { } row
            && new ScreenKit(Owner.Scene.Host).Sprite("icons/portraits", row.icon) is { } sprite)
        {
            PlayerIcon.Sprite = sprite;
        }
    }

    /// <summary>The row's parts, laid out as the dungeon ranking's rows, with the medal over the rank.</summary>
    public static TowerLeaderBoardRowBehaviour Build(SceneObject parent, ScreenKit kit, string name, string valueCaption)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(new Vector2(900, 100));
        kit.Picture(o, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        var row = o.AddComponent<TowerLeaderBoardRowBehaviour>();
        var tap = o.AddComponent<Button>();
        tap.TargetGraphic = o.GetComponent<Image>();
        tap.Bind<TowerLeaderBoardRowBehaviour>(r => r.OnClicked());
        row.BgImage = kit.Picture(new SceneObject("BgImage", o, rect: true).Fill(4), kit.Widget("PanelInset"), Rgba.White, sliced: true);
        row.RankText = kit.Title(new SceneObject("RankText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(10, 0)), string.Empty, 36);
        row.MedalImage = kit.Icon(o, "MedalImage", null, new Vector2(72, 72));
        row.MedalImage.Owner.At(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(29, 0));
        row.MedalImage.Owner.SetActive(false);
        row.PlayerIcon = kit.Icon(o, "PlayerIcon", kit.Sprite("icons/portraits", "PortraitKnight"), new Vector2(76, 76));
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(130, 0));
        row.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 50), new Vector2(225, 14)), string.Empty, 32, null, Brix.Engine.Text.TextAlignment.MiddleLeft).FitName();
        row.GuildNameText = kit.Text(new SceneObject("GuildNameText", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(420, 36), new Vector2(225, -24)), string.Empty, 24, null, Brix.Engine.Text.TextAlignment.MiddleLeft);
        row.MaxFloorText = kit.Text(new SceneObject("MaxFloorText", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 40), new Vector2(-110, 18)), valueCaption, 24);
        row.MaxFloorValueText = kit.Title(new SceneObject("MaxFloorValueText", o, rect: true).At(new Vector2(1, 0.5f), new Vector2(160, 50), new Vector2(-110, -18)), string.Empty, 36);
        return row;
    }

    public sealed record TowerLeaderBoardRowClickedEvent(TowerLeaderBoardData Data, PopupId PopupId) : QuillMoor.Common.IEvent;
}
