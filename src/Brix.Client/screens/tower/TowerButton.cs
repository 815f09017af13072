using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Campaign.Map;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// One floor row of the tower: its title and background, the floor's leader as an animated figure from the list's
/// figure pool (clipped by the list), the floor chest (locked while ahead, ready once beaten, open once claimed) and,
/// on the open secret floor, its countdown with a skip button.
/// </summary>
public sealed partial class TowerButton : Behaviour, IPoolState
{
    /// <summary>The tallest a leader stands, in canvas units, and the most canvas units per rig unit.</summary>
    public const float LeaderHeight = 190, LeaderMaxScale = 110;

    [NotCopied] private TowerFloorData? _towerFloorData;
    [NotCopied] private float _timeToRefresh;
    [NotCopied] private Camera? _camera;
    [NotCopied] private string _currentLeaderId = string.Empty;
    [NotCopied] private RigView? _unitAnimator;

    public SceneObject? ChestContainer { get; set; }

    public SceneObject? LeaderContainer { get; set; }

    /// <summary>The portrait shown when no figure can be had (no pool, or the art lacks the hero's rig).</summary>
    public Image? LeaderImage { get; set; }

    /// <summary>The frame behind the portrait, hidden while a figure stands there.</summary>
    public SceneObject? LeaderFrame { get; set; }

    /// <summary>Where the leaders come from and go back to; shared by every row of the list.</summary>
    public MapFigurePool? Figures { get; set; }

    public TowerChestBehaviour? GoldChest { get; set; }

    public TowerChestBehaviour? SteelChest { get; set; }

    public TowerChestBehaviour? BasicChest { get; set; }

    /// <summary>The chest of a beaten or claimed floor: ready, then open.</summary>
    public Image? ChestImage { get; set; }

    public Sprite? ReadyChestSprite { get; set; }

    public Sprite? OpenChestSprite { get; set; }

    public Label? StageText { get; set; }

    public Label? ExpireText { get; set; }

    public SceneObject? TimeAndSkipPanel { get; set; }

    public SceneObject? SecretPanel { get; set; }

    /// <summary>Darkens a floor that is still ahead, so the floor to fight stands out.</summary>
    public SceneObject? LockedShade { get; set; }

    public SceneObject[] BG { get; set; } = [];

    public bool ShowBoostButtonAlways { get; set; } = true;

    public SceneObject? SquadBoostButton { get; set; }

    public ButtonElement? SkipButton { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public TowerFloorData? Data => _towerFloorData;

    public string LeaderHeroId => _currentLeaderId;

    /// <summary>The leader figure standing on this row, if any.</summary>
    public RigView? LeaderFigure => _unitAnimator;

    public void SetData(TowerFloorData row, Camera? camera)
    {
        _camera = camera;
        _towerFloorData = row;
        if (row.State is State.Beaten or State.Claimed)
        {
            HideLeader();
        }

        StageText?.Text = row.UseFloorAsCaption ? row.Floor.ToString(System.Globalization.CultureInfo.InvariantCulture) : row.Caption;
        ExpireText?.Text = string.Empty;
        _timeToRefresh = 0;
        Tick(0);
        SetState(row.State);
        foreach (var bg in BG)
        {
            bg.SetActive(false);
        }

        SecretPanel?.SetActive(row.Type == TowerFloorType.Secret);
        if (row.BackgroundId >= 1 && row.BackgroundId <= BG.Length)
        {
            BG[row.BackgroundId - 1].SetActive(true);
        }

        if (row.State is not (State.Beaten or State.Claimed) && row.Definition is { } floor && _currentLeaderId != floor.ShowedHero)
        {
            ShowLeader(floor.ShowedHero);
        }

        RefreshBoostIcon();
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.BoostActivatedEvent>(OnBoostActivated);
        if (row.State == State.Unlocked && ShowBoostButtonAlways)
        {
            EventAggregatorGame?.RegisterOnce<QuillMoor.Game.TowerModel.BoostActivatedEvent>(OnBoostActivated);
        }
    }

    public void SetState(State state)
    {
        if (_towerFloorData is not { } row)
        {
            return;
        }

        row.State = state;
        LockedShade?.SetActive(state == State.Locked);
        GoldChest?.Hide();
        SteelChest?.Hide();
        BasicChest?.Hide();
        var picked = row.Chest switch
        {
            "Basic" => BasicChest,
            "Gold" => GoldChest,
            "Steel" => SteelChest,
            _ => null,
        };
        ChestImage?.Owner.SetActive(false);
        if (row.Type == TowerFloorType.Dummy)
        {
            return;
        }

        if (state is State.Locked or State.Unlocked)
        {
            picked?.Show();
            return;
        }

        if (ChestContainer == null || row.Chest == "None" || ChestImage == null)
        {
            return;
        }

        ChestImage.Owner.SetActive(true);
        ChestImage.Sprite = state == State.Claimed ? OpenChestSprite : ReadyChestSprite;
        ChestImage.Colour = ChestTint(row.Chest);
    }

    /// <summary>A beaten chest hops before it opens.</summary>
    public void PlayChestJump()
    {
        if (ChestImage is { } chest && SimpleTween != null)
        {
            chest.Owner.Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1);
        }
    }

    public void RefreshBoostIcon()
    {
        if (SquadBoostButton == null)
        {
            return;
        }

        var row = _towerFloorData;
        SquadBoostButton.SetActive(row is { State: State.Unlocked, TowerModel: { } model } && ShowBoostButtonAlways && model.IsBoosted(row.EventDefId, row.TowerDefId));
    }

    public void OnClicked()
    {
        if (_towerFloorData != null)
        {
            EventAggregator?.Trigger(new TowerButtonClickedEvent { TowerFloorData = _towerFloorData, Sender = this });
        }
    }

