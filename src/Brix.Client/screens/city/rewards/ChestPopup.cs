using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The "TowerChest" popup: a chest with its content, optionally locked until its event's playable window ends.
/// The claim only reports back; the screen of the loop that opened it grants the rewards.
/// </summary>
public sealed class ChestPopup : PopupBehaviour<ChestPopup.ChestPopupProperties>, ITickable
{
    private ChestPopupProperties? _properties;
    private DateTime _availableEventEndTime;
    private float _timeToRefresh;

    public override PopupId PopupId => Popup.TowerChest;

    protected override bool IsFromPrefab => true;

    public ScreenKit? Kit { get; set; }

    public Label? Description { get; set; }

    public Label? LockText { get; set; }

    public RewardSlotsRow? Container { get; set; }

    public SceneObject? ChestContainer { get; set; }

    public Image? ChestImage { get; set; }

    /// <summary>Plays the chest's animations on <see cref="ChestImage"/>.</summary>
    public ChestAnimator? ChestAnimator { get; set; }

    public TextButtonElement? ClockLockButton { get; set; }

    public ButtonElement? ClaimButton { get; set; }

    public Image? ChestSprite { get; set; }

    public ButtonElement? ClosePopupButton { get; set; }

    public IReadOnlyList<SceneObject> Slots => Container?.Slots ?? [];

    /// <summary>The chest shown in the chest area, by its asset id; empty when a still picture or nothing is shown.</summary>
    public string CurrentChestId { get; private set; } = string.Empty;

    public bool IsLocked => _properties?.ShowTimer == true && PresentationContext is { } context && context.CurrentTickDateTime <= _availableEventEndTime;

