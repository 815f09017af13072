/*
 * Connects the expedition's scene and popups to the engine host by name, storing delegates that
 * build them later. Register checks each name before adding it, so a repeated call keeps the
 * earlier registrations. The popup builders come from ExpeditionPopupsLayout, and four of the node
 * kinds share one layout with different behaviours.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>Registers the expedition's loop scene and its node popups' templates (each only once).</summary>
public static class ExpeditionScreens
{
    public static void Register(EngineHost host, Func<HeroScreenServices> services)
    {
        if (!host.Scenes.IsRegistered(CoreLoop.Expedition.ToString()))
        {
            host.Scenes.Register(CoreLoop.Expedition.ToString(), scene =>
            {
                // Services are fetched when the scene is built, not at registration, so a missing
                // art library throws here and not in Register.
                var s = services();
                var art = s.Art ?? throw new InvalidOperationException("the expedition needs the art library");
                FightView.FightPopupTemplates.Register(scene.Host, art);
                ExpeditionLayout.Build(scene, s, art);
            });
        }

        // The popup delegates capture this one kit. On a repeated call the templates already
        // registered keep the kit from their first registration.
        var kit = new ScreenKit(host);
        Template(host, Popup.ExpeditionBoss, root => ExpeditionPopupsLayout.BuildFight(root, kit));
        Template(host, Popup.ExpeditionChest, root => ExpeditionPopupsLayout.BuildChoices<ExpeditionChestBehaviour>(root, kit));
        Template(host, Popup.ExpeditionInn, root => ExpeditionPopupsLayout.BuildChoices<ExpeditionInnBehaviour>(root, kit));
        Template(host, Popup.ExpeditionShrine, root => ExpeditionPopupsLayout.BuildChoices<ExpeditionShrineBehaviour>(root, kit));
        Template(host, Popup.ExpeditionMarket, root => ExpeditionPopupsLayout.BuildChoices<ExpeditionMarketBehaviour>(root, kit));
        Template(host, Popup.ExpeditionEvents, root => ExpeditionPopupsLayout.BuildEvents(root, kit));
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
