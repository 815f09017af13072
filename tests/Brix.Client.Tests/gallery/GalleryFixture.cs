using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Gallery;

/// <summary>The gallery tests read the engine's static log, so they run on their own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GalleryCollection
{
    public const string Name = "Gallery";
}

/// <summary>A headless engine with the shipped art registered, and the log problems seen while it runs.</summary>
internal sealed class GalleryHost : IDisposable
{
    private readonly List<EngineLogEntry> _problems = [];

    public GalleryHost()
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Root = Tests.Art.ArtFiles.Root;
        Art = new ArtLibrary(Host, Root);
        GalleryScenes.Register(Host, () => Root);
        EngineLog.Subscribe(Collect);
    }

    public EngineHost Host { get; }

    public ArtLibrary Art { get; }

    public string Root { get; }

    public IReadOnlyList<EngineLogEntry> Problems => _problems;

    public void Dispose() => EngineLog.Unsubscribe(Collect);

    private void Collect(EngineLogEntry e)
    {
        if (e.Kind is not LogKind.Log)
        {
            lock (_problems)
            {
                _problems.Add(e);
            }
        }
    }
}
