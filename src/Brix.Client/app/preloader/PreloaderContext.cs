/*
 * Builds the start-up objects in Init, starts the flow once all contexts are added, and then
 * passes each engine update to the models container and the delayed calls. PreloaderModel is not
 * ticked or disposed here by name, because it registers itself with the container.
 */
using QuillMoor.Common;

namespace Brix.Client.App.Preloader;

/// <summary>The context of start-up only: the step runner and the start flow; removed once the game runs.</summary>
public sealed class PreloaderContext : ModuleContext<BrixApplication>, IEngineUpdateContext
{
    public ModelsContainer ModelsContainer { get; private set; } = null!;

    public DelayedCall DelayedCall { get; private set; } = null!;

    public PreloaderModel PreloaderModel { get; private set; } = null!;

    public ApplicationStart ApplicationStart { get; private set; } = null!;

    public override void Init()
    {
        var app = CommonApplication ?? throw new InvalidOperationException("The preloader context belongs to the Brix application");
        // The order matters: the model needs the container in its constructor, and
        // ApplicationStart receives this context with the properties above already filled.
        DelayedCall = new DelayedCall(app.MainContext.FrameClock);
        ModelsContainer = new ModelsContainer(app.MainContext.FrameClock);
        PreloaderModel = new PreloaderModel(app.MainContext, ModelsContainer);
        ApplicationStart = new ApplicationStart(app, this);
    }

    public void OnAllContextsAdded() => ApplicationStart.Start();

    public void TickUpdate()
    {
        ModelsContainer.Tick();
        DelayedCall.Update(CommonApplication!.MainContext.FrameClock.DeltaTime);
    }

    public override void Dispose()
    {
        ModelsContainer.Dispose();
        DelayedCall.Dispose();
    }
}
