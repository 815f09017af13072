namespace Brix.Client.Screens.Framework;

/// <summary>Opens and closes the always-loaded panels by id.</summary>
public sealed class PanelModel : SceneModel
{
    private readonly Dictionary<string, List<Action>> _pending = new(StringComparer.Ordinal);

    public PanelModel(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>Panels whose scenes load with the core scenes.</summary>
    public List<IPanelId> AutoLoadPanels { get; } = new();

    /// <summary>
    /// Opens the panel once its scene is ready. Requests made while one is pending are delivered with it, in
    /// order, so two messages asked for in one frame both reach the panel.
    /// </summary>
    public void OpenPanel<TOpen, TClose>(IPanelId panel, TOpen? properties)
        where TOpen : PanelProperties
        where TClose : PanelProperties
    {
        void Open() => Context.EventAggregator.Trigger(new OnPanelOpenRequestedEvent<TOpen, TClose>(panel, properties));
        if (_pending.TryGetValue(panel.Id, out var waiting) && HasOpeningRequest(panel.Id))
        {
            waiting.Add(Open);
            return;
        }

        var requests = new List<Action> { Open };
        _pending[panel.Id] = requests;
        OpenScene(panel.Id, () =>
        {
            _pending.Remove(panel.Id);
            foreach (var request in requests)
            {
                request();
            }
        });
    }

    /// <summary>Cancels a pending opening of the panel first, then asks it to close.</summary>
    public void ClosePanel<TOpen, TClose>(IPanelId panel, TClose? properties)
        where TOpen : PanelProperties
        where TClose : PanelProperties
    {
        CancelOpeningRequest(panel.Id);
        _pending.Remove(panel.Id);
        Context.EventAggregator.Trigger(new OnPanelCloseRequestedEvent<TOpen, TClose>(panel, properties));
    }
}
