using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>One ranked player: medal or rank, name, score, and the chest of the rank's reward band.</summary>
public sealed class EventLeaderBoardRowBehaviour : Behaviour
{
    private EventLeaderBoardData? _bossLeaderBoardData;
    private bool _isMe;
    private bool _isClaimed;

    public Label? PlayerNameText { get; set; }

    public Label? PositionText { get; set; }

    public Label? MaxFloorValueText { get; set; }

    public Image? MedalImage { get; set; }

    public SceneObject? CheckImage { get; set; }

    public SceneObject? MeBackground { get; set; }

    public Image? Chest { get; set; }

    public ScreenKit? Kit { get; set; }

    public EventLeaderBoardData? Data => _bossLeaderBoardData;

    public bool IsMe => _isMe;

    public void SetData(bool isMe, EventLeaderBoardData data, string eventId, bool claimed)
    {
        _bossLeaderBoardData = data;
        _isMe = isMe;
        MeBackground?.SetActive(isMe);
        var band = GameContext is GameContext game ? game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(data.Rank, eventId) : null;
        if (Chest != null)
        {
            Chest.Owner.SetActive(band != null);
            Chest.Sprite = band == null ? null : Kit?.CurrencyIcon(band.chest == "Gold" ? "ChestOpen" : "Chest");
        }

        var unranked = isMe && data.Rank == 0;
        PositionText.Put(unranked ? "-" : data.Rank + ".");
        MaxFloorValueText.Put(unranked ? "-" : Brix.Core.Framework.NumberFormatter.ToFormattedString(data.Value));
        RefreshClaimed(claimed);
        var medal = data.Rank switch { 1 => "Medal1st", 2 => "Medal2nd", 3 => "Medal3rd", _ => null };
        MedalImage?.Owner.SetActive(medal != null);
        PositionText?.Owner.SetActive(medal == null);
        if (medal != null && MedalImage != null)
        {
            MedalImage.Sprite = Kit?.Sprite("icons/badges", medal);
        }

        PlayerNameText.Put(data.Player?.Name ?? string.Empty);
    }

    public void RefreshClaimed(bool claimed)
    {
        _isClaimed = _isMe && claimed;
        CheckImage?.SetActive(_isClaimed);
    }

    public void OnClicked()
    {
        if (_bossLeaderBoardData != null)
        {
            EventAggregator?.Trigger(new LeaderBoardClickedEvent { Data = _bossLeaderBoardData });
        }
    }

    public static EventLeaderBoardRowBehaviour Build(SceneObject parent, ScreenKit kit, string name)
    {
        var row = new SceneObject(name, parent, rect: true).Sized(new Vector2(1040, 110));
        var frame = kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var item = row.AddComponent<EventLeaderBoardRowBehaviour>();
        item.Kit = kit;
        var me = new SceneObject("MeBackground", row, rect: true).Fill(6, 6, 6, 6);
        kit.Picture(me, null, new Rgba(0.36f, 0.76f, 0.29f, 0.35f)).RaycastTarget = false;
        item.MeBackground = me;
        item.PositionText = kit.Text(new SceneObject("PositionText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(120, 90), new Vector2(30, 0)), string.Empty, 36, ScreenKit.TextDark, TextAlignment.MiddleCentre, ScreenKit.BodyBoldFont);
        item.MedalImage = kit.Picture(new SceneObject("MedalImage", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(48, 0)), null, Rgba.White);
        item.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", row, rect: true).Fill(170, 10, 520, 10), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        item.MaxFloorValueText = kit.Text(new SceneObject("MaxFloorValueText", row, rect: true).Fill(600, 10, 220, 10), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleRight, ScreenKit.BodyBoldFont);
        item.Chest = kit.Picture(new SceneObject("ChestContainer", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(84, 84), new Vector2(-80, 0)), null, Rgba.White);
        var check = new SceneObject("CheckImage", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-20, 0));
        kit.Picture(check, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        item.CheckImage = check;
        var button = row.AddComponent<ButtonElement>();
        button.Images.Add(frame);
        button.OnClickEvent.AddListener(item.OnClicked);
        return item;
    }

    public sealed class LeaderBoardClickedEvent : IEvent
    {
        public required EventLeaderBoardData Data { get; init; }
    }
}
