using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// One floor row of the tower: its title and background, the portrait of the floor's leader, the floor chest (locked
/// while ahead, ready once beaten, open once claimed) and, on the open secret floor, its countdown with a skip button.
/// </summary>
public sealed partial class TowerButton : Behaviour
{
    [NotCopied] private TowerFloorData? _towerFloorData;
    [NotCopied] private float _timeToRefresh;
    [NotCopied] private Camera? _camera;
    [NotCopied] private string _currentLeaderId = string.Empty;

    public SceneObject? ChestContainer { get; set; }

    public SceneObject? LeaderContainer { get; set; }

    public Image? LeaderImage { get; set; }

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
                ExpireText?.Text = PresentationContext?.Localization is { } localization ? TimeUtils.FormatRemainingTime(localization, seconds, false, true, false) : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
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

    protected override void OnDestroyHook()
    {
        EventAggregatorGame?.Unregister<QuillMoor.Game.TowerModel.BoostActivatedEvent>(OnBoostActivated);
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
        LeaderContainer?.SetActive(false);
    }

    // The floor's leader as its enemy portrait; the row is a plain hero id.
    private void ShowLeader(string heroId)
    {
        _currentLeaderId = heroId;
        var row = DefinitionsModel?.HeroDefModel.GetDefinition(heroId, true, false);
        if (row == null || LeaderImage == null)
        {
            LeaderContainer?.SetActive(false);
            return;
        }

        LeaderContainer?.SetActive(true);
        LeaderImage.Sprite = Assets?.GetSprite(string.IsNullOrEmpty(row.enemy_icon) ? row.icon : row.enemy_icon);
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
