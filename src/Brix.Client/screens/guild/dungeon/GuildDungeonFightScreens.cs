/*
 * Registers the fight scene and the popup template with the host, each under its own name and just
 * once, so Register can be called again without harm to what is there. The template gives each
 * popup a callback for its fight, which looks for a loaded scene first and loads one if none is
 * found.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The guild boss fight popup's template and the fight scene that plays guild boss stages ("GuildDungeonFight").</summary>
public static class GuildDungeonFightScreens
{
    public const string FightSceneName = "GuildDungeonFight";

    /// <summary>Above the campaign fight running behind the city.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArtLibrary? art = null;
        // Created at first need and then shared by the scene builder and the popup's callback,
        // since both close over the same variable. The asset root is looked up on disk when the
        // host's assets have no "index".
        ArtLibrary Art() => art ??= new ArtLibrary(host, host.Assets.Contains("index") ? string.Empty : Brix.Engine.Raylib.AssetPaths.Locate().Root);
        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, Art()));
        }

        var name = Popup.GuildDungeonFightPopup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root =>
            {
                root.Fill();
                // The callback runs when the popup asks for its fight, so registering the template
                // loads no scene.
                root.AddComponent<GuildDungeonFightPopupBehaviour>().FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
            }, rect: true);
        }
    }

    private static void BuildFightScene(Scene scene, ArtLibrary art) =>
        OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.GuildDungeon);

    private static SingleStageFightBehaviour? FindFight(EngineHost host) => OverlayFightScene.Find(host, FightSceneName);

    private static SingleStageFightBehaviour? LoadFight(EngineHost host, ArtLibrary art) => OverlayFightScene.Load(host, art, FightSceneName);
}
