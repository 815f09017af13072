/*
 * Offers the gallery pages to a host in two ways: Entries yields name and builder pairs whose art
 * folder comes from AssetPaths, and Register adds the same pages to a host's scene list with a
 * folder the caller supplies. Both end in Build, which picks the page by name, and both get their
 * art from Art, which keeps one library per host. No library is made until a page is built.
 */
using System.Runtime.CompilerServices;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Gallery;

/// <summary>The art gallery's pages as named scenes (--scene Gallery, GalleryStates, ...).</summary>
public static class GalleryScenes
{
    public static readonly string[] Names =
        [UnitsPage.Name, StatesPage.Name, FightPage.Name, EffectsPage.Name, IconsPage.Name, SkinPage.Name, MapPage.Name, CreditsPage.Name];

    /// <summary>
    /// Keys are held weakly, so an entry does not keep its host alive, even though the library is
    /// constructed with that host.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineHost, ArtLibrary> LibraryByHost = new();

    /// <summary>The pages for the client's scene list; the art is read from the data/assets folder the window finds.</summary>
    public static IEnumerable<(string Name, Action<Scene, UiSkin> Build)> Entries =>
        Names.Select(name => (name, (Action<Scene, UiSkin>)((scene, _) => Build(name, scene, Art(scene.Host, () => AssetPaths.Locate().Root)))));

    /// <summary>Registers the pages with an explicit assets folder, looked up when a page is first opened.</summary>
    public static void Register(EngineHost host, Func<string> assetsRoot)
    {
        foreach (var name in Names)
        {
            host.Scenes.Register(name, scene => Build(name, scene, Art(host, assetsRoot)));
        }
    }

    /// <summary>
    /// The root function runs only when the host has no library yet, so the first page opened fixes
    /// the assets folder for later pages on that host.
    /// </summary>
    private static ArtLibrary Art(EngineHost host, Func<string> root) => LibraryByHost.GetValue(host, h => new ArtLibrary(h, root()));

    private static void Build(string name, Scene scene, ArtLibrary art)
    {
        // A page added to Names needs a case here as well, or opening it throws.
        switch (name)
        {
            case UnitsPage.Name:
                UnitsPage.Build(scene, art);
                break;
            case StatesPage.Name:
                StatesPage.Build(scene, art);
                break;
            case FightPage.Name:
                FightPage.Build(scene, art);
                break;
            case EffectsPage.Name:
                EffectsPage.Build(scene, art);
                break;
            case IconsPage.Name:
                IconsPage.Build(scene, art);
                break;
            case SkinPage.Name:
                SkinPage.Build(scene, art);
                break;
            case MapPage.Name:
                MapPage.Build(scene, art);
                break;
            case CreditsPage.Name:
                CreditsPage.Build(scene, art, art.Root);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "not a gallery page");
        }
    }
}
