using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// The marker of one map stage: its number, its look (a boss's when the row names one), its element and its map
/// reward, which glows while it can be claimed. Markers are pooled and exist only while on screen.
/// </summary>
public sealed class CampaignMapStage : Component
{
    public const float Width = 150;
    public const float Height = 230;

    /// <summary>The pin within the marker (y down).</summary>
    public static readonly RectF PinArea = new(35, 90, 80, 110);

    /// <summary>Where the stage number's text stands within the marker: the middle of its label.</summary>
    public static readonly RectF NumberArea = new(40, 196, 70, 40);

    public static readonly RectF ElementArea = new(95, 160, 44, 44);

    /// <summary>Canvas orders of the stop numbers above the map's own: over the figures (<see cref="MapBossContainer.Layer"/>).</summary>
    public const int NumberLayer = MapBossContainer.Layer + 1;

    /// <summary>The figure's feet within the marker.</summary>
    public static readonly System.Numerics.Vector2 FigureFeet = new(118, Height - 12);

    /// <summary>Rig units to map pixels before a row's own scale.</summary>
    public const float UIHeroScaleCoef = 100;

    // Fight rigs stand about three units tall: at half size a figure fits between two stops.
    private const float FigureFit = 0.45f;

    private ArtLibrary _art = null!;
    private DefinitionsModel _definitions = null!;
    private IRewardsModel _rewards = null!;
    private Image _icon = null!;
    private Image _element = null!;
    private Label _text = null!;
    private SceneObject _glow = null!;
    private SceneObject _reward = null!;
    private Image _rewardIcon = null!;
    private Label _rewardAmount = null!;
    private SceneObject _claimed = null!;
    private Action<CampaignMapStagePlaceHolder>? _claimClicked;
    private bool _isVisible;

    public CampaignMapStagePlaceHolder PlaceHolder { get; private set; } = null!;

    public int Stage { get; private set; }

    public CampaignMapRewardState RewardState { get; private set; }

    public bool IsVisible => _isVisible;

    public bool IsGlowing => _glow.ActiveSelf;

    public bool HasRewardSlot => _reward.ActiveSelf;

    /// <summary>The button of the reward slot: pressing it claims a claimable reward.</summary>
    public Button RewardButton { get; private set; } = null!;

    public string StageText => _text.Text;

    /// <summary>The enemy figure beside the marker.</summary>
    public MapBossContainer BossContainer { get; private set; } = null!;

    /// <summary>The pin: a tap claims a claimable reward, otherwise pokes the figure.</summary>
    public Button PinButton { get; private set; } = null!;

    /// <summary>The last look change: "reach", "reached", "claim" or "claimed".</summary>
    public string LastTrigger { get; private set; } = "";

