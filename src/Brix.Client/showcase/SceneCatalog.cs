/*
 * Keeps one ordered, process-wide list that pairs a scene name with the delegate that builds it,
 * so a scene can be picked by name without knowing its class. The list is filled before its first
 * use, Add appends to it, Names reports it and Register offers it to a host. Building happens
 * later, when the host runs a registered callback. Add has to come before Register, because a
 * scene added afterwards reaches the host only if Register is called again. Nothing locks the
 * list, so it must not be changed while another thread reads it.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Showcase;

/// <summary>
/// The scenes the client can open by name (--scene) until the application shell takes over. Other tools add
/// theirs with <see cref="Add"/> (in the order they should be listed).
/// </summary>
public static class SceneCatalog
{
    /// <summary>
    /// The order here is the order of Names. Each entry must end up taking a scene and a skin:
    /// builders that need only the scene are wrapped in a lambda that drops the skin, and the cast
    /// gives that lambda the delegate type the list needs. The asset root is passed to Entries as a
    /// function, and the single entries look it up inside their lambda, so for those a missing
    /// asset folder matters only when the scene is built. BotScene gets the folder above the asset
    /// root instead. An exception from an Entries call here would make the whole class unusable.
    /// </summary>
    private static readonly List<(string Name, Action<Scene, UiSkin> Build)> Scenes =
    [
        (ShowcaseScene.Name, ShowcaseScene.Build),
        (TestCardScene.Name, TestCardScene.Build),
        (BenchmarkScene.Name, BenchmarkScene.Build),
        .. Gallery.GalleryScenes.Entries,
        .. Screens.Framework.Demo.ScreensDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Summons.SummonDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Altar.AltarDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Summons.Shards.ShardsDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Summons.Storage.StorageDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        (Screens.Framework.Scroll.Demo.ListsDemo.Name, (scene, _) => Screens.Framework.Scroll.Demo.ListsDemo.Build(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        .. Screens.FightView.FightDemoScene.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Weapons.Demo.GearDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        (Screens.Campaign.CampaignScene.DemoName, (scene, _) => Screens.Campaign.CampaignScene.BuildDemo(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        (Screens.Campaign.CampaignScene.LootDemoName, (scene, _) => Screens.Campaign.CampaignScene.BuildLootDemo(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        (Screens.Campaign.CampaignScene.StageInfoDemoName, (scene, _) => Screens.Campaign.CampaignScene.BuildStageInfoDemo(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        .. Screens.Campaign.CampaignScene.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.City.Demo.CityDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Social.Demo.SocialDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Events.Demo.EventsDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Events.Demo.BossEventsDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Debug.AnimationViewer.AnimationViewerScene.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Debug.SmallTests.SmallTestsScene.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Debug.Prototype.PrototypeScene.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        (Debug.Console.OnScreenConsoleScene.Name, (scene, _) => Debug.Console.OnScreenConsoleScene.Build(scene)),
        (Debug.Bot.BotScene.Name, (scene, skin) => Debug.Bot.BotScene.Build(scene, skin, Path.GetDirectoryName(Brix.Engine.Raylib.AssetPaths.Locate().Root)!)),
        (Screens.Heroes.Demo.HeroWidgetsDemo.Name, (scene, _) => Screens.Heroes.Demo.HeroWidgetsDemo.Build(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        .. Screens.Heroes.Demo.HeroesDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Tower.TowerDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Tutorial.TutorialDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Guild.GuildDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Guild.GuildChatDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Guild.GuildQuestsDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Guild.GuildMembershipDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Dungeon.Demo.DungeonDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Shop.Markets.MarketsDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Shop.CurrencyShops.CurrencyShopDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        .. Screens.Expedition.ExpeditionDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root),
        (Debug.ExpeditionEditor.ExpeditionEditorScene.Name, (scene, _) => Debug.ExpeditionEditor.ExpeditionEditorScene.Build(scene, Brix.Engine.Raylib.AssetPaths.Locate().Root)),
        .. Screens.Events.Tower.EventTowerDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Shop.Offers.OffersDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
        .. Screens.Arena.ArenaDemo.Entries(() => Brix.Engine.Raylib.AssetPaths.Locate().Root).Select(e => (e.Name, (Action<Scene, UiSkin>)((scene, _) => e.Build(scene)))),
    ];

    /// <summary>
    /// Each read builds a new array, so a caller holds a snapshot in list order that a later Add
    /// does not change.
    /// </summary>
    public static IReadOnlyList<string> Names => Scenes.Select(s => s.Name).ToArray();

    /// <summary>Adds a scene; a second scene of the same name is refused.</summary>
    public static void Add(string name, Action<Scene, UiSkin> build)
    {
        // The comparison is exact and case-sensitive, so "Showcase" is refused while "showcase"
        // would be accepted as another scene. Built-in entries count too, because the list is
        // already filled by the time this runs.
        if (Scenes.Any(s => s.Name == name))
        {
            // Thrown before the list is touched, so a refused scene leaves the earlier one of that
            // name in place.
            throw new ArgumentException($"a scene named {name} is already listed", nameof(name));
        }

        // Appending keeps the promised order: added scenes follow the built-in ones, in the order
        // of the calls.
        Scenes.Add((name, build));
    }

    /// <summary>Registers every listed scene with the host's scene manager.</summary>
    public static void Register(EngineHost host, UiSkin skin)
    {
        // The loop only reads the list, but a call to Add while it runs would make the enumerator
        // throw. A name the host already knows keeps its existing builder, so this method yields
        // to whoever registered first.
        foreach (var (name, build) in Scenes)
        {
            // The shell may have registered a developer preset's scene under the same name already.
            if (!host.Scenes.IsRegistered(name))
            {
                // Adapts the two-argument builder to the host's one-argument callback by capturing
                // the skin. The loop variables are new in each round, so every callback keeps its
                // own build delegate, and the skin must stay usable for as long as the host may
                // open scenes.
                host.Scenes.Register(name, scene => build(scene, skin));
            }
        }
    }
}