    public void Tick()
    {
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh <= 0)
        {
            _timeToRefresh = 1;
            RefreshAvailability();
        }
    }

    /// <summary>The lock holds up to and including the end of the playable window.</summary>
    public void RefreshAvailability()
    {
        var locked = IsLocked;
        LockText?.Owner.SetActive(locked);
        ClockLockButton?.Owner.SetActive(locked);
        ClaimButton?.Owner.SetActive(!locked && _properties?.ReadOnly != true);
        if (locked && PresentationContext is { } context)
        {
            var seconds = (int)(_availableEventEndTime - context.CurrentTickDateTime).TotalSeconds;
            ClockLockButton?.SetText(CityGame.Remaining(context, seconds));
        }
    }

    public void OnClaimClicked()
    {
        if (_properties == null || IsLocked || _properties.ReadOnly)
        {
            return;
        }

        EventAggregator?.Trigger(new ChestClaimClickedEvent(_properties.Loop));
        DeactivateView(false);
    }

    /// <summary>A claimable chest without a timer is not put away: only its claim closes it.</summary>
    public bool CanBePutAway => _properties is { } p && (p.ShowTimer || p.ReadOnly || p.ShowClosePopupButton);

    public void OnBlackBackgroundClicked()
    {
        if (CanBePutAway)
        {
            OnCloseButtonClicked();
        }
    }

    /// <summary>Handlers and the slot row are bound here, to the popup made from the template, not to the template itself.</summary>
    protected override void Init()
    {
        base.Init();
        if (Kit != null && Owner.FindDeep("Container") is { } row)
        {
            Container = new RewardSlotsRow(row, Kit);
        }

        ClaimButton?.OnClickEvent.AddListener(OnClaimClicked);
        ClosePopupButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        Owner.FindDeep("Dim")?.GetComponent<Button>()?.OnClick.AddListener(_ => OnBlackBackgroundClicked());
    }

    protected override void OnActivateStarted(ChestPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        _properties = properties ?? new ChestPopupProperties();
        Description.Put(_properties.Description);
        if (CityGame.Of(this) is { } game)
        {
            Container?.Show(game, _properties.Rewards, popIn: true);
        }

        if (_properties.ShowTimer && _properties.EventInstance is { } instance)
        {
            _availableEventEndTime = instance.AvailableEndTime;
        }
        else
        {
            _availableEventEndTime = DateTime.MinValue;
        }

        RefreshAvailability();
        ShowChest();
        // The back key closes a popup only through a close button it could tap.
        ClosePopupButton?.Owner.SetActive(CanBePutAway);
        _timeToRefresh = 1;
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        if (_properties?.ShowTimer == true)
        {
            PresentationContext?.AddTickableBehaviour(this);
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        PresentationContext?.RemoveTickableBehaviour(this);
        Container?.Clear();
        CurrentChestId = string.Empty;
        if (CityGame.Of(this) is { } game && game.NotificationModelReadOnly.GetNotification(NotificationType.RewardsSentToMail, 0, false) != null)
        {
            PopupModel?.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("BLD177"), Message = Translate("BLD178") });
            AddCommand(new SetNotificationsInput { Type = (int)NotificationType.RewardsSentToMail, TypeId = 0, Seen = true });
        }
    }

    /// <summary>A chest type wins over a still picture; the type's chest drops in, or shows open once claimed.</summary>
    private void ShowChest()
    {
        ChestSprite?.Owner.SetActive(false);
        CurrentChestId = string.Empty;
        var p = _properties!;
        if (!string.IsNullOrEmpty(p.ChestType) && p.ChestType != ChestType.None)
        {
            CurrentChestId = p.ChestType + "ChestUI";
            ChestContainer?.SetActive(true);
            if (ChestImage != null)
            {
                ChestImage.Colour = ChestType.Tint(p.ChestType);
            }

            if (p.ShowClaimedChest)
            {
                ChestAnimator?.PlayClaimedAnimation();
            }
            else if (p.ShowDroppingChest)
            {
                ChestAnimator?.PlayDroppingAnimation();
            }
            else
            {
                ChestAnimator?.PlayStaticAnimation();
            }

            return;
        }

        ChestContainer?.SetActive(false);
        if (p.DivisionDefinition is { } division && Kit != null && ChestSprite != null
            && DefinitionsModel?.ArenaLeaguesDefModel.GetDefinition(division.league_id, true, false) is { } league
            && Kit.Sprite("icons/badges", league.chest_asset) is { } chest)
        {
            ChestSprite.Sprite = chest;
            ChestSprite.Owner.SetActive(true);
            return;
        }

        if (!string.IsNullOrEmpty(p.ChestSprite) && Kit?.CurrencyIcon(p.ChestSprite) is { } sprite && ChestSprite != null)
        {
            ChestSprite.Sprite = sprite;
            ChestSprite.Owner.SetActive(true);
        }
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<ChestPopup>();
        popup.Kit = kit;
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        animator.BackgroundCanvasGroup.Owner.AddComponent<Button>();
        var window = kit.Window(root, "Window", new Vector2(1040, 820));
        window.Centre(new Vector2(1040, 820));
        animator.Content = window;
        kit.Header(window, popup.Translate("CHS001") ?? "Chest", code: "CHS001");
        popup.ClosePopupButton = kit.CloseButton(window, static () => { });
        var column = kit.Column(kit.Body(window, top: 110), "Column", spacing: 22);
        popup.Description = kit.Paragraph(column, "Description", string.Empty, new Vector2(900, 80), 30);
        // A line of the body font is taller than the inset's usual padding leaves.
        popup.Description.Owner.Fill(24, 16, 24, 16);
        var chestArea = new SceneObject("ChestArea", column, rect: true).Sized(new Vector2(260, 220));
        var chests = new SceneObject("ChestContainer", chestArea, rect: true).Fill();
        popup.ChestContainer = chests;
        popup.ChestImage = kit.Icon(chests, "Chest", kit.CurrencyIcon("Chest"), new Vector2(220, 220));
        popup.ChestImage.RaycastTarget = false;
        popup.ChestAnimator = popup.ChestImage.Owner.AddComponent<ChestAnimator>();
        popup.ChestAnimator.Picture = popup.ChestImage;
        popup.ChestAnimator.ClosedSprite = kit.CurrencyIcon("Chest");
        popup.ChestAnimator.OpenSprite = kit.CurrencyIcon("ChestOpen");
        popup.ChestSprite = kit.Icon(chestArea, "ChestSprite", null, new Vector2(220, 220));
        popup.ChestSprite.RaycastTarget = false;
        popup.Container = new RewardSlotsRow(kit.Row(column, "Container", spacing: 22).Sized(new Vector2(900, 170)), kit);
        var lockRow = new SceneObject("LockText", column, rect: true).Sized(new Vector2(900, 50));
        popup.LockText = kit.Title(lockRow, popup.Translate("CHS002") ?? "Opens when the event ends", 30, ScreenKit.TextGold);
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(360, 100));
        popup.ClaimButton = kit.Button(buttons, "ClaimButton", popup.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, 100));
        popup.ClockLockButton = kit.Button(buttons, "ClockLockButton", string.Empty, ScreenKit.ButtonColour.Blue, new Vector2(360, 100), "ButtonClock");
        popup.ClaimButton.Owner.Centre(new Vector2(360, 100));
        popup.ClockLockButton.Owner.Centre(new Vector2(360, 100));
    }

    public sealed class ChestPopupProperties : ScreenProperties
    {
        public ChestPopupProperties() => FromPrefab = true;

        public CoreLoop Loop { get; set; }

        public string? Description { get; set; }

        public string? ChestType { get; set; }

        public string? ChestSprite { get; set; }

        public List<Reward> Rewards { get; set; } = new();

        public IEventInstanceReadOnly? EventInstance { get; set; }

        public bool ReadOnly { get; set; }

        public bool ShowTimer { get; set; }

        public bool ShowClaimedChest { get; set; }

        public bool ShowDroppingChest { get; set; }

        public bool ShowClosePopupButton { get; set; }

        /// <summary>An arena season chest: the chest of this division's league.</summary>
        public ArenaDivisionDefData? DivisionDefinition { get; set; }

        /// <summary>Callers set their own camera depth here; this popup does not read it.</summary>
        public float OverrideCameraDepth { get; set; }
    }

    /// <summary>The chest's claim was pressed; the screen of <see cref="Loop"/> performs the claim.</summary>
    public sealed record ChestClaimClickedEvent(CoreLoop Loop) : IEvent;
}

/// <summary>The chests a chest popup can show.</summary>
public static class ChestType
{
    public const string None = "None";
    public const string Basic = "Basic";
    public const string Gold = "Gold";
    public const string Steel = "Steel";

    /// <summary>The kinds share one picture and differ by tint, as on the tower's floors.</summary>
    public static Rgba Tint(string chestType) => chestType switch
    {
        Gold => new Rgba(1f, 0.86f, 0.35f, 1),
        Steel => new Rgba(0.75f, 0.82f, 0.92f, 1),
        _ => Rgba.White,
    };
}