    public static CampaignMapStage Create(SceneObject container, ArtLibrary art, DefinitionsModel definitions, IRewardsModel rewards, MapFigurePool figures, int canvasSorting)
    {
        var o = FightUi.At("Map Stage", container, 0, 0, Width, Height);
        var marker = o.AddComponent<CampaignMapStage>();
        marker._art = art;
        marker._definitions = definitions;
        marker._rewards = rewards;
        marker._glow = FightUi.At("Glow", o, -15, 20, 180, 180);
        FightUi.Picture(marker._glow, art.Sprite("ui/widgets", "MapMarkerGlow"), Rgba.White);
        marker.BossContainer = FightUi.At("Boss", o, FigureFeet.X, FigureFeet.Y, 1, 1).AddComponent<MapBossContainer>();
        marker.BossContainer.Bind(figures, canvasSorting);
        marker._icon = FightUi.Picture(FightUi.At("Icon", o, PinArea.X, PinArea.Y, PinArea.Width, PinArea.Height), null, Rgba.White);
        marker._icon.RaycastTarget = true;
        marker.PinButton = marker._icon.Owner.AddComponent<Button>();
        marker.PinButton.OnClick.AddListener(marker.OnPinClicked);
        marker._element = FightUi.Picture(FightUi.At("Element", o, ElementArea.X, ElementArea.Y, ElementArea.Width, ElementArea.Height), null, Rgba.White);
        var number = FightUi.At("Stage", o, 0, 196, Width, 40);
        // The number reads over the player's marker and the figures when the marker stands beside this stop.
        var numberCanvas = number.AddComponent<Canvas>();
        numberCanvas.OverrideSorting = true;
        numberCanvas.SortingOrder = canvasSorting + NumberLayer;
        marker._text = FightUi.Text(number, "", 30, FightUi.Cream);
        marker._reward = FightUi.At("Reward", o, 0, 0, CampaignMapRewardLayout.SlotSize, CampaignMapRewardLayout.SlotSize);
        FightUi.Picture(marker._reward, art.Sprite("ui/widgets", "ItemIconFrameEpic"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        marker._rewardIcon = FightUi.Picture(FightUi.At("Icon", marker._reward, 12, 8, 66, 66), null, Rgba.White);
        marker._rewardAmount = FightUi.Text(FightUi.At("Amount", marker._reward, 0, 58, 90, 36), "", 26, FightUi.Cream);
        marker._claimed = FightUi.At("Claimed", marker._reward, 50, -10, 50, 50);
        FightUi.Picture(marker._claimed, art.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        marker.RewardButton = marker._reward.AddComponent<Button>();
        marker.RewardButton.OnClick.AddListener(marker.OnClaimClicked);
        marker._glow.SetActive(false);
        return marker;
    }

    /// <summary>Binds the marker to a placeholder and its row; <paramref name="claimClicked"/> is called on a claim.</summary>
    public void SetData(CampaignMapStagePlaceHolder placeHolder, Action<CampaignMapStagePlaceHolder> claimClicked)
    {
        var row = placeHolder.DefData ?? throw new InvalidOperationException("the start of the road has no marker");
        PlaceHolder = placeHolder;
        Stage = placeHolder.Stage;
        RewardState = placeHolder.RewardState;
        _claimClicked = claimClicked;
        _isVisible = false;
        _element.Sprite = _art.Atlas("icons/elements").GetSprite(row.element.ToLowerInvariant() + "iconBig");
        _element.Owner.SetActive(_element.Sprite != null);
        _text.Text = Stage.ToString(CultureInfo.InvariantCulture);
        _reward.SetActive(row.reward_amount > 0);
        if (row.reward_amount > 0)
        {
            var reward = CampaignMapStageManager.RewardOf(row, _rewards);
            _rewardIcon.Sprite = CampaignRewardIcons.Of(_art, _definitions, reward);
            _rewardAmount.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(reward.Amount);
        }

        var figure = string.IsNullOrEmpty(row.unit) ? "" : _definitions.HeroDefModel.GetDefinitions().FirstOrDefault(h => h.id == row.unit)?.animation ?? "";
        BossContainer.HideUnitAnimator();
        BossContainer.SetData(figure, row.weapon, row.weapon_back, row.scale * UIHeroScaleCoef * FigureFit, row.unit_y);
        Owner.Rect!.AnchoredPosition = new System.Numerics.Vector2(placeHolder.X - (Width / 2), -(placeHolder.Y - Height));
        var slot = placeHolder.RewardSlot;
        _reward.Rect!.AnchoredPosition = new System.Numerics.Vector2(slot.X - (placeHolder.X - (Width / 2)), -(slot.Y - (placeHolder.Y - Height)));
    }

    /// <summary>The reward slot of a stop in map pixels (y down): its left, its top and its side.</summary>
    public static (float Left, float Top, float Size) RewardSlotOf(CampaignMapStagePlaceHolder placeHolder) =>
        (placeHolder.RewardSlot.X, placeHolder.RewardSlot.Y, placeHolder.RewardSlot.Width);

    /// <summary>Where a stop's number stands in map pixels (y down).</summary>
    public static RectF NumberRectOf(CampaignMapStagePlaceHolder placeHolder) =>
        new(placeHolder.X - (Width / 2) + NumberArea.X, placeHolder.Y - Height + NumberArea.Y, NumberArea.Width, NumberArea.Height);

    public void Show(bool force)
    {
        if (_isVisible && !force)
        {
            return;
        }

        _isVisible = true;
        Owner.SetActive(true);
        BossContainer.ShowUnitAnimator();
        Owner.Transform.KillTweens();
        Owner.Transform.LocalScale = System.Numerics.Vector3.One;
        switch (RewardState)
        {
            case CampaignMapRewardState.ReadyToClaim:
                LastTrigger = "reached";
                _glow.SetActive(true);
                break;
            case CampaignMapRewardState.Claimed:
                LastTrigger = "claimed";
                _glow.SetActive(false);
                break;
            default:
                _glow.SetActive(false);
                break;
        }

        DrawLook();
    }

    public void Hide(bool force)
    {
        if (_isVisible || force)
        {
            _isVisible = false;
            BossContainer.HideUnitAnimator();
            Owner.SetActive(false);
        }
    }

    public void OnReachedForTheFirstTime()
    {
        RewardState = CampaignMapRewardState.ReadyToClaim;
        PlaceHolder.OnReachedForTheFirstTime();
        _glow.SetActive(true);
        LastTrigger = "reach";
        DrawLook();
        Owner.Transform.LocalScale = new System.Numerics.Vector3(1.3f, 1.3f, 1);
        Owner.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void OnRewardClaimed()
    {
        RewardState = CampaignMapRewardState.Claimed;
        _glow.SetActive(false);
        LastTrigger = "claim";
        DrawLook();
    }

    public void OnClaimClicked()
    {
        if (RewardState == CampaignMapRewardState.ReadyToClaim)
        {
            _claimClicked?.Invoke(PlaceHolder);
        }
    }

    /// <summary>The pin claims like the reward slot while the reward waits, and otherwise lets the figure swing.</summary>
    public void OnPinClicked()
    {
        if (RewardState == CampaignMapRewardState.ReadyToClaim && HasRewardSlot)
        {
            OnClaimClicked();
        }
        else
        {
            BossContainer.OnClicked();
        }
    }

    // A boss still standing or beaten; a plain stop otherwise. The claimed reward keeps its slot with a tick.
    private void DrawLook()
    {
        var row = PlaceHolder.DefData!;
        var reached = RewardState != CampaignMapRewardState.NotReached;
        var boss = row.unit.StartsWith("boss", StringComparison.Ordinal);
        var name = boss ? (reached ? "MapMarkerBossDead" : "MapMarkerBossAlive") : string.IsNullOrEmpty(row.unit) ? "MapMarkerSmall" : "MapMarkerBig";
        _icon.Sprite = _art.Sprite("ui/widgets", name);
        _icon.Colour = reached || boss ? Rgba.White : new Rgba(1, 1, 1, 0.8f);
        _claimed.SetActive(RewardState == CampaignMapRewardState.Claimed);
        _reward.GetComponent<Image>()!.Colour = RewardState == CampaignMapRewardState.Claimed ? new Rgba(0.7f, 0.7f, 0.7f, 1) : Rgba.White;
    }
}
