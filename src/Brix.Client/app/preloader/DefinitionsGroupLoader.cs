using QuillMoor.BrixApplication;

namespace Brix.Client.App.Preloader;

/// <summary>The definitions loader as one loader of the start-up group.</summary>
public sealed class DefinitionsGroupLoader(DefinitionsLoader loader) : ILoader
{
    public DefinitionsLoader Loader => loader;

    public bool IsWorking => loader.IsWorking();

    public void Load() => loader.Load();

    public void Tick() => loader.Tick();

    public void Dispose() => loader.Dispose();
}
