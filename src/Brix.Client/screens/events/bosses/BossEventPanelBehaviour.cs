using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// What the boss event's and the world boss's panels share: the playable window, the entry popup their header's
/// button opens, the squad that popup sends back, the fight popup's close, the loading cover and the ticking while
/// the panel shows. What the squad, the close and each tick do stays each panel's own.
/// </summary>
public abstract class BossEventPanelBehaviour : EventDetailBehaviour, ITickable
{
    /// <summary>The event's fights are still played (its claiming period has not begun).</summary>
    protected bool IsAvailable => _eventInstanceReadOnly != null && Game is { } g && g.CurrentTickDateTime <= _eventInstanceReadOnly.AvailableEndTime;

    public SceneObject? LoadingAnimation { get; set; }

    /// <summary>Every frame while the panel shows.</summary>
    public abstract void Tick();

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent>(OnEventBossSquadSelected, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent>(OnEventBossSquadSelected);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
    }

    /// <summary>The entry popup chose a squad (and whether to skip the shown fight).</summary>
    protected abstract void OnEventBossSquadSelected(EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent e);

    /// <summary>Some popup finished closing; the panel decides whether it was its fight.</summary>
    protected abstract void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e);

    /// <summary>Opens the boss's entry popup for the shown event.</summary>
    protected void OpenEnterFight()
    {
        if (_eventInstanceReadOnly != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.EventBossEnterFightPopup, new EventBossEnterFightBehaviour.OpenProperties { EventDefData = _eventInstanceReadOnly.EventDefData, FromPrefab = true });
        }
    }

    /// <summary>
    /// After the panel's wait ran out with the boss's fight still awaited: while the backend holds the start
    /// undelivered the player reads "Connection Lost" and the fight stays awaited (the held start goes again on its
    /// own, so nothing is paid twice, and its fight shows once the backend answers); a start the backend took without
    /// ever sending its fight is no longer awaited, so the player can fight again. True while it stays awaited.
    /// </summary>
    protected bool KeepsAwaitedFight(int bossFightDefId)
    {
        if (BossLink.Of(PresentationContext) is not { } bosses || !bosses.IsWaitingForFight(bossFightDefId))
        {
            return false;
        }

        if (PresentationContext is { } presentation && presentation.Host.HoldsUndeliveredCommands)
        {
            presentation.ShowConnectionLost();
            return true;
        }

        bosses.StopWaitingForFight(bossFightDefId);
        return false;
    }

    /// <summary>Once the panel shows its data: ticks every second and every frame until it is destroyed.</summary>
    protected void StartTicking()
    {
        PresentationContext?.AddTickableOneSecondBehaviour(this);
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDestroyHook()
    {
        PresentationContext?.RemoveTickableOneSecondBehaviour(this);
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    /// <summary>The shaded "Loading..." cover over the whole panel, hidden until the panel waits for the backend.</summary>
    protected static void BuildLoadingCover(SceneObject root, ScreenKit kit, BossEventPanelBehaviour panel)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(panel);
        var loading = new SceneObject("LoadingAnimation", root, rect: true).Fill();
        kit.Picture(loading, null, ScreenKit.Shade).RaycastTarget = true;
        kit.Title(new SceneObject("Text", loading, rect: true).Centre(new Vector2(600, 100)), panel.Translate("DNG008") ?? "Loading...", 44);
        panel.LoadingAnimation = loading;
        loading.SetActive(false);
    }
}
