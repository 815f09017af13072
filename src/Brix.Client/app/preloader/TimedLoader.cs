using QuillMoor.Online;

namespace Brix.Client.App.Preloader;

/// <summary>A start-up loader whose run is measured as one load-time step: from its start until it stops working.</summary>
public sealed class TimedLoader(ILoader loader, LoadStep step) : ILoader
{
    public bool IsWorking
    {
        get
        {
            var working = loader.IsWorking;
            if (!working)
            {
                LoadTimeTracker.StopCounting(step);
            }

            return working;
        }
    }

    public void Load()
    {
        LoadTimeTracker.StartCounting(LoadAction.Preloader, step, false);
        loader.Load();
    }

    public void Tick() => loader.Tick();

    public void Dispose() => loader.Dispose();
}
