using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// A building of the city: opens its core loop, locks itself while the loop's level and stage rule or a missing
/// screen keeps it closed, and shows a badge and a new mark only while nothing locks it.
/// </summary>
public class CityLocation : TextButtonElement
{
    private LoopDefData? _definition;
    private bool _notification;
    private bool _newFlag;

    /// <summary>The building's loop; also the key of its row in "Loops".</summary>
    public CoreLoop DefId { get; set; }

    public Image? NotificationIcon { get; set; }

    public Image? NewIcon { get; set; }

    /// <summary>Whether the loop has a screen this build can open; without one the building shows as coming.</summary>
    public Func<CoreLoop, bool> HasScreen { get; set; } = _ => true;

    public LoopDefData? Definition => _definition;

    public bool IsNotificationShown => NotificationIcon?.Owner.ActiveSelf ?? false;

    public bool IsNewIconShown => NewIcon?.Owner.ActiveSelf ?? false;

    public void SetNotification(bool active)
    {
        _notification = active;
        ApplyIcons();
    }

    public void SetNewIcon(bool active)
    {
        _newFlag = active;
        ApplyIcons();
    }

    public override void Lock(LockType lockType, string? reason, bool isLockIconVisible, string? text)
    {
        var held = IsLockedBy(lockType);
        base.Lock(lockType, reason, isLockIconVisible, text);
        if (!held && IsLockedBy(lockType))
        {
            PresentationContext?.CoreLoopModel.LockLoop(DefId, lockType);
        }

        ApplyIcons();
    }

    public override void Unlock(LockType lockType)
    {
        if (!IsLockedBy(lockType))
        {
            return;
        }

        PresentationContext?.CoreLoopModel.UnlockLoop(DefId, lockType);
        base.Unlock(lockType);
        ApplyIcons();
    }

    /// <summary>Applies the loop's rule for the player's level and highest stage ever, and the missing-screen rule.</summary>
    public virtual void RefreshLock()
    {
        if (_definition == null || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var type = HasScreen(DefId)
            ? LoopLockRule.GetLoopLockType(_definition, game.PlayerModel.GetLevel(), game.CampaignModel.GetMaxStageIdEver())
            : LoopLockType.ComingSoon;
        switch (type)
        {
            case LoopLockType.MaxStage:
                Lock(LockType.Default, Translate("CTY014", _definition.req_player_stage), false, null);
                break;
            case LoopLockType.ComingSoon:
                Lock(LockType.Default, Translate("CTY013"), false, null);
                break;
            default:
                Unlock(LockType.Default);
                break;
        }
    }

    protected override void Init()
    {
        base.Init();
        // The location's own entry sound answers the tap, not the button click.
        ClickSound = App.Audio.SoundType.None;
        _definition = DefinitionsModel?.LoopsDefModel.GetDefinition((int)DefId, false, true);
        Rename(DefId.ToString());
        Localize();
        RefreshLock();
        EventAggregator?.Trigger(new CityLocationInitializedEvent(this));
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregatorGame?.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        EventAggregatorGame?.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
    }

    protected override void Localize()
    {
        base.Localize();
        if (_definition != null)
        {
            SetText(Translate(_definition.name) ?? _definition.name);
            RefreshLock();
        }
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        EventAggregator?.Trigger(new ClickedEvent(DefId));
    }

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e) => RefreshLock();

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e) => RefreshLock();

    private void ApplyIcons()
    {
        NotificationIcon?.Owner.SetActive(_notification && !IsLocked);
        NewIcon?.Owner.SetActive(_newFlag && !IsLocked);
    }

    /// <summary>A building was clicked; the city opens its loop.</summary>
    public new sealed record ClickedEvent(CoreLoop CoreLoop) : IEvent;

    public sealed record CityLocationInitializedEvent(CityLocation CityLocation) : IEvent;
}
