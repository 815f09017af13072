/*
 * Builds a city testbed with the arena demo in its scene and, by default, opens the arena loop and
 * runs three seconds so that tests start with the segment shown. The properties reach through the
 * one CityTestbed for contexts and the in-process backend, while the search helpers walk its
 * loaded scenes for components.
 */
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social.Demo;
using Brix.Client.Tests.Screens.City;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>The city with the arena's records in memory; the arena opened and its segment shown.</summary>
internal sealed class ArenaTestbed : IDisposable
{
    public ArenaTestbed(string division = ArenaDemo.BadgesDivision, Action<DemoArenaRecords>? prepare = null, bool open = true, int width = 1920, int height = 1080)
    {
        // Records is set by the callback given to ArenaDemo.Build, so it stays null until that
        // build has run.
        Bed = new CityTestbed(build: scene => ArenaDemo.Build(scene, Tests.Art.ArtFiles.Root, division, prepare, r => Records = r), width: width, height: height);
        if (open)
        {
            Context.CoreLoopModel.OpenLoop(CoreLoop.Arena, null);
            Bed.Seconds(3);
        }
    }

    public CityTestbed Bed { get; }

    public DemoArenaRecords Records { get; private set; } = null!;

    public PresentationContext Context => Bed.Context;

    public GameContext Game => Bed.Game;

    public MultiplayerContext Multiplayer => Bed.App.GetContext<MultiplayerContext>();

    public InProcessSocialBackend Backend => (InProcessSocialBackend)Bed.App.Backend;

    public ArenaBehaviour Arena => ArenaDemo.Arena(Context)!;

    public T Popup<T>(PopupId id) where T : class => (T)Context.PopupModel.GetPopupBehaviour(id);

    /// <summary>
    /// The persistent scene is searched along with the loaded ones. Hidden components are returned
    /// too, so a caller that wants only what is on screen filters by ActiveInHierarchy, as Cells
    /// does.
    /// </summary>
    public IEnumerable<T> All<T>() where T : Component =>
        Bed.Host.Scenes.LoadedScenes.Append(Bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<T>(true));

    public IEnumerable<ArenaPlayerRowBehaviour> Cells => All<ArenaPlayerRowBehaviour>().Where(c => c.Owner.ActiveInHierarchy && c.Row != null);

    public ArenaPlayerRowBehaviour Cell(Func<ArenaRowData, bool> row) => Cells.First(c => row(c.Row!));

    /// <summary>
    /// Counts by prefix over the whole life of the backend, so a test compares the number before
    /// and after its action.
    /// </summary>
    public int Queries(string id) => Backend.Queries.Count(q => q.StartsWith(id, StringComparison.Ordinal));

    public void Dispose()
    {
        // The bed goes with its online side, so the next test finds no stale multiplayer context.
        Bed.App.DisposeContext<MultiplayerContext>();
        // Comes last because the context above is disposed through the bed's own App.
        Bed.Dispose();
    }
}
