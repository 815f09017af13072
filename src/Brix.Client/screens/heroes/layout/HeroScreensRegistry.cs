using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>Registers the hero screens with a host: the heroes loop's scene and the popups' templates (named id + "Popup").</summary>
public static class HeroScreensRegistry
{
    public static void Register(EngineHost host, HeroScreenServices s)
    {
        Scene(host, CoreLoop.Heroes.ToString(), scene => HeroesLoopLayout.Build(scene, s));
        Template(host, Popup.HeroDetail, root => HeroDetailLayout.Build(root, s));
        Template(host, Popup.StorageUpgrade, root => StoragePopupsLayout.BuildUpgrade(root, s));
        Template(host, Popup.StorageEmpty, root => StoragePopupsLayout.BuildEmpty(root, s));
        Template(host, Popup.HeroStats, root => HeroInfoLayout.BuildStatsPopup(root, s));
        Template(host, Popup.HeroAdvance, root => HeroInfoLayout.BuildAdvancePopup(root, s));
    }

    private static void Scene(EngineHost host, string name, Action<Scene> build)
    {
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }

    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
