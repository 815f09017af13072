/*
 * Listens from construction until Dispose, which must be called to end the subscription, or the
 * aggregator keeps the loader reachable and calls it again.
 */
using Brix.Client.App.Preloader;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;

namespace Brix.Client.App;

/// <summary>Loads the start-profile selector for a new offline player and reports it loaded.</summary>
public sealed class StartSelectorLoader : IDisposable
{
    public const string SceneName = "StartSelector";
    private readonly EventAggregator _events;
    private readonly EngineHost _host;

    public StartSelectorLoader(EventAggregator mainEvents, EngineHost host)
    {
        _events = mainEvents;
        _host = host;
        _events.Register<ApplicationStart.ShowStartSelectorEvent>(OnShowStartSelector);
    }

    public void Dispose() => _events.Unregister<ApplicationStart.ShowStartSelectorEvent>(OnShowStartSelector);

    private void OnShowStartSelector(ApplicationStart.ShowStartSelectorEvent e)
    {
        // Additive loading leaves the scenes already open in place, among them the splash that
        // holds the application root.
        _host.Scenes.Load(SceneName, LoadMode.Additive);
        // Raised only after Load returns, so an exception there means no loaded event.
        _events.Trigger<ApplicationStart.StartSelectorLoadedEvent>();
    }
}