    public void OnSkipClicked() => EventAggregator?.Trigger(new SkipSecretFloorClickedEvent());

    public void OnSquadBoostClicked()
    {
        if (SquadBoostButton != null)
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("BLD183") ?? "BLD183", ViewportPosition.Of(SquadBoostButton.Rect, _camera));
        }
    }

    /// <summary>Counts the open secret floor down once a second.</summary>
    public void Tick(float deltaTime)
    {
        if (_towerFloorData is { ExpireAt: { } expireAt, State: State.Unlocked })
        {
            _timeToRefresh -= deltaTime;
            if (_timeToRefresh > 0)
            {
                return;
            }

            _timeToRefresh = 1;
            var now = PresentationContext?.CurrentTickDateTime ?? DateTime.UtcNow;
            var seconds = Math.Max(0, (int)(expireAt - now).TotalSeconds);
            if (seconds > 0)
            {
                ExpireText?.Text = FormatRemainingTime(seconds, false, true, false);
                TimeAndSkipPanel?.SetActive(true);
            }
            else
            {
                ExpireText?.Text = Translate("BLD071") ?? "BLD071";
                TimeAndSkipPanel?.SetActive(false);
            }
        }
        else
        {
            TimeAndSkipPanel?.SetActive(false);
        }
    }

    protected override void Init()
    {
        base.Init();

        // Listeners given to a template are shared by its copies, so each button binds its own.
        Owner.GetComponent<Button>()?.OnClick.AddListener(_ => OnClicked());
        SkipButton?.OnClickEvent.AddListener(OnSkipClicked);
        SquadBoostButton?.GetComponent<Button>()?.OnClick.AddListener(_ => OnSquadBoostClicked());
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        Tick(FrameClock.Current.DeltaTime);
    }

    public void OnAcquiredPooler()
    {
    }

    /// <summary>A row back in the list's pool gives its figure back, so another row can stand it.</summary>
    public void OnReturnedPooler()
    {
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.BoostActivatedEvent>(OnBoostActivated);
        HideLeader();
        TimeAndSkipPanel?.SetActive(false);
        _towerFloorData = null;
        _camera = null;
    }

    protected override void OnDestroyHook()
    {
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.BoostActivatedEvent>(OnBoostActivated);

        // The figure stands under the button and goes with it.
        _unitAnimator = null;
        base.OnDestroyHook();
    }

    private static Brix.Engine.Mathematics.Rgba ChestTint(string chest) => chest switch
    {
        "Gold" => new Brix.Engine.Mathematics.Rgba(1f, 0.86f, 0.35f, 1),
        "Steel" => new Brix.Engine.Mathematics.Rgba(0.75f, 0.82f, 0.92f, 1),
        _ => Brix.Engine.Mathematics.Rgba.White,
    };

    private void OnBoostActivated(QuillMoor.Game.TowerModel.BoostActivatedEvent e) => RefreshBoostIcon();

    private void HideLeader()
    {
        _currentLeaderId = string.Empty;
        ReturnFigure();
        LeaderContainer?.SetActive(false);
    }

    private void ReturnFigure()
    {
        if (_unitAnimator != null)
        {
            Figures?.Return(_unitAnimator);
            _unitAnimator = null;
        }
    }

    // The floor's leader, mirrored to face the player's side and holding its default weapon; the row is a plain hero id.
    private void ShowLeader(string heroId)
    {
        _currentLeaderId = heroId;
        ReturnFigure();
        var definitions = DefinitionsModel;
        var row = definitions?.HeroDefModel.GetDefinition(heroId, true, false);
        if (row == null || LeaderContainer == null)
        {
            LeaderContainer?.SetActive(false);
            return;
        }

        LeaderContainer.SetActive(true);
        var sorting = (Owner.GetComponentInParent<Canvas>()?.SortingOrder ?? 0) + 1;
        var figure = string.IsNullOrEmpty(row.animation) ? null : Figures?.Acquire(row.animation, LeaderContainer, sorting);
        LeaderFrame?.SetActive(figure == null);
        LeaderImage?.Owner.SetActive(figure == null);
        if (figure == null)
        {
            LeaderImage?.Sprite = Assets?.GetSprite(string.IsNullOrEmpty(row.enemy_icon) ? row.icon : row.enemy_icon);
            return;
        }

        _unitAnimator = figure;
        // The parts span many sorting orders; as one group the figure stays under the popups opened over the tower.
        var group = figure.Owner.GetComponent<SortingGroup>() ?? figure.Owner.AddComponent<SortingGroup>();
        group.SortingOrder = sorting;
        var scale = Math.Min(LeaderMaxScale, LeaderHeight / Math.Max(0.01f, figure.Height));
        figure.Transform.LocalRotation = 0;
        figure.Transform.LocalScale = new Vector3(-scale, scale, 1);
        figure.Transform.LocalPosition = new Vector3(0, -(LeaderContainer.Rect?.Size.Y ?? 0) / 2, 0);
        figure.SetType(nameof(UnitAnimatorType.MindControlled));
        figure.UnEquipWeapons();
        if (definitions?.WeaponsDefModel.GetDefinition(row.weapon_id, true, false) is { } weapon)
        {
            Figures?.Equip(figure, weapon.prefab_main, weapon.prefab_back);
        }
    }

    /// <summary>A floor button was tapped.</summary>
    public sealed class TowerButtonClickedEvent : IEvent
    {
        public required TowerFloorData TowerFloorData { get; init; }

        public required TowerButton Sender { get; init; }
    }

    /// <summary>The open secret floor's skip button was tapped.</summary>
    public sealed class SkipSecretFloorClickedEvent : IEvent;
}
