/*
 * Lets a panel be opened and closed by events that carry its id and its own pair of property
 * types. The handlers, registered once the game context is ready, compare the id and call
 * ActivateView or DeActivateView. Here these two just store the properties; showing, hiding and
 * updating IsActive are left to subclasses.
 */
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>An always-loaded panel: shown and hidden on request of the panel model; open and close carry their own properties.</summary>
public abstract class PanelBehaviour<TOpen, TClose> : Behaviour
    where TOpen : PanelProperties
    where TClose : PanelProperties
{
    protected TOpen? _openProperties;
    protected TClose? _closeProperties;

    public IPanelId PanelId { get; set; } = Framework.PanelId.None;

    public CanvasGroup? CanvasGroup { get; protected set; }

    public override bool IsInteractable
    {
        get => base.IsInteractable;
        set
        {
            base.IsInteractable = value;
            // The group is found or added on first use. OnGameContextReady sets this property to
            // true before Init, so Init already finds a CanvasGroup.
            CanvasGroup ??= Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
            CanvasGroup.Interactable = value;
        }
    }

    public virtual void ActivateView(TOpen? properties) => _openProperties = properties;

    public virtual void DeActivateView(TClose? properties) => _closeProperties = properties;

    protected override void StartInternal()
    {
        base.StartInternal();
        // PanelId must be set by now, or the event goes out with the id of PanelId.None.
        EventAggregator?.Trigger(new ScreenActivatedEvent(PanelId.Id));
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnPanelOpenRequestedEvent<TOpen, TClose>>(OnOpenRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnPanelCloseRequestedEvent<TOpen, TClose>>(OnCloseRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPanelOpenRequestedEvent<TOpen, TClose>>(OnOpenRequested);
        EventAggregator?.Unregister<OnPanelCloseRequestedEvent<TOpen, TClose>>(OnCloseRequested);
    }

    private void OnOpenRequested(OnPanelOpenRequestedEvent<TOpen, TClose> e)
    {
        // An open request is ignored while the panel is active, so its new properties are not
        // taken; a close request has no such check.
        if (e.PanelId.Id == PanelId.Id && !IsActive)
        {
            ActivateView(e.Properties);
        }
    }

    private void OnCloseRequested(OnPanelCloseRequestedEvent<TOpen, TClose> e)
    {
        if (e.PanelId.Id == PanelId.Id)
        {
            DeActivateView(e.Properties);
        }
    }
}
