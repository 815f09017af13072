namespace Brix.Client.Screens.Framework;

/// <summary>Opens and closes the always-loaded panels by id.</summary>
public sealed class PanelModel : SceneModel
{
    public PanelModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>Panels whose scenes load with the core scenes.</summary>
    public List<IPanelId> AutoLoadPanels { get; } = new();

    public void OpenPanel<TOpen, TClose>(IPanelId panel, TOpen? properties)
        where TOpen : PanelProperties
        where TClose : PanelProperties =>
        OpenScene(panel.Id, () => Context.EventAggregator.Trigger(new OnPanelOpenRequestedEvent<TOpen, TClose>(panel, properties)));

    /// <summary>Cancels a pending opening of the panel first, then asks it to close.</summary>
    public void ClosePanel<TOpen, TClose>(IPanelId panel, TClose? properties)
        where TOpen : PanelProperties
        where TClose : PanelProperties
    {
        CancelOpeningRequest(panel.Id);
        Context.EventAggregator.Trigger(new OnPanelCloseRequestedEvent<TOpen, TClose>(panel, properties));
    }
}
